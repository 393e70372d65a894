using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Component</c>: the object a component sits on and its transform.</summary>
[LuaClass(typeof(Component), "Component", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaReadOnly(nameof(Component.gameObject), nameof(Component.transform))]
internal static partial class ComponentWrap;
