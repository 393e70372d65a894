/*
 * Renders small draw lists and compares the RGBA bytes with values worked out by hand. A test
 * begins a DrawList with the screen size, adds clears, quads or triangles, and passes it to
 * SoftwareRasterizer.Render, which returns a new buffer or fills one it is given. Pixel then picks
 * single pixels out of that buffer. V and AddRect keep the geometry short.
 */
namespace Engine.Tests.Capture;

public class SoftwareRasterizerTests
{
    /// <summary>
    /// The default colour is opaque white, which as a tint leaves a texture's colours as they are.
    /// </summary>
    private static ScreenVertex V(float x, float y, float u, float v, byte r = 255, byte g = 255, byte b = 255, byte a = 255) => new(x, y, u, v, r, g, b, a);

    /// <summary>
    /// Four bytes per pixel, row 0 first: in a buffer 8 wide, pixel (3, 2) starts at byte (2 * 8 +
    /// 3) * 4 = 76.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(byte[] rgba, int width, int x, int y)
    {
        int at = (y * width + x) * 4;
        return (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    /// <summary>
    /// The corners go up the left side and down the right one. v grows with y, so the first row of
    /// a texture lands at y0.
    /// </summary>
    private static void AddRect(DrawList list, Texture2D? tex, float x0, float y0, float x1, float y1, byte r = 255, byte g = 255, byte b = 255, byte a = 255) =>
        list.AddQuad(tex, V(x0, y0, 0, 0, r, g, b, a), V(x0, y1, 0, 1, r, g, b, a), V(x1, y1, 1, 1, r, g, b, a), V(x1, y0, 1, 0, r, g, b, a));

    [Fact]
    public void A_quad_fills_exactly_the_pixels_whose_centres_it_covers()
    {
        var list = new DrawList();
        list.Begin(8, 6);
        list.Clear(0, 0, 255, 255);
        // Pixel centres lie at half coordinates: from 2 to 5 those of columns 2, 3 and 4 are
        // covered, and rows 1 to 3 likewise, nine pixels in all.
        AddRect(list, null, 2, 1, 5, 4, 255, 0, 0);

        byte[] px = SoftwareRasterizer.Render(list);

        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 8; x++)
            {
                bool inside = x is >= 2 and < 5 && y is >= 1 and < 4;
                Assert.Equal(inside ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)255), Pixel(px, 8, x, y));
            }
    }

    [Fact]
    public void Textures_keep_their_orientation_and_are_tinted_by_the_vertex_colour()
    {
        // 2x2 texture, bottom row first: red, green / blue, white
        var tex = new Texture2D(2, 2, TextureFormat.RGB24, false);
        tex.LoadRawTextureData([255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255]);
        var list = new DrawList();
        list.Begin(4, 4);
        // Each texel fills 2x2 pixels. The tint's blue of 128 turns 255 into 128 and leaves red
        // and green alone.
        AddRect(list, tex, 0, 0, 4, 4, 255, 255, 128);

        byte[] px = SoftwareRasterizer.Render(list);

        Assert.Equal((255, 0, 0, 255), Pixel(px, 4, 0, 0));
        Assert.Equal((0, 255, 0, 255), Pixel(px, 4, 3, 0));
        Assert.Equal((0, 0, 128, 255), Pixel(px, 4, 0, 3));
        Assert.Equal((255, 255, 128, 255), Pixel(px, 4, 3, 3));
    }

    [Fact]
    public void Later_commands_blend_over_earlier_ones_by_their_alpha()
    {
        var list = new DrawList();
        list.Begin(2, 2);
        list.Clear(0, 0, 0, 255);
        // White at alpha 128 over black gives (255 * 128 + 127) / 255 = 128, and the pixel stays
        // opaque. The red quad after it has alpha 0 and must change nothing.
        AddRect(list, null, 0, 0, 2, 2, 255, 255, 255, 128);
        AddRect(list, null, 0, 0, 1, 1, 255, 0, 0, 0);

        byte[] px = SoftwareRasterizer.Render(list);

        Assert.Equal((128, 128, 128, 255), Pixel(px, 2, 0, 0));
        Assert.Equal((128, 128, 128, 255), Pixel(px, 2, 1, 1));
    }

    [Fact]
    public void Triangles_are_filled_whichever_way_they_wind()
    {
        var list = new DrawList();
        list.Begin(8, 4);
        // With y upwards the first triangle runs clockwise, the second counter-clockwise.
        list.AddTriangles(null, [V(0, 0, 0, 0), V(0, 4, 0, 0), V(4, 0, 0, 0), V(4, 0, 0, 0), V(8, 4, 0, 0), V(4, 4, 0, 0)]);

        byte[] px = SoftwareRasterizer.Render(list);

        Assert.Equal((255, 255, 255, 255), Pixel(px, 8, 1, 1));
        Assert.Equal((255, 255, 255, 255), Pixel(px, 8, 5, 2));
    }

    [Fact]
    public void Drawing_outside_the_screen_is_clipped()
    {
        var list = new DrawList();
        list.Begin(4, 4);
        // Only rows 0 and 1 of the screen are reached. Nothing was cleared, so the pixels above
        // stay at zero, alpha included.
        AddRect(list, null, -10, -10, 100, 2, 9, 9, 9);

        byte[] px = SoftwareRasterizer.Render(list);

        Assert.Equal((9, 9, 9, 255), Pixel(px, 4, 3, 1));
        Assert.Equal((0, 0, 0, 0), Pixel(px, 4, 3, 2));
    }

    [Fact]
    public void A_kept_frame_buffer_is_drawn_as_a_new_one_would_be_and_must_fit_the_screen()
    {
        var list = new DrawList();
        list.Begin(6, 4);
        list.Clear(1, 2, 3, 255);
        list.Clear(10, 20, 30, 255); // painted over by the next clear
        list.Clear(40, 50, 60, 255);
        AddRect(list, null, 1, 1, 4, 3, 200, 100, 50, 128);
        var kept = new byte[6 * 4 * 4];
        // Old content that Render failed to overwrite would show up as 77. The second pass shows
        // that the translucent quad is not blended over the result of the first.
        kept.AsSpan().Fill(77);

        SoftwareRasterizer.Render(list, kept);
        SoftwareRasterizer.Render(list, kept);

        Assert.Equal(SoftwareRasterizer.Render(list), kept);
        Assert.Equal((40, 50, 60, 255), Pixel(kept, 6, 0, 0));
        // One byte short of the 96 that a 6x4 screen needs.
        Assert.Throws<ArgumentException>(() => SoftwareRasterizer.Render(list, new byte[6 * 4 * 4 - 1]));
    }
}
