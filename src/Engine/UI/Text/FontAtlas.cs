namespace Engine;

/// <summary>
/// The texture a font's glyphs are drawn from, filled on demand, shelf by shelf, per glyph,
/// pixel size and boldness. When a glyph no longer fits the texture grows (the glyphs already
/// in it keep their pixels, but their texture coordinates change), or, at the largest size, it
/// starts over empty; either way the font raises its texture-rebuilt notification.
/// </summary>
internal sealed class FontAtlas
{
    internal const int StartSize = 256;
    internal const int MaxSize = 4096;
    private const int Padding = 1;

    /// <summary>The largest pixel size glyphs are rendered at, so that one glyph never outgrows the texture.</summary>
    internal const int MaxRasterSize = 512;

    private readonly Font _font;
    private readonly Dictionary<int, GlyphSizeTable> _tables = [];
    private GlyphRasterizer? _rasterizer;
    private int _shelfX = Padding, _shelfY = Padding, _shelfHeight;

    public FontAtlas(Font font)
    {
        _font = font;
        texture = new Texture2D(StartSize, StartSize, TextureFormat.RGBA32, false) { name = $"Font Texture {font.name}" };
    }

    public Texture2D texture { get; }

    /// <summary>Changes whenever texture coordinates handed out before are no longer right.</summary>
    public int layoutVersion { get; private set; }

    /// <summary>Changes when the texture starts over, so that glyph rectangles handed out before are gone.</summary>
    public int generation { get; private set; }

    /// <summary>Counts the rebuilds of every font's texture, so that a pass of mesh rebuilds sees whether one happened during it.</summary>
    public static int rebuildCount { get; private set; }

    /// <summary>Set when the texture was rebuilt since the font last raised its notification.</summary>
    public bool rebuiltSinceNotice { get; set; }

    /// <summary>The pixel size a glyph of the given size is rendered at.</summary>
    public static int RasterSize(int pixelSize) => Math.Min(pixelSize, MaxRasterSize);

    /// <summary>Extra width of synthetic bold at a pixel size.</summary>
    public static int BoldExtra(int pixelSize) => Math.Max(1, (pixelSize + 10) / 20);

    public AtlasGlyph Get(int glyphIndex, int pixelSize, bool bold) => TableFor(RasterSize(pixelSize), bold).Get(glyphIndex);

    /// <summary>The glyphs of one pixel size and boldness; a table handed out before the texture started over is stale.</summary>
    public GlyphSizeTable TableFor(int pixelSize, bool bold)
    {
        int key = pixelSize * 2 + (bold ? 1 : 0);
        if (!_tables.TryGetValue(key, out GlyphSizeTable? table)) _tables[key] = table = new GlyphSizeTable(this, pixelSize, bold);
        return table;
    }

    /// <summary>Renders a glyph into the texture.</summary>
    internal AtlasGlyph Place(int glyphIndex, int pixelSize, bool bold)
    {
        _rasterizer ??= new GlyphRasterizer(_font);
        GlyphBitmap bitmap = _rasterizer.Render(glyphIndex, pixelSize);
        if (bold) bitmap = bitmap.Emboldened(BoldExtra(pixelSize));
        return Pack(bitmap);
    }

    private AtlasGlyph Pack(GlyphBitmap bitmap)
    {
        if (bitmap.width == 0 || bitmap.height == 0) return new AtlasGlyph(0, 0, 0, 0, bitmap.left, bitmap.top);
        int w = Math.Min(bitmap.width, MaxSize - 2 * Padding), h = Math.Min(bitmap.height, MaxSize - 2 * Padding);
        int x, y;
        while (!TryReserve(w, h, out x, out y))
            if (!Grow()) StartOver();
        return Copy(bitmap, x, y, w, h);
    }

    private bool TryReserve(int w, int h, out int x, out int y)
    {
        if (_shelfX + w + Padding > texture.width)
        {
            _shelfY += _shelfHeight + Padding;
            _shelfX = Padding;
            _shelfHeight = 0;
        }
        x = _shelfX;
        y = _shelfY;
        if (_shelfX + w + Padding > texture.width || _shelfY + h + Padding > texture.height) return false;
        _shelfX += w + Padding;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    private AtlasGlyph Copy(GlyphBitmap bitmap, int x, int y, int w, int h)
    {
        Span<byte> pixels = texture.PixelBytes;
        int stride = texture.width * 4;
        for (int row = 0; row < h; row++)
        {
            // bitmaps run top row first, the texture bottom row first
            int dst = (y + h - 1 - row) * stride + x * 4;
            for (int col = 0; col < w; col++, dst += 4)
            {
                pixels[dst] = pixels[dst + 1] = pixels[dst + 2] = 255;
                pixels[dst + 3] = bitmap.coverage[row * bitmap.width + col];
            }
        }
        texture.Apply();
        return new AtlasGlyph(x, y, w, h, bitmap.left, bitmap.top);
    }

    // Doubles the shorter side, keeping every glyph's pixel rectangle.
    private bool Grow()
    {
        int oldWidth = texture.width, oldHeight = texture.height;
        bool wider = oldWidth <= oldHeight;
        int newWidth = wider ? oldWidth * 2 : oldWidth, newHeight = wider ? oldHeight : oldHeight * 2;
        if (newWidth > MaxSize || newHeight > MaxSize) return false;
        byte[] old = texture.GetRawTextureData();
        texture.Reinitialize(newWidth, newHeight);
        Span<byte> pixels = texture.PixelBytes;
        for (int row = 0; row < oldHeight; row++)
            old.AsSpan(row * oldWidth * 4, oldWidth * 4).CopyTo(pixels[(row * newWidth * 4)..]);
        texture.Apply();
        Rebuilt();
        return true;
    }

    private void StartOver()
    {
        _tables.Clear();
        texture.Reinitialize(StartSize, StartSize);
        (_shelfX, _shelfY, _shelfHeight) = (Padding, Padding, 0);
        generation++;
        Rebuilt();
    }

    private void Rebuilt()
    {
        rebuildCount++;
        layoutVersion++;
        rebuiltSinceNotice = true;
    }
}
