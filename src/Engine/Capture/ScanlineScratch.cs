namespace Engine;

/// <summary>
/// A frame's working rows, at least its screen's size: texel offsets by column, texel rows by
/// screen row, and the colours about to be laid over a row. Kept from frame to frame on each
/// thread, so that drawing a frame allocates nothing.
/// </summary>
internal sealed class ScanlineScratch
{
    [ThreadStatic]
    private static ScanlineScratch? s_kept;

    private ScanlineScratch(int width, int height)
    {
        columns = new int[width];
        rows = new int[height];
        colors = new uint[width];
    }

    public int[] columns { get; }

    public int[] rows { get; }

    public uint[] colors { get; }

    /// <summary>The scratch this thread kept, or a larger one when a screen outgrows it.</summary>
    public static ScanlineScratch For(int width, int height)
    {
        if (s_kept is { } kept && kept.columns.Length >= width && kept.rows.Length >= height) return kept;
        return s_kept = new ScanlineScratch(Math.Max(width, s_kept?.columns.Length ?? 0), Math.Max(height, s_kept?.rows.Length ?? 0));
    }
}
