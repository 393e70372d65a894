namespace Engine.Tests.Capture;

public class PixelBlendTests
{
    // Colour channels (c·a + p·(255 − a) + 127) / 255, alpha a + p·(255 − a) / 255: what the rasteriser has always given.
    private static uint Expected(uint pixel, uint color)
    {
        uint a = color >> 24, inv = 255 - a, result = a + (pixel >> 24) * inv / 255 << 24;
        for (int shift = 0; shift < 24; shift += 8)
            result |= (((color >> shift) & 0xFF) * a + ((pixel >> shift) & 0xFF) * inv + 127) / 255 << shift;
        return result;
    }

    [Fact]
    public void Every_alpha_over_every_pixel_value_gives_the_per_channel_formula()
    {
        // A row of 255 pixels, not a whole number of vectors, with every channel value in each place across the rows.
        var pixels = new uint[255];
        var colors = new uint[255];
        for (uint a = 0; a < 256; a++)
            for (uint c = 0; c < 256; c += 3)
            {
                for (uint p = 0; p < 255; p++)
                {
                    pixels[p] = p | (255 - p) << 8 | (p ^ c) << 16 | (p + a & 0xFF) << 24;
                    colors[p] = c | (255 - c) << 8 | (c + p & 0xFF) << 16 | a << 24;
                }
                uint[] blended = (uint[])pixels.Clone();

                PixelBlend.Over(blended, colors);

                for (int i = 0; i < pixels.Length; i++)
                    if (blended[i] != Expected(pixels[i], colors[i]))
                        Assert.Fail($"{colors[i]:X8} over {pixels[i]:X8}: {blended[i]:X8}, not {Expected(pixels[i], colors[i]):X8}");
            }
    }
}
