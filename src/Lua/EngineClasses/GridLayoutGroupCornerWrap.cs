using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.GridLayoutGroup.Corner</c>.</summary>
[LuaEnum(typeof(GridLayoutGroup.Corner), "Corner")]
internal static partial class GridLayoutGroupCornerWrap;
