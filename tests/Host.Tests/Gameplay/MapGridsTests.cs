using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>
/// The default grid: 8 × 12 cells of 1 × 1 covering x −4…4 and y −6…6. A point off any side has no
/// cell (−1) instead of wrapping into a neighbouring row or clamping into column 0.
/// </summary>
public sealed class MapGridsTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly MapGrids _grid;

    public MapGridsTests()
    {
        _grid = new GameObject("Grid").AddComponent<MapGrids>();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 0f, 52)]           // column 4, row 6
    [InlineData(-4f, -6f, 0)]          // the low corner belongs to the grid
    [InlineData(3.99f, 5.99f, 95)]     // the last cell
    [InlineData(-0.5f, -0.5f, 43)]     // floored: column 3, row 5
    [InlineData(-4.5f, 0f, -1)]        // left (truncation gave column 0, index 48)
    [InlineData(4f, 0f, -1)]           // right edge (gave the next row's first cell, 56)
    [InlineData(-5.5f, 0f, -1)]        // further left (gave the row below's last cell, 47)
    [InlineData(0f, -7f, -1)]          // below
    [InlineData(0f, -6.5f, -1)]        // just below (truncation gave row 0)
    [InlineData(0f, 6f, -1)]           // above
    [InlineData(float.NaN, 0f, -1)]
    [InlineData(float.PositiveInfinity, 0f, -1)]
    [InlineData(3e38f, 3e38f, -1)]
    public void A_point_gives_its_cell_or_none_off_the_grid(float x, float y, int index) =>
        Assert.Equal(index, _grid.WorldPoint2GridIndex(x, y));

    [Theory]
    [InlineData(0f, 0f, 5, 7)]
    [InlineData(-4.5f, -6.5f, 0, 0)]
    [InlineData(4f, 6f, 9, 13)]
    public void Columns_and_rows_count_from_one_and_are_not_range_checked(float x, float y, int column, int row)
    {
        Assert.Equal(column, _grid.WorldPoint2GridCol(x, y));
        Assert.Equal(row, _grid.WorldPoint2GridRow(x, y));
    }

    [Fact]
    public void Cell_size_and_shape_enter_the_index_but_not_the_component_position()
    {
        _grid.transform.position = new Vector3(100f, 100f, 0f);
        (_grid.col, _grid.row, _grid.gridSize) = (4, 2, new Vector2(2f, 0.5f));
        Assert.Equal(3 + 4 * 1, _grid.WorldPoint2GridIndex(3.9f, 0.1f));
        _grid.gridSize = Vector2.zero;
        Assert.Equal(-1, _grid.WorldPoint2GridIndex(0f, 0f));
    }

    [Fact]
    public void Cells_read_and_write_within_the_array_only()
    {
        Assert.Equal(-1, _grid.getGridInfoByIndex(-1));
        Assert.False(_grid.setGridInfoByIndex(-1, 3));
        Assert.Equal(-1, _grid.getGridInfoByWorldPoint(0f, -7f));
        Assert.False(_grid.setGridInfoByWorldPoint(9f, 0f, 3));
        Assert.Throws<NullReferenceException>(() => _grid.getGridInfoByIndex(0));
        Assert.Throws<NullReferenceException>(() => _grid.setGridInfoByIndex(0, 1));

        _grid.grids = [0, 0, 0, 2];
        Assert.False(_grid.setGridInfoByIndex(3, 2));
        Assert.True(_grid.setGridInfoByIndex(3, 5));
        Assert.Equal(5, _grid.getGridInfoByIndex(3));
        Assert.Equal(-1, _grid.getGridInfoByIndex(4));
        Assert.False(_grid.setGridInfoByIndex(4, 1));
        Assert.True(_grid.setGridInfoByWorldPoint(-2.5f, -6f, 7));
        Assert.Equal([0, 7, 0, 5], _grid.grids);
        Assert.Equal(7, _grid.getGridInfoByWorldPoint(-2.5f, -5.5f));
    }
}
