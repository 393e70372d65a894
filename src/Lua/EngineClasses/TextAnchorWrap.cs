using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.TextAnchor</c>: where a text sits in its rectangle, and where a layout group puts its children.</summary>
[LuaEnum(typeof(TextAnchor), "TextAnchor")]
internal static partial class TextAnchorWrap;
