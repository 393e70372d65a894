using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Font</c>: a font the resource manager loaded from a bundle, to give to a text.</summary>
[LuaClass(typeof(Font), "Font", Base = typeof(Engine.Object), EngineEquality = true)]
internal static partial class FontWrap;
