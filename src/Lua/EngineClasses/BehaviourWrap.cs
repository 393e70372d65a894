using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Behaviour</c>: a component that can be switched off.</summary>
[LuaClass(typeof(Behaviour), "Behaviour", Base = typeof(Component), EngineEquality = true)]
[LuaReadWrite(nameof(Behaviour.enabled))]
internal static partial class BehaviourWrap;
