using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.SharedVariable</c>, the base of the values a behaviour tree's tasks share: its name.</summary>
[LuaClass(typeof(SharedVariable), "SharedVariable", Base = typeof(object))]
[LuaReadOnly(nameof(SharedVariable.Name))]
internal static partial class SharedVariableWrap;
