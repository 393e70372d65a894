namespace Engine;

/// <summary>
/// A texel's colour moved toward white by a flash table (empty: unchanged), then each channel
/// multiplied by the vertex colour's and divided by 255, to the nearest: the tint of a quad of
/// one colour. In integers it is what the triangle fill's float product rounds to as well, as
/// t·c/255 is never within that product's error of a half.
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
