namespace Engine;

/// <summary>
/// A texel's colour moved toward white by a flash table (none: as it is), then each channel
/// times a vertex colour's over 255, rounded to the nearest: the tint of a quad of one colour.
/// </summary>
internal readonly ref struct TexelTint(ReadOnlySpan<byte> flashed, byte r, byte g, byte b, byte a)
{
    private readonly ReadOnlySpan<byte> _flashed = flashed;

    public uint Apply(uint texel)
    {
        uint tr = (byte)texel, tg = (byte)(texel >> 8), tb = (byte)(texel >> 16), ta = texel >> 24;
        if (!_flashed.IsEmpty)
        {
            tr = _flashed[(int)tr];
            tg = _flashed[(int)tg];
            tb = _flashed[(int)tb];
        }
        return Times(tr, r) | Times(tg, g) << 8 | Times(tb, b) << 16 | Times(ta, a) << 24;
    }

    // The nearest integer to texel · colour / 255, never a tie as 255 is odd.
    private static uint Times(uint texel, byte color) => (texel * color * 2 + 255) / 510;
}
