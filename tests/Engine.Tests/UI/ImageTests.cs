/*
 * Checks the geometry that Image builds for its filled, simple, sliced and tiled types, mostly on
 * a 100x50 image centred on its own origin. Tests set properties first and then read the mesh
 * through Shape, which gives bounds and area, or Quads, which gives corners and texture positions;
 * both rebuild a dirty graphic before reading. The last test goes further and runs a frame,
 * rasterizes it and looks at pixels.
 */
namespace Engine.Tests.UI;

public class ImageTests : EngineTest
{
    /// <summary>
    /// The size and the centred pivot put the local corners at (-50, -25) and (50, 25), which the
    /// expected numbers in the tests build on. The resolution of 400 by 300 also fixes the row
    /// length that the capture test uses to index pixels.
    /// </summary>
    private static Image Image100x50()
    {
        Screen.SetResolution(400, 300, false);
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var go = new GameObject("image");
        go.transform.SetParent(canvas.transform, false);
        var image = go.AddComponent<Image>();
        image.rectTransform.sizeDelta = new Vector2(100f, 50f);
        return image;
    }

    private static (float MinX, float MinY, float MaxX, float MaxY, float Area) Shape(Graphic g)
    {
        // Property changes only mark the graphic dirty, so without this call the mesh could still
        // show the state before them.
        g.RebuildIfDirty();
        var stream = new List<UIVertex>();
        g.Mesh.GetUIVertexStream(stream);
        // Min and Max throw on an empty sequence of floats, and a fill amount of 0 leaves no
        // triangles, so that case returns zeros.
        if (stream.Count == 0) return (0, 0, 0, 0, 0);
        float area = 0f;
        for (int i = 0; i < stream.Count; i += 3)
        {
            Vector3 a = stream[i].position, b = stream[i + 1].position, c = stream[i + 2].position;
            // Half the cross product of two edges is the triangle's area. Abs makes the winding
            // irrelevant, but triangles that overlap would be counted twice.
            area += MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) / 2f;
        }
        return (stream.Min(v => v.position.x), stream.Min(v => v.position.y), stream.Max(v => v.position.x), stream.Max(v => v.position.y), area);
    }

    /// <summary>
    /// A quarter of the width of 100 is 25: origin 0 fills x -50 to -25 from the left, origin 1
    /// fills 25 to 50 from the right. For vertical fills half of 50 is 25, so origin 0 covers y -25
    /// to 0 and origin 1 covers 0 to 25.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, -50f, -25f, -25f, 25f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 25f, -25f, 50f, 25f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, -50f, -25f, 50f, 0f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, -50f, 0f, 50f, 25f)]
    public void Linear_fills_show_the_filled_share_from_their_origin(Image.FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        Image image = Image100x50();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var s = Shape(image);
        Assert.Equal((x0, y0, x1, y1), (s.MinX, s.MinY, s.MaxX, s.MaxY));
    }

    /// <summary>
    /// The share is of the area 100 * 50 = 5000. An eighth of a full turn gives a triangle with a
    /// base of 50 and a height of 25, which is 625 or 5000 * 0.125. Other angles need not match
    /// their share of the area, because the rectangle is not square.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0.125f, 0.125f)] // from the bottom middle to the bottom-left corner
    [InlineData(Image.FillMethod.Radial180, 0.5f, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 1f, 1f)]
    [InlineData(Image.FillMethod.Radial360, 0f, 0f)]
    public void Radial_fills_cover_the_filled_share_of_the_rectangle(Image.FillMethod method, float amount, float share)
    {
        Image image = Image100x50();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;

        Assert.Equal(5000f * share, Shape(image).Area, 0);
    }

    [Fact]
    public void Fill_amounts_are_clamped_and_simple_images_cover_their_rectangle()
    {
        Image image = Image100x50();
        image.fillAmount = 3f;
        Assert.Equal(1f, image.fillAmount);
        image.fillAmount = -1f;
        Assert.Equal(0f, image.fillAmount);
        Assert.Equal((-50f, -25f, 50f, 25f, 5000f), Shape(image)); // not filled type: the amount does not matter
    }

    [Fact]
    public void A_sprite_keeps_its_shape_when_asked_and_sets_the_native_size()
    {
        Image image = Image100x50();
        var tex = new Texture2D(20, 40);
        image.sprite = Sprite.Create(tex, new Rect(0, 0, 20, 40), new Vector2(0.5f, 0.5f));
        image.preserveAspect = true;

        // The sprite is half as wide as it is high, so the height of 50 is the limit and the width
        // becomes 25, centred at -12.5 to 12.5.
        var s = Shape(image);
        Assert.Equal((-12.5f, -25f, 12.5f, 25f), (s.MinX, s.MinY, s.MaxX, s.MaxY));
        Assert.Same(tex, image.mainTexture);
        image.SetNativeSize();
        Assert.Equal(new Vector2(20f, 40f), image.rectTransform.rect.size);
    }

    /// <summary>A 30x30 sprite: a red frame 10 pixels wide around a green middle.</summary>
    private static Sprite Framed(Vector4 border)
    {
        var tex = new Texture2D(30, 30, TextureFormat.RGBA32, false);
        var pixels = new Color32[900];
        for (int y = 0; y < 30; y++)
            for (int x = 0; x < 30; x++)
                pixels[y * 30 + x] = x is >= 10 and < 20 && y is >= 10 and < 20 ? new Color32(0, 255, 0, 255) : new Color32(255, 0, 0, 255);
        tex.SetPixels32(pixels);
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, border);
    }

    /// <summary>
    /// Reads the vertices in fours and takes the first and third as opposite corners, so it holds
    /// only for meshes made of separate quads. U1 is the right edge's texture coordinate times 30,
    /// which makes it a pixel column of the Framed sprite; rounding removes float noise.
    /// </summary>
    private static List<(float X0, float Y0, float X1, float Y1, float U1)> Quads(Graphic g)
    {
        g.RebuildIfDirty();
        var verts = g.Mesh.Vertices;
        var quads = new List<(float, float, float, float, float)>();
        for (int i = 0; i < verts.Length; i += 4)
            quads.Add((verts[i].position.x, verts[i].position.y, verts[i + 2].position.x, verts[i + 2].position.y, MathF.Round(verts[i + 2].uv0.x * 30f, 3)));
        return quads;
    }

    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 8)]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle(bool fillCenter, int quads)
    {
        Image image = Image100x50();
        (image.sprite, image.type, image.fillCenter) = (Framed(new Vector4(10f, 10f, 10f, 10f)), Image.Type.Sliced, fillCenter);

        // Borders of 10 on all sides leave a middle of 80 by 30, from (-40, -15) to (40, 15),
        // whose right edge samples pixel column 20. Without the centre, 9 quads become 8.
        var q = Quads(image);
        Assert.Equal(quads, q.Count);
        Assert.Equal((-50f, -25f, -40f, -15f, 10f), q[0]); // bottom-left corner at its pixel size
        if (fillCenter) Assert.Contains((-40f, -15f, 40f, 15f, 20f), q); // the middle stretched
        else Assert.DoesNotContain((-40f, -15f, 40f, 15f, 20f), q);

        // Two borders of 10 do not fit into a width of 10, so both shrink to 5 and the corner ends
        // at x 0. It still samples all 10 border pixels, and its height stays 10 because 50 is
        // high enough.
        image.rectTransform.sizeDelta = new Vector2(10f, 50f); // narrower than both borders: they share the width
        Assert.Equal((-5f, -25f, 0f, -15f, 10f), Quads(image)[0]);
    }

    [Fact]
    public void A_tiled_image_repeats_the_middle_at_its_size_and_cuts_the_last_tiles_short()
    {
        Image image = Image100x50();
        (image.sprite, image.type) = (Framed(Vector4.zero), Image.Type.Tiled);

        var q = Quads(image);
        // 100 / 30 needs four columns and 50 / 30 needs two rows. The last tile starts at -50 + 90
        // = 40 and -25 + 30 = 5, which leaves it 10 wide and 20 high.
        Assert.Equal(8, q.Count); // four columns of two rows
        Assert.Equal((-50f, -25f, -20f, 5f, 30f), q[0]);
        Assert.Equal((40f, 5f, 50f, 25f, 10f), q[^1]); // the last tile shows a third of the sprite's width

        image.sprite = Framed(new Vector4(10f, 10f, 10f, 10f));
        // Inside the border 80 by 30 remains, so 10-pixel tiles make 8 columns and 3 rows. The
        // middle tiles come first in the mesh, which is why the first quad starts at (-40, -15)
        // and not at the corner.
        q = Quads(image);
        Assert.Equal((-40f, -15f, -30f, -5f, 20f), q[0]); // tiles of the 10-pixel middle inside the border
        Assert.Equal(8 * 3 + 2 * 3 + 2 * 8 + 4, q.Count); // middle, left and right edges, bottom and top edges, corners
    }

    [Fact]
    public void Captures_draw_sliced_images_with_their_border_unstretched()
    {
        Image image = Image100x50();
        (image.sprite, image.type) = (Framed(new Vector4(10f, 10f, 10f, 10f)), Image.Type.Sliced);
        // Centred here, the image covers x 150 to 250 and y 125 to 175, so the frame's inner edges
        // lie at x 160 and 240. Stretching the whole sprite would make the side frames about 33
        // pixels wide and turn the probe at x 165 red.
        image.rectTransform.position = new Vector3(200f, 150f, 0f);
        EngineLoop.Step(0.01f);

        byte[] px = SoftwareRasterizer.Render(RenderPipeline.lastFrame);
        (byte R, byte G) At(int x, int y) => (px[(y * 400 + x) * 4], px[(y * 400 + x) * 4 + 1]);
        Assert.Equal((255, 0), At(155, 130)); // inside the 10-pixel frame
        Assert.Equal((0, 255), At(165, 140)); // just inside it: the stretched middle
        Assert.Equal((0, 255), At(235, 160));
        Assert.Equal((255, 0), At(245, 160)); // the right edge of the frame keeps its width
    }
}
