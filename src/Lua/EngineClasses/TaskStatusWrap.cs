namespace Lua;

/// <summary>Lua enumeration <c>Engine.TaskStatus</c>, what a behaviour-tree task's update answers.</summary>
[LuaEnum(typeof(Engine.TaskStatus), "TaskStatus")]
internal static partial class TaskStatusWrap;
