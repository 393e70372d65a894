using StbTrueTypeSharp;

namespace Engine;

/// <summary>Renders one glyph of a TrueType file into an 8-bit coverage bitmap, rows top first.</summary>
internal sealed class GlyphRasterizer
{
    private readonly StbTrueType.stbtt_fontinfo _info;

    public GlyphRasterizer(Font font)
    {
        _info = StbTrueType.CreateFont(font.fileData, 0)
            ?? throw new FormatException($"Font '{font.name}' cannot be rasterised.");
    }

    /// <summary>
    /// The glyph at the given pixels per em: its coverage, and where its bitmap lies relative to
    /// the pen on the baseline (left, and top above the baseline, in whole pixels).
    /// </summary>
    public unsafe GlyphBitmap Render(int glyphIndex, int pixelSize)
    {
        float scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, pixelSize);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyphIndex, scale, scale, &x0, &y0, &x1, &y1);
        int width = Math.Max(0, x1 - x0), height = Math.Max(0, y1 - y0);
        var coverage = new byte[width * height];
        if (coverage.Length > 0)
        {
            fixed (byte* output = coverage)
                StbTrueType.stbtt_MakeGlyphBitmap(_info, output, width, height, width, scale, scale, glyphIndex);
        }
        return new GlyphBitmap(coverage, width, height, x0, -y0);
    }
}
