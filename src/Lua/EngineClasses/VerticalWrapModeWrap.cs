using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.VerticalWrapMode</c>: whether lines below a text's rectangle are left out.</summary>
[LuaEnum(typeof(VerticalWrapMode), "VerticalWrapMode")]
internal static partial class VerticalWrapModeWrap;
