/*
 * Checks that RectMask2D and Mask hide what lies outside them, both in the drawn pixels and for
 * ray casts. Tests lay out coloured images over black, with positions given in screen coordinates
 * even for children, and then either capture a frame and probe pixels or ask which graphics lie
 * under a point. Probes sit close to the mask edges, so small shifts in rounding show up.
 */
namespace Engine.Tests.UI;

public class MaskTests : EngineTest
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Black = new(0, 0, 0, 255);

    private static Color32 PixelAt(byte[] rgba, int x, int y)
    {
        // Pixels are stored row by row with four bytes each, so at a width of 400 the pixel (1, 2)
        // starts at byte (2 * 400 + 1) * 4 = 3204. It relies on the screen still having the width
        // the capture was made with.
        int at = (y * Screen.width + x) * 4;
        return new Color32(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
    }

    private static byte[] Capture()
    {
        // The step has to come first, because lastFrame holds the most recently stepped frame and
        // would miss what a test has just built.
        EngineLoop.Step(0.01f);
        return SoftwareRasterizer.Render(RenderPipeline.lastFrame);
    }

    private static Image Colored(UiScene ui, string name, float x, float y, float w, float h, Color32 color, Transform? parent = null)
    {
        var image = ui.Add<Image>(name, x, y, w, h, parent);
        image.color = color;
        return image;
    }

    [Fact]
    public void A_rectangle_mask_clips_what_is_below_it_to_whole_pixels_and_nested_masks_intersect()
    {
        var ui = new UiScene();
        var panel = ui.Add<Graphic2>("panel", 100.6f, 100f, 100f, 100f);
        panel.gameObject.AddComponent<RectMask2D>();
        Colored(ui, "child", 50f, 50f, 250f, 250f, Red, panel.transform);
        // On its own this mask would reach to x 350 and y 250. Inside the panel only x 150 to
        // about 200 and y 150 to 200 remain, so (200, 160) is green and (210, 160) is black
        // although the inner mask covers it.
        var inner = ui.Add<Graphic2>("inner", 150f, 150f, 200f, 100f, panel.transform);
        inner.gameObject.AddComponent<RectMask2D>();
        Colored(ui, "deep", 0f, 0f, 400f, 300f, Green, inner.transform);
        var loose = Colored(ui, "loose", 0f, 0f, 20f, 20f, Red, panel.transform);
        loose.maskable = false;

        byte[] px = Capture();

        // Pixel 100 has its centre at 100.5, left of the edge at 100.6, and stays black, while
        // pixel 200 at 200.5 is still inside 200.6. The panel's graphic draws nothing, so black
        // means clipped.
        var cases = new (int X, int Y, Color32 Expected)[]
        {
            // a pixel shows when its centre lies inside: the panel's edges at x 100.6 and 200.6 keep pixels 101 to 200
            (120, 120, Red), (100, 120, Black), (101, 120, Red), (200, 120, Red), (201, 120, Black), (120, 99, Black), (120, 199, Red), (120, 200, Black),
            (160, 160, Green), (200, 160, Green), (160, 149, Red), (210, 160, Black),
            (10, 10, Red), // not maskable: drawn outside every mask
        };
        foreach (var (x, y, expected) in cases) Assert.True(expected.Equals(PixelAt(px, x, y)), $"({x}, {y}) is {PixelAt(px, x, y)}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_graphic_mask_clips_to_what_its_graphic_draws_and_may_hide_that_graphic(bool showMaskGraphic)
    {
        var ui = new UiScene();
        var maskImage = Colored(ui, "mask", 100f, 100f, 100f, 100f, Green);
        maskImage.type = Image.Type.Filled;
        maskImage.fillMethod = Image.FillMethod.Horizontal;
        // Half of the width of 100 is drawn, so the mask ends at x 150 and not at the rectangle's
        // edge of 200.
        maskImage.fillAmount = 0.5f;
        maskImage.gameObject.AddComponent<Mask>().showMaskGraphic = showMaskGraphic;
        Colored(ui, "child", 120f, 50f, 200f, 100f, Red, maskImage.transform);

        byte[] px = Capture();

        Color32 maskShows = showMaskGraphic ? Green : Black;
        // The child covers x 120 to 320 and y 50 to 150. At (110, 120) and (130, 160) only the
        // mask's own graphic can show, at (150, 120) and (130, 90) the child lies outside the
        // mask. Clipping is the same whether that graphic is shown or hidden.
        var cases = new (int X, int Y, Color32 Expected)[]
        {
            (110, 120, maskShows), (130, 120, Red), (149, 120, Red), (150, 120, Black), (130, 160, maskShows), (130, 90, Black),
        };
        foreach (var (x, y, expected) in cases) Assert.True(expected.Equals(PixelAt(px, x, y)), $"({x}, {y}) is {PixelAt(px, x, y)}");
    }

    [Fact]
    public void Ray_casts_ignore_what_the_masks_clip_away()
    {
        var ui = new UiScene();
        var view = Colored(ui, "view", 100f, 100f, 100f, 100f, Green);
        view.gameObject.AddComponent<RectMask2D>();
        Colored(ui, "item", 150f, 50f, 200f, 100f, Red, view.transform);
        var filled = Colored(ui, "filled", 250f, 0f, 100f, 100f, Green);
        filled.type = Image.Type.Filled;
        filled.fillMethod = Image.FillMethod.Vertical;
        // Only y 0 to 50 is drawn, so the point at y 75 lies in the rectangles of both images but
        // outside the mask.
        filled.fillAmount = 0.5f;
        var mask = filled.gameObject.AddComponent<Mask>();
        Colored(ui, "masked", 250f, 0f, 100f, 100f, Red, filled.transform);
        EngineLoop.Step(0.01f);

        // Hits are listed from the top down, with the child before the graphic it is drawn over,
        // and the order is part of the check.
        var cases = new (float X, float Y, string[] Hits)[]
        {
            (160f, 120f, ["item", "view"]),
            (120f, 120f, ["view"]),
            (250f, 120f, []), // on the item, outside the view
            (160f, 80f, []),
            (300f, 25f, ["masked", "filled"]),
            (300f, 75f, []), // above the filled half: outside what the mask draws, for its own graphic too
        };
        foreach (var (x, y, hits) in cases) Assert.Equal(hits, ui.HitsAt(x, y).Select(g => g.name));

        // Without the mask both graphics are hit at y 75, even though the fill draws nothing
        // there: an image's ray cast goes by its rectangle, and it was the mask that limited it to
        // the drawn part.
        mask.enabled = false;
        Assert.Equal(["masked", "filled"], ui.HitsAt(300f, 75f).Select(g => g.name));
    }

    [Fact]
    public void Text_below_a_mask_is_clipped()
    {
        var ui = new UiScene();
        var view = ui.Add<Graphic2>("view", 100f, 100f, 50f, 40f);
        view.gameObject.AddComponent<RectMask2D>();
        var go = new GameObject("label");
        go.transform.SetParent(view.transform, false);
        var text = go.AddComponent<Text>();
        text.font = Font.GetDefault();
        text.color = Color.white;
        text.text = "a long line of text";
        // Without wrapping the line runs far past the 50-pixel view, so there is something to
        // clip.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.alignment = TextAnchor.MiddleLeft;
        RectTransformUtility.StretchOver(text.rectTransform, Vector2.zero, Vector2.one);

        byte[] px = Capture();

        // The clip rectangle on the draw commands is checked as well as the pixels, so a text that
        // merely happened to fit would not pass.
        Assert.All(RenderPipeline.lastFrame.commands.Where(c => c.kind == DrawKind.Triangles), c => Assert.Equal(new Rect(100f, 100f, 50f, 40f), c.clip));
        var lit = new List<(int X, int Y)>();
        for (int y = 0; y < Screen.height; y++)
            for (int x = 0; x < Screen.width; x++)
                if (!Black.Equals(PixelAt(px, x, y))) lit.Add((x, y));
        // Assert.All passes on an empty list, so a text that was not drawn at all has to be ruled
        // out first.
        Assert.NotEmpty(lit);
        Assert.All(lit, p => Assert.True(p.X is >= 100 and < 150 && p.Y is >= 100 and < 140, $"lit outside the mask at {p}"));
    }

    /// <summary>A graphic that draws nothing, to hold a mask.</summary>
    private sealed class Graphic2 : Graphic
    {
        /// <summary>
        /// With no vertices nothing covers the background, yet the RectTransform still has its
        /// size, and that is what RectMask2D clips to.
        /// </summary>
        protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();
    }
}
