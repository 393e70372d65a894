using System.Text;

namespace Engine;

/// <summary>A text or byte asset. <see cref="text"/> is the bytes read as UTF-8 (a byte-order mark dropped).</summary>
public class TextAsset : Object
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset() : this([]) { }

    public TextAsset(string text)
    {
        _text = text;
        _bytes = Encoding.UTF8.GetBytes(text);
    }

    internal TextAsset(byte[] bytes) => _bytes = bytes;

    /// <summary>A copy of the stored bytes, so a caller cannot change the asset.</summary>
    public byte[] bytes => (byte[])_bytes.Clone();

    public string text => _text ??= DecodeUtf8(_bytes);

    public long dataSize => _bytes.LongLength;

    public override string ToString() => IsDestroyed ? base.ToString() : text;

    private static string DecodeUtf8(byte[] data)
    {
        ReadOnlySpan<byte> span = data;
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        if (span.StartsWith(bom)) span = span[bom.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
