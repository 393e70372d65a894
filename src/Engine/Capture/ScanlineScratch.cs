namespace Engine;

/// <summary>
/// A frame's working rows, sized to its screen: texel offsets by column, texel rows by screen
/// row, and the colours about to be laid over a row.
/// </summary>
internal readonly struct ScanlineScratch(int width, int height)
{
    public readonly int[] columns = new int[width];
    public readonly int[] rows = new int[height];
    public readonly uint[] colors = new uint[width];
}
