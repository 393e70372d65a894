using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.MonoBehaviour</c>: no members of its own; host components name it as their base.</summary>
[LuaClass(typeof(MonoBehaviour), "MonoBehaviour", Base = typeof(Behaviour), EngineEquality = true)]
internal static partial class MonoBehaviourWrap;
