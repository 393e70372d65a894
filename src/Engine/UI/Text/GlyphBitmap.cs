namespace Engine;

/// <summary>A glyph's coverage (rows top first) and its place relative to the pen on the baseline, y up.</summary>
internal sealed record GlyphBitmap(byte[] coverage, int width, int height, int left, int top)
{
    /// <summary>The same glyph thickened sideways by the given pixels: the synthetic bold of fonts without a bold face.</summary>
    public GlyphBitmap Emboldened(int pixels)
    {
        if (width == 0 || height == 0) return this;
        int wider = width + pixels;
        var thick = new byte[wider * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < wider; x++)
            {
                byte most = 0;
                for (int k = 0; k <= pixels; k++)
                {
                    int from = x - k;
                    if (from >= 0 && from < width) most = Math.Max(most, coverage[y * width + from]);
                }
                thick[y * wider + x] = most;
            }
        return new GlyphBitmap(thick, wider, height, left, top);
    }
}
