namespace Engine;

/// <summary>
/// The marker segments of a JPEG up to its first scan. The decoder loops for ever on a header
/// that ends before its scan begins, so such data is refused before it gets there.
/// </summary>
internal static class JpegHeader
{
    private const byte Marker = 0xFF, StartOfImage = 0xD8, EndOfImage = 0xD9, StartOfScan = 0xDA;

    /// <summary>True for data that starts as a JPEG but ends before the data of its first scan.</summary>
    public static bool IsCutShort(ReadOnlySpan<byte> data)
    {
        if (data.Length < 2 || data[0] != Marker || data[1] != StartOfImage) return false;
        int i = 2;
        while (i < data.Length)
        {
            // Stray bytes between segments are passed over, as the decoder does, and so are fill bytes.
            if (data[i++] != Marker) continue;
            while (i < data.Length && data[i] == Marker) i++;
            if (i >= data.Length) return true;
            byte marker = data[i++];
            if (marker is 0x00 or 0x01 or StartOfImage or (>= 0xD0 and <= 0xD7)) continue; // markers without a length
            if (marker == EndOfImage) return true;
            if (i + 2 > data.Length) return true;
            int length = (data[i] << 8) | data[i + 1];
            if (length < 2 || i + length > data.Length) return true;
            if (marker == StartOfScan) return i + length == data.Length;
            i += length;
        }
        return true;
    }
}
