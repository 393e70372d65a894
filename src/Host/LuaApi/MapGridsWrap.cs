using Engine;
using Lua;

/// <summary>
/// Lua class <c>MapGrids</c>: world points to cells and the cells' values; <c>grids</c> is the grid's
/// own array (a table written to it becomes a new array, each number rounded half to even).
/// </summary>
[LuaClass(typeof(MapGrids), "MapGrids", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(MapGrids.col), nameof(MapGrids.row), nameof(MapGrids.gridSize), nameof(MapGrids.brushId), nameof(MapGrids.showGraphs))]
public static partial class MapGridsWrap
{
    [LuaFunction(Count = 3)]
    private static int WorldPoint2GridIndex(MapGrids self, in LuaStack s) => s.Push(self.WorldPoint2GridIndex(s.CheckFloat(2), s.CheckFloat(3)));

    [LuaFunction(Count = 2)]
    private static int getGridInfoByIndex(MapGrids self, in LuaStack s) => s.Push(self.getGridInfoByIndex(s.CheckInt(2)));

    [LuaFunction(Count = 3)]
    private static int getGridInfoByWorldPoint(MapGrids self, in LuaStack s) => s.Push(self.getGridInfoByWorldPoint(s.CheckFloat(2), s.CheckFloat(3)));

    [LuaFunction(Count = 3)]
    private static int setGridInfoByIndex(MapGrids self, in LuaStack s) => s.Push(self.setGridInfoByIndex(s.CheckInt(2), s.CheckInt(3)));

    [LuaFunction(Count = 4)]
    private static int setGridInfoByWorldPoint(MapGrids self, in LuaStack s) =>
        s.Push(self.setGridInfoByWorldPoint(s.CheckFloat(2), s.CheckFloat(3), s.CheckInt(4)));

    [LuaGetter]
    private static int get_grids(MapGrids self, in LuaStack s) => s.PushObject(self.grids);

    [LuaSetter]
    private static void set_grids(in LuaStack s)
    {
        int[]? cells = s.CheckIntArray(2);
        s.VariableOwner<MapGrids>("grids").grids = cells;
    }
}
