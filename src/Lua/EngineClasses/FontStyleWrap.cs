using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.FontStyle</c>.</summary>
[LuaEnum(typeof(FontStyle), "FontStyle")]
internal static partial class FontStyleWrap;
