namespace Engine;

/// <summary>
/// A readable image in main memory. Rows are stored from the bottom row up, as scripts
/// address pixels (y = 0 is the bottom); each pixel holds 3 (RGB24) or 4 (RGBA32) bytes.
/// </summary>
public class Texture2D : Object
{
    private byte[] _data;

    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, true)
    {
    }

    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain)
    {
        CheckSize(width, height);
        BytesPerPixelOf(textureFormat);
        this.width = width;
        this.height = height;
        format = textureFormat;
        mipmapCount = MipCount(width, height, mipChain);
        _data = new byte[width * height * bytesPerPixel];
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public TextureFormat format { get; private set; }

    public int mipmapCount { get; private set; }

    public bool isReadable { get; private set; } = true;

    /// <summary>Grows whenever the pixels change, so a drawing backend knows when to upload again.</summary>
    public int contentVersion { get; private set; }

    /// <summary>The <see cref="ChangeCounter"/> number of the last change of size, which moves the texture coordinates of its sprites.</summary>
    internal long sizeChanged { get; private set; }

    internal int bytesPerPixel => BytesPerPixelOf(format);

    /// <summary>A copy of the pixel bytes, bottom row first.</summary>
    public byte[] GetRawTextureData() => (byte[])_data.Clone();

    /// <summary>Replaces every pixel; the data must have exactly the texture's size.</summary>
    public void LoadRawTextureData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length != _data.Length)
            throw new ArgumentException($"LoadRawTextureData: {data.Length} bytes given, {_data.Length} expected for {width}x{height} {format}.", nameof(data));
        Buffer.BlockCopy(data, 0, _data, 0, data.Length);
        contentVersion++;
    }

    /// <summary>Marks the pixels as changed; readers on the GPU side upload them again.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        contentVersion++;
        if (makeNoLongerReadable) isReadable = false;
    }

    public bool Reinitialize(int width, int height, TextureFormat format, bool hasMipMap)
    {
        CheckSize(width, height);
        int bytes = BytesPerPixelOf(format);
        this.width = width;
        this.height = height;
        this.format = format;
        mipmapCount = MipCount(width, height, hasMipMap);
        _data = new byte[width * height * bytes];
        contentVersion++;
        sizeChanged = ChangeCounter.Next();
        return true;
    }

    public bool Reinitialize(int width, int height) => Reinitialize(width, height, format, mipmapCount > 1);

    /// <summary>The pixels as RGBA bytes, top row first: the order image files and GPUs use.</summary>
    internal byte[] GetPixelsRgbaTopDown()
    {
        var rgba = new byte[width * height * 4];
        int bpp = bytesPerPixel;
        for (int y = 0; y < height; y++)
        {
            int src = (height - 1 - y) * width * bpp;
            int dst = y * width * 4;
            for (int x = 0; x < width; x++, src += bpp, dst += 4)
            {
                rgba[dst] = _data[src];
                rgba[dst + 1] = _data[src + 1];
                rgba[dst + 2] = _data[src + 2];
                rgba[dst + 3] = bpp == 4 ? _data[src + 3] : (byte)255;
            }
        }
        return rgba;
    }

    /// <summary>The pixels in their own format, top row first.</summary>
    internal byte[] ToTopDown()
    {
        int stride = width * bytesPerPixel;
        var rows = new byte[_data.Length];
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(_data, (height - 1 - y) * stride, rows, y * stride, stride);
        return rows;
    }

    /// <summary>Takes pixels given top row first, in the texture's own format and size.</summary>
    internal void SetFromTopDown(byte[] rows)
    {
        int stride = width * bytesPerPixel;
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(rows, y * stride, _data, (height - 1 - y) * stride, stride);
        contentVersion++;
    }

    internal Span<byte> PixelBytes => _data;

    public Color GetPixel(int x, int y)
    {
        int at = IndexOf(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        return bytesPerPixel == 4
            ? new Color32(_data[at], _data[at + 1], _data[at + 2], _data[at + 3])
            : new Color32(_data[at], _data[at + 1], _data[at + 2], 255);
    }

    /// <summary>The colour at texture coordinates (0..1, v up), blended from the four nearest pixels.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * width - 0.5f, fy = v * height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        Color top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    /// <exception cref="ArgumentOutOfRangeException">the pixel lies outside the texture</exception>
    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {width}x{height} texture.");
        Color32 c = color;
        int at = IndexOf(x, y);
        _data[at] = c.r;
        _data[at + 1] = c.g;
        _data[at + 2] = c.b;
        if (bytesPerPixel == 4) _data[at + 3] = c.a;
    }

    /// <summary>Every pixel, bottom row first.</summary>
    public Color32[] GetPixels32()
    {
        var pixels = new Color32[width * height];
        for (int i = 0, at = 0; i < pixels.Length; i++, at += bytesPerPixel)
            pixels[i] = new Color32(_data[at], _data[at + 1], _data[at + 2], bytesPerPixel == 4 ? _data[at + 3] : (byte)255);
        return pixels;
    }

    /// <exception cref="ArgumentException">the array does not have one colour per pixel</exception>
    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != width * height)
            throw new ArgumentException($"SetPixels32: {colors.Length} colours given for {width * height} pixels.", nameof(colors));
        for (int i = 0, at = 0; i < colors.Length; i++, at += bytesPerPixel)
        {
            _data[at] = colors[i].r;
            _data[at + 1] = colors[i].g;
            _data[at + 2] = colors[i].b;
            if (bytesPerPixel == 4) _data[at + 3] = colors[i].a;
        }
    }

    /// <summary>
    /// Copies a rectangle of the last drawn frame (screen pixels, y up) into the texture at
    /// (destX, destY). Parts outside the screen or the texture are left out with an error in the log.
    /// Call <see cref="Apply"/> afterwards, as after any pixel change.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        int sx = (int)MathF.Round(source.x), sy = (int)MathF.Round(source.y);
        int w = (int)MathF.Round(source.width), h = (int)MathF.Round(source.height);
        int x0 = Math.Max(Math.Max(sx, 0), sx - destX), y0 = Math.Max(Math.Max(sy, 0), sy - destY);
        int x1 = Math.Min(Math.Min(sx + w, Screen.width), sx - destX + width), y1 = Math.Min(Math.Min(sy + h, Screen.height), sy - destY + height);
        if (x0 != sx || y0 != sy || x1 != sx + w || y1 != sy + h)
            Debug.LogError($"ReadPixels: the rectangle {source} at ({destX}, {destY}) reaches outside the {Screen.width}x{Screen.height} screen or the {width}x{height} texture; only the part inside is read.");
        if (x1 <= x0 || y1 <= y0) return;
        byte[] rgb = ScreenCapture.ReadRgb(x0, y0, x1 - x0, y1 - y0);
        int bpp = bytesPerPixel, rowWidth = x1 - x0;
        for (int row = 0; row < y1 - y0; row++)
        {
            int dst = IndexOf(destX + x0 - sx, destY + y0 - sy + row);
            for (int col = 0, src = row * rowWidth * 3; col < rowWidth; col++, src += 3, dst += bpp)
            {
                _data[dst] = rgb[src];
                _data[dst + 1] = rgb[src + 1];
                _data[dst + 2] = rgb[src + 2];
                if (bpp == 4) _data[dst + 3] = 255;
            }
        }
    }

    /// <summary>A copy made by Instantiate has pixels of its own.</summary>
    internal override Object CloneAsset()
    {
        var copy = (Texture2D)base.CloneAsset();
        copy._data = (byte[])_data.Clone();
        return copy;
    }

    private int IndexOf(int x, int y) => (y * width + x) * bytesPerPixel;

    private static int BytesPerPixelOf(TextureFormat format) => format switch
    {
        TextureFormat.RGB24 => 3,
        TextureFormat.RGBA32 => 4,
        _ => throw new ArgumentException($"Texture format {format} is not supported; use RGB24 or RGBA32.", nameof(format)),
    };

    private static int MipCount(int width, int height, bool mipChain) =>
        mipChain ? 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height))) : 1;

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"Texture size must be positive, got {width}x{height}.");
    }
}
