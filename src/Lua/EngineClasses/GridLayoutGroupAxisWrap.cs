using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.GridLayoutGroup.Axis</c>.</summary>
[LuaEnum(typeof(GridLayoutGroup.Axis), "Axis")]
internal static partial class GridLayoutGroupAxisWrap;
