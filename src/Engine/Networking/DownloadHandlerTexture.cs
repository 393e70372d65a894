namespace Engine;

/// <summary>Decodes a PNG or JPEG answer into a texture.</summary>
public sealed class DownloadHandlerTexture : DownloadHandler
{
    public const string DecodeError = "Cannot decode the downloaded image as PNG or JPEG";

    private readonly bool _readable;
    private Texture2D? _texture;

    public DownloadHandlerTexture()
        : this(true)
    {
    }

    /// <param name="readable">false keeps no pixels readable on the CPU side, as for a texture only drawn.</param>
    public DownloadHandlerTexture(bool readable) => _readable = readable;

    /// <summary>The decoded texture; null before a successful answer and after disposal.</summary>
    public Texture2D? texture => IsDisposed ? null : _texture;

    public static Texture2D? GetContent(WebRequest request) => HandlerOf<DownloadHandlerTexture>(request).texture;

    protected override string? ProcessContent(byte[] body)
    {
        var decoded = new Texture2D(2, 2);
        if (!decoded.LoadImage(body, markNonReadable: !_readable)) return DecodeError;
        _texture = decoded;
        return null;
    }
}
