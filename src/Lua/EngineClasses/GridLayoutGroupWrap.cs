/*
 * Exposes a grid layout to Lua, with the enum and count settings bound by attribute and the two
 * Vector2 settings through the getter and setter pairs below.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.GridLayoutGroup</c>: the cells' size and spacing, where they start and how many columns or rows.</summary>
[LuaClass(typeof(GridLayoutGroup), "GridLayoutGroup", Base = typeof(LayoutGroup), EngineEquality = true)]
[LuaReadWrite(nameof(GridLayoutGroup.startCorner), nameof(GridLayoutGroup.startAxis))]
[LuaReadWrite(nameof(GridLayoutGroup.constraint), nameof(GridLayoutGroup.constraintCount))]
internal static partial class GridLayoutGroupWrap
{
    [LuaGetter]
    private static int get_cellSize(GridLayoutGroup self, in LuaStack s) => s.Push(self.cellSize);

    /// <summary>
    /// Slot 1 holds the group and slot 2 the assigned value, which replaces both components of the
    /// cell size together.
    /// </summary>
    [LuaSetter]
    private static void set_cellSize(GridLayoutGroup self, in LuaStack s) => self.cellSize = s.CheckVector2(2);

    [LuaGetter]
    private static int get_spacing(GridLayoutGroup self, in LuaStack s) => s.Push(self.spacing);

    [LuaSetter]
    private static void set_spacing(GridLayoutGroup self, in LuaStack s) => self.spacing = s.CheckVector2(2);
}
