using Engine;

/// <summary>
/// A grid of <see cref="col"/> × <see cref="row"/> cells of <see cref="gridSize"/> centred on the world
/// origin, with one script-defined value per cell in <see cref="grids"/> (column c, row r at c + col × r).
/// A point off the grid has no cell: its index is −1, so reads give −1 and writes are refused, rather
/// than the point landing in a cell of a neighbouring row.
/// </summary>
public sealed class MapGrids : MonoBehaviour
{
    public const int NoCell = -1;

    public int col = 8;
    public int row = 12;
    public Vector2 gridSize = new(1f, 1f);
    public int[]? grids;
    public int brushId = 1;
    public bool showGraphs = true;

    /// <summary>The flat index of the cell under (x, y), or −1 when the point lies off the grid.</summary>
    public int WorldPoint2GridIndex(float x, float y)
    {
        int c = Column(x);
        int r = Row(y);
        if (c < 0 || c >= col || r < 0 || r >= row) return NoCell;
        long index = c + (long)col * r;
        return index <= int.MaxValue ? (int)index : NoCell;
    }

    /// <summary>The column of x counted from 1 (0 and below lie left of the grid).</summary>
    public int WorldPoint2GridCol(float x, float y) => Column(x) + 1;

    /// <summary>The row of y counted from 1 (0 and below lie under the grid).</summary>
    public int WorldPoint2GridRow(float x, float y) => Row(y) + 1;

    /// <summary>The cell's value; −1 for a negative index or one past the cells. A grid without cells fails.</summary>
    public int getGridInfoByIndex(int index)
    {
        if (index < 0) return NoCell;
        int[] cells = grids ?? throw new NullReferenceException("The map grid holds no cells.");
        return index < cells.Length ? cells[index] : NoCell;
    }

    /// <summary>Stores the value; false when the index has no cell, else whether the value changed.</summary>
    public bool setGridInfoByIndex(int index, int value)
    {
        if (index < 0) return false;
        int[] cells = grids ?? throw new NullReferenceException("The map grid holds no cells.");
        if (index >= cells.Length) return false;
        bool changed = cells[index] != value;
        cells[index] = value;
        return changed;
    }

    public int getGridInfoByWorldPoint(float x, float y) => getGridInfoByIndex(WorldPoint2GridIndex(x, y));

    public bool setGridInfoByWorldPoint(float x, float y, int value) => setGridInfoByIndex(WorldPoint2GridIndex(x, y), value);

    private int Column(float x) => CellOf(x, gridSize.x, col);

    private int Row(float y) => CellOf(y, gridSize.y, row);

    /// <summary>
    /// The cell along one axis, floored so that a point just outside the low edge is −1. A zero size, a
    /// non-finite coordinate or a quotient beyond the integer range gives int.MinValue: off the grid.
    /// </summary>
    private static int CellOf(float coordinate, float size, int count)
    {
        float quotient = (coordinate + size * count * 0.5f) / size;
        double cell = Math.Floor(quotient);
        return cell is >= int.MinValue and <= int.MaxValue ? (int)cell : int.MinValue;
    }
}
