using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.HorizontalWrapMode</c>: whether a text wraps at its rectangle's width.</summary>
[LuaEnum(typeof(HorizontalWrapMode), "HorizontalWrapMode")]
internal static partial class HorizontalWrapModeWrap;
