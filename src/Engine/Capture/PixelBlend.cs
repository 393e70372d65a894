namespace Engine;

/// <summary>
/// Straight-alpha "over" blending of RGBA pixels packed as bytes in memory order (red lowest),
/// in integers: each colour channel becomes (c·a + p·(255 − a) + 127) / 255 and alpha
/// a + p·(255 − a) / 255, rounded down, so an opaque colour comes out as itself and a clear one
/// leaves the pixel as it was.
/// </summary>
internal static class PixelBlend
{
    /// <summary>The pixel with the colour laid over it by the colour's alpha.</summary>
    public static uint Over(uint pixel, uint color)
    {
        uint a = color >> 24, inv = 255 - a;
        // Two channels per 16-bit half, red and blue, then green and alpha: no half passes 65,152, so none carries.
        // Alpha's own half multiplies 255 rather than itself, which gives a + p·(255 − a) / 255.
        uint redBlue = (color & 0x00FF00FFu) * a + (pixel & 0x00FF00FFu) * inv + 0x007F007Fu;
        uint greenAlpha = ((color >> 8) & 0xFFu | 0x00FF0000u) * a + ((pixel >> 8) & 0x00FF00FFu) * inv + 0x0000007Fu;
        return DivideBy255(redBlue) | DivideBy255(greenAlpha) << 8;
    }

    /// <summary>The texel laid over the pixel, which opaque and clear texels, most of a sprite, give without the arithmetic.</summary>
    public static void Texel(ref uint pixel, uint texel)
    {
        uint a = texel >> 24;
        if (a == 255) pixel = texel;
        else if (a != 0) pixel = Over(pixel, texel);
    }

    // Each 16-bit half divided by 255, rounded down; exact for halves up to 65,534.
    private static uint DivideBy255(uint halves) => ((halves + 0x00010001u + ((halves >> 8) & 0x00FF00FFu)) >> 8) & 0x00FF00FFu;
}
