/*
 * Checks how Lua scripts reach a MapGrids component: turning world points into cell indexes,
 * reading and writing cells, and assigning its fields. The constructor starts a Lua manager,
 * builds two objects and binds them to Lua globals that the rows use. Rows with a result go
 * through Eval and rows that must fail go through Error, which hands back the message. The
 * expected numbers also pin down how Lua numbers become integers, which differs between arguments,
 * arrays and fields.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

/// <summary>The map grid from Lua: <c>grid</c> holds cells 10, 11, 12, 13; <c>empty</c> has no cells.</summary>
public sealed class MapGridsLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public MapGridsLuaTests()
    {
        // The manager has to be running before the chunk below, which uses its Lua state and the
        // Engine and MapGrids names.
        _lua.Create().InitStart();
        new GameObject("Grid").AddComponent<MapGrids>().grids = [10, 11, 12, 13];
        // No cells are assigned here, which is what the "holds no cells" rows depend on.
        new GameObject("Empty").AddComponent<MapGrids>();
        // The helper cells joins a grid's cells into one text for comparison. The host array
        // counts from 0, so the loop ends at #g.grids - 1, while the Lua table t is filled from 1.
        _lua.State.DoString("""
            grid = Engine.GameObject.Find('Grid'):GetComponent(typeof(MapGrids))
            empty = Engine.GameObject.Find('Empty'):GetComponent(typeof(MapGrids))
            function cells(g) local t = {} for i = 0, #g.grids - 1 do t[#t + 1] = g.grids[i] end return table.concat(t, ',') end
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// With unit cells the columns start at x = -4, the rows at y = -6, and a row has 8 columns:
    /// point (0, 0) gives 6 * 8 + 4 = 52. With cells of 2 by 0.5 the origin is (-8, -3), so (-5.9,
    /// -2.4) is column 1, row 1, index 9. Number arguments drop their fraction (2.9 to 2, -1.5 to
    /// -1), but array elements round half to even (1.5 and 2.5 both to 2). A setter gives false for
    /// an index out of range and for a value the cell already holds, such as 10 over 10.
    /// </summary>
    [Theory]
    [InlineData("grid:WorldPoint2GridIndex(0, 0)", 52.0)]
    [InlineData("grid:WorldPoint2GridIndex('-4', -6)", 0.0)]
    [InlineData("grid:WorldPoint2GridIndex(4, 0)", -1.0)]
    [InlineData("grid:getGridInfoByIndex(2.9)", 12.0)]
    [InlineData("grid:getGridInfoByIndex(-0.5)", 10.0)]
    [InlineData("grid:getGridInfoByIndex(4)", -1.0)]
    [InlineData("grid:getGridInfoByIndex(-1)", -1.0)]
    [InlineData("empty:getGridInfoByIndex(-1)", -1.0)]
    [InlineData("grid:getGridInfoByWorldPoint(-2.5, -6)", 11.0)]
    [InlineData("grid:getGridInfoByWorldPoint(-4.5, -6)", -1.0)]
    [InlineData("grid:setGridInfoByIndex(0, 10)", false)]
    [InlineData("grid:setGridInfoByIndex(0, 2.5) and cells(grid)", "2,11,12,13")]
    [InlineData("grid:setGridInfoByIndex(0, -1.5) and cells(grid)", "-1,11,12,13")]
    [InlineData("grid:setGridInfoByIndex(9, 1)", false)]
    [InlineData("grid:setGridInfoByWorldPoint(0.5, -5.5, 7)", false)]
    [InlineData("grid:setGridInfoByWorldPoint(-0.5, -5.5, 7) and cells(grid)", "10,11,12,7")]
    [InlineData("(function() grid.grids = {1.5, 2.5, -0.5, -1.5}; return cells(grid) end)()", "2,2,0,-2")]
    [InlineData("(function() grid.grids = {1, 2, nil, 4}; return cells(grid) end)()", "1,2")]
    [InlineData("(function() grid.grids = {}; return #grid.grids end)()", 0.0)]
    [InlineData("(function() grid.grids = nil; return grid.grids end)()", null)]
    [InlineData("(function() empty.grids = grid.grids; empty:setGridInfoByIndex(1, 5); return grid:getGridInfoByIndex(1) end)()", 5.0)]
    [InlineData("rawequal(grid.grids, grid.grids)", true)]
    [InlineData("(function() local g = grid.grids; g[2] = 40; return grid:getGridInfoByIndex(2) end)()", 40.0)]
    [InlineData("(function() local s = grid.gridSize; s.x = 9; return grid.gridSize.x end)()", 1.0)]
    [InlineData("(function() grid.gridSize = Vector2.New(2, 0.5); return grid:WorldPoint2GridIndex(-5.9, -2.4) end)()", 9.0)]
    [InlineData("(function() grid.col = 3.9; grid.row = -3.9; return grid.col .. ',' .. grid.row end)()", "3,-3")]
    [InlineData("(function() grid.brushId = 1e10; return grid.brushId end)()", 2147483647.0)]
    [InlineData("(function() grid.brushId = math.huge; return grid.brushId end)()", -2147483648.0)]
    [InlineData("(function() grid.showGraphs = nil; return grid.showGraphs end)()", false)]
    [InlineData("grid == grid.gameObject:GetComponent(typeof(MapGrids))", true)]
    [InlineData("grid == empty", false)]
    public void Scripts_read_and_write_the_cells(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// The range check on a negative index comes before the check for cells: index -1 on empty
    /// gives -1 in the rows above, while index 0 raises the error here. The value 3e9 exceeds
    /// 2147483647 and fails inside an array, although brushId accepts 1e10 and clamps it. The
    /// message needs to be contained in the error, not equal to it.
    /// </summary>
    [Theory]
    [InlineData("empty:getGridInfoByIndex(0)", "The map grid holds no cells.")]
    [InlineData("empty:setGridInfoByWorldPoint(0, 0, 1)", "The map grid holds no cells.")]
    [InlineData("grid:WorldPoint2GridIndex(0)", "no overload for method takes '2' arguments")]
    [InlineData("grid:WorldPoint2GridIndex(0, 0, 0)", "no overload for method takes '4' arguments")]
    [InlineData("grid:getGridInfoByIndex('x')", "number expected, got string")]
    [InlineData("MapGrids.getGridInfoByIndex(grid.transform, 0)", "MapGrids expected, got Engine.Transform")]
    [InlineData("MapGrids.getGridInfoByIndex(nil, 0)", "Object reference not set to an instance of an object.")]
    [InlineData("grid.grids = {1, 'x'}", "System.Int32[] expected, got table")]
    [InlineData("grid.grids = 5", "System.Int32[] expected, got number")]
    [InlineData("grid.grids = {3e9}", "Value was either too large or too small for an Int32.")]
    [InlineData("grid.showGraphs = 0", "boolean expected, got number")]
    [InlineData("local x = MapGrids.col", "attempt to index col on a nil value")]
    [InlineData("MapGrids.grids = {1}", "attempt to index grids on a nil value")]
    [InlineData("MapGrids.row = 'x'", "attempt to index row on a nil value")]
    [InlineData("local x = MapGrids.gridSize", "attempt to index gridSize on a nil value")]
    [InlineData("MapGrids.brushId = 1", "attempt to index brushId on a nil value")]
    [InlineData("local x = MapGrids.showGraphs", "attempt to index showGraphs on a nil value")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    /// <summary>
    /// Both tables are rejected during conversion, before the field is replaced. In {1, 'x'} the
    /// first element is valid, so writing in place would have left 1 in the first cell.
    /// </summary>
    [Fact]
    public void A_failed_array_write_keeps_the_old_cells()
    {
        _lua.Error("grid.grids = {1, 'x'}");
        _lua.Error("grid.grids = {3e9}");
        Assert.Equal("10,11,12,13", _lua.Eval("cells(grid)"));
    }
}
