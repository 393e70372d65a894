using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ActionTask</c>, the base of the tasks that act.</summary>
[LuaClass(typeof(ActionTask), "ActionTask", Base = typeof(BehaviourTask))]
internal static partial class ActionTaskWrap;
