using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ConditionalTask</c>, the base of the tasks that check.</summary>
[LuaClass(typeof(ConditionalTask), "ConditionalTask", Base = typeof(BehaviourTask))]
internal static partial class ConditionalTaskWrap;
