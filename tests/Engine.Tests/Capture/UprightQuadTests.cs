/*
 * Checks that the rasteriser's shortcut for upright quads changes no pixel. Each case in Quads
 * draws into a list, which is rendered once with rectangles off and once with them on, and the two
 * buffers must be equal byte for byte. The flag of a case says whether ScreenRectangle should
 * recognise its last quad, so a shortcut that quietly stops applying fails too. A separate test
 * fixes which pixels are covered when their centres lie exactly on a quad's edges.
 */
namespace Engine.Tests.Capture;

/// <summary>Upright textured quads, which the rasteriser fills as rectangles, against the same triangles filled one by one.</summary>
public class UprightQuadTests
{
    private const int Width = 16, Height = 12;

    private static readonly Texture2D Texture = Checkered(8, 8, TextureFormat.RGBA32);

    private static Texture2D Checkered(int width, int height, TextureFormat format)
    {
        var texture = new Texture2D(width, height, format, false);
        var pixels = new Color32[width * height];
        // The casts wrap around, so neighbouring texels differ strongly: i = 7 gives red 259 - 256
        // = 3. Alpha cycles through 0, 128, 255, 255, which brings clear, translucent and opaque
        // texels into the same quad.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)(i * 37), (byte)(i * 11), (byte)(255 - i * 5), (byte)(i % 4 == 0 ? 0 : i % 4 == 1 ? 128 : 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static ScreenVertex V(float x, float y, float u, float v, byte r = 255, byte g = 255, byte b = 255, byte a = 255) => new(x, y, u, v, r, g, b, a);

    // Corner by corner, bottom-left first, as sprites are added; the corners may be flipped.
    private static void Quad(DrawList list, Texture2D? texture, float left, float bottom, float right, float top, float u0 = 0f, float v0 = 0f, float u1 = 1f, float v1 = 1f, float flash = 0f) =>
        list.AddQuad(texture, V(left, bottom, u0, v0), V(left, top, u0, v1), V(right, top, u1, v1), V(right, bottom, u1, v0), flash);

    /// <summary>
    /// Name of the case, whether its last six vertices form an upright rectangle, and the drawing
    /// itself. The false cases, with a turned texture, uneven colour or slanted sides, must be
    /// turned down as rectangles and still come out the same.
    /// </summary>
    public static TheoryData<string, bool, Action<DrawList>> Quads => new()
    {
        { "sub-pixel placed", true, l => Quad(l, Texture, 2.3f, 1.7f, 9.6f, 8.2f) },
        { "flipped in x", true, l => Quad(l, Texture, 9.6f, 1.7f, 2.3f, 8.2f) },
        { "flipped in y", true, l => Quad(l, Texture, 2.3f, 8.2f, 9.6f, 1.7f) },
        { "flipped both ways", true, l => Quad(l, Texture, 9.6f, 8.2f, 2.3f, 1.7f) },
        { "partly off screen", true, l => Quad(l, Texture, -5.3f, -3.1f, 6.1f, 30.3f) },
        { "cut by a clip rectangle", true, l => { l.clip = Rect.MinMaxRect(3.2f, 2.6f, 7.4f, 6.1f); Quad(l, Texture, 1.3f, 0.7f, 11.6f, 10.2f); } },
        { "tinted and flashed", true, l => l.AddQuad(Texture, V(1.3f, 1.2f, 0, 0, 200, 100, 50, 180), V(1.3f, 9.4f, 0, 1, 200, 100, 50, 180), V(12.7f, 9.4f, 1, 1, 200, 100, 50, 180), V(12.7f, 1.2f, 1, 0, 200, 100, 50, 180), 0.4f) },
        { "RGB texels three pixels wide", true, l => Quad(l, Checkered(4, 3, TextureFormat.RGB24), 0.2f, 0.2f, 12.2f, 9.2f) },
        { "part of an atlas", true, l => Quad(l, Texture, 1.1f, 2.9f, 13.7f, 10.6f, 0.25f, 0.125f, 0.75f, 0.625f) },
        { "no texture, translucent", true, l => l.AddQuad(null, V(3.4f, 2.2f, 0, 0, 90, 200, 30, 100), V(3.4f, 7.7f, 0, 0, 90, 200, 30, 100), V(8.8f, 7.7f, 0, 0, 90, 200, 30, 100), V(8.8f, 2.2f, 0, 0, 90, 200, 30, 100)) },
        { "wound the other way, split along the other diagonal", true, l => l.AddTriangles(Texture, [V(2.3f, 8.2f, 0, 1), V(2.3f, 1.7f, 0, 0), V(9.6f, 1.7f, 1, 0), V(9.6f, 1.7f, 1, 0), V(9.6f, 8.2f, 1, 1), V(2.3f, 8.2f, 0, 1)]) },
        { "texture turned a quarter", false, l => l.AddQuad(Texture, V(2.3f, 1.7f, 0, 0), V(2.3f, 8.2f, 1, 0), V(9.6f, 8.2f, 1, 1), V(9.6f, 1.7f, 0, 1)) },
        { "a corner of another colour", false, l => l.AddQuad(Texture, V(2.3f, 1.7f, 0, 0), V(2.3f, 8.2f, 0, 1, 0, 0, 0), V(9.6f, 8.2f, 1, 1), V(9.6f, 1.7f, 1, 0)) },
        { "skewed", false, l => l.AddQuad(Texture, V(2.3f, 1.7f, 0, 0), V(3.8f, 8.2f, 0, 1), V(11.1f, 8.2f, 1, 1), V(9.6f, 1.7f, 1, 0)) },
        { "a triangle before the quads", true, l => { l.AddTriangles(Texture, [V(0.3f, 0.4f, 0, 0), V(5.1f, 11.2f, 0.5f, 1), V(14.6f, 2.2f, 1, 0)]); Quad(l, Texture, 2.3f, 1.7f, 9.6f, 8.2f); } },
        { "fifty seeded sprites over each other", true, Sprites },
    };

    private static void Sprites(DrawList list)
    {
        // The fixed seed repeats the same sprites on every run. Left edges fall between -6 and 14
        // and sizes between 2 and 11, so sprites can overlap and hang over the 16x12 screen.
        var random = new System.Random(7);
        for (int i = 0; i < 50; i++)
        {
            float x = (float)(random.NextDouble() * 20 - 6), y = (float)(random.NextDouble() * 16 - 5), size = 2f + (float)random.NextDouble() * 9f;
            Quad(list, Texture, x, y, x + size, y + size);
        }
    }

    [Theory]
    [MemberData(nameof(Quads))]
    public void Fills_the_pixels_its_triangles_would(string quad, bool rectangle, Action<DrawList> draw)
    {
        var list = new DrawList();
        list.Begin(Width, Height);
        // A background that is not opaque makes the blending of alpha count in the comparison as
        // well.
        list.Clear(20, 40, 60, 200);
        draw(list);

        // Two triangles, the last quad drawn. Anything before it is left out, which is why the
        // case that starts with a loose triangle still expects a rectangle.
        ScreenVertex[] last = [.. list.vertices.Skip(list.vertices.Count - 6)];
        Assert.Equal(rectangle, ScreenRectangle.TryCreate(last, out _));
        // The name of the case is the failure message, since a delegate says little in a test
        // report.
        Assert.True(SoftwareRasterizer.Render(list, rectangles: false).AsSpan().SequenceEqual(SoftwareRasterizer.Render(list, rectangles: true)), quad);
    }

    // Filled one by one, the triangles lose some of these centres to rounding (a weight found as
    // what the other two leave comes out a hair below zero): the one place the two fills differ.
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 1, 3)]
    public void Centres_on_its_edges_are_covered_on_the_left_and_bottom_when_wound_clockwise_else_on_the_right_and_top(bool counterClockwise, int first, int last)
    {
        var list = new DrawList();
        list.Begin(5, 5);
        // The corners are pixel centres, so the edges run through the centres of columns and rows
        // 0 and 3. A quad three pixels wide may take only one of each pair: 0 to 2 when clockwise,
        // 1 to 3 when counter-clockwise.
        ScreenVertex bottomLeft = V(0.5f, 0.5f, 0, 0), topLeft = V(0.5f, 3.5f, 0, 1), topRight = V(3.5f, 3.5f, 1, 1), bottomRight = V(3.5f, 0.5f, 1, 0);
        // Both orders split the quad along the same diagonal, bottom left to top right, so only
        // the winding differs.
        list.AddTriangles(null, counterClockwise ? [bottomLeft, bottomRight, topRight, topRight, topLeft, bottomLeft] : [bottomLeft, topLeft, topRight, topRight, bottomRight, bottomLeft]);

        byte[] rgba = SoftwareRasterizer.Render(list);

        // Nothing was cleared and the quad is opaque white, so the alpha byte alone tells covered
        // pixels, 255, from untouched ones, 0.
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
                Assert.Equal(x >= first && x <= last && y >= first && y <= last ? 255 : 0, rgba[(y * 5 + x) * 4 + 3]);
    }
}
