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
        mipmapCount = mipChain ? 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height))) : 1;
        _data = new byte[width * height * bytesPerPixel];
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public TextureFormat format { get; private set; }

    public int mipmapCount { get; }

    public bool isReadable { get; private set; } = true;

    /// <summary>Grows whenever the pixels change, so a drawing backend knows when to upload again.</summary>
    public int contentVersion { get; private set; }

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
        _data = new byte[width * height * bytes];
        contentVersion++;
        return true;
    }

    public bool Reinitialize(int width, int height) => Reinitialize(width, height, format, mipmapCount > 1);

    /// <summary>The pixels as RGBA bytes, top row first: the order image files and GPUs use.</summary>
    public byte[] GetPixelsRgbaTopDown()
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

    private static int BytesPerPixelOf(TextureFormat format) => format switch
    {
        TextureFormat.RGB24 => 3,
        TextureFormat.RGBA32 => 4,
        _ => throw new ArgumentException($"Texture format {format} is not supported; use RGB24 or RGBA32.", nameof(format)),
    };

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"Texture size must be positive, got {width}x{height}.");
    }
}
