using Engine;

namespace Lua;

/// <summary>Lua enumeration <c>Engine.GridLayoutGroup.Constraint</c>.</summary>
[LuaEnum(typeof(GridLayoutGroup.Constraint), "Constraint")]
internal static partial class GridLayoutGroupConstraintWrap;
