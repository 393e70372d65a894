namespace Engine;

/// <summary>A frame's working rows, a screen row wide: texel offsets by column and the colours about to be laid over a row.</summary>
internal readonly struct ScanlineScratch(int width)
{
    public readonly int[] columns = new int[width];
    public readonly uint[] colors = new uint[width];
}
