using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.BehaviourTask</c>, the base of every behaviour-tree task: its last status.</summary>
[LuaClass(typeof(BehaviourTask), "BehaviourTask", Base = typeof(object))]
[LuaReadOnly(nameof(BehaviourTask.Status))]
internal static partial class BehaviourTaskWrap;
