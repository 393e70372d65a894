/*
 * Checks when texts rebuild their meshes as a font's glyph texture grows, and how the finished
 * glyphs are measured, placed and drawn. A request for glyphs that do not fit makes the font
 * enlarge its texture and raise textureRebuilt, after which meshes laid out against the old size
 * need building again. A BuildCounter on each text counts those builds, and _rebuilt lists the
 * fonts that gave notice. Tests that provoke growth load a font of their own, so its texture
 * starts without glyphs from other tests.
 */
namespace Engine.Tests.UI;

public class TextDrawingTests : EngineTest
{
    /// <summary>Counts the mesh builds of the text it sits on.</summary>
    private sealed class BuildCounter : BaseMeshEffect
    {
        public int Builds { get; private set; }

        public override void ModifyMesh(VertexHelper vh) => Builds++;
    }

    /// <summary>A text that lays its string out itself, as widgets over the text do.</summary>
    private sealed class OwnLayoutText : Text
    {
        /// <summary>
        /// Fills the generator directly and leaves the mesh empty. The request for glyphs, and any
        /// growth of the texture, thus happens inside the build but outside the base class's own
        /// layout.
        /// </summary>
        protected override void OnPopulateMesh(VertexHelper toFill)
        {
            cachedTextGenerator.Populate(text, GetGenerationSettings(rectTransform.rect.size));
            toFill.Clear();
        }
    }

    /// <summary>
    /// Holds one entry per notice, so a font appears again each time its texture is rebuilt.
    /// </summary>
    private readonly List<Font> _rebuilt = [];

    public TextDrawingTests() => Font.textureRebuilt += _rebuilt.Add;

    /// <summary>
    /// The event is static and would otherwise keep this instance alive and go on filling its list
    /// during later tests. The delegate made here equals the one added, as both name the same
    /// method on the same list.
    /// </summary>
    protected override void Cleanup() => Font.textureRebuilt -= _rebuilt.Add;

    /// <summary>
    /// Adds the counter that Builds relies on; a text made without it would fail there.
    /// </summary>
    private static Text AddText(UiScene ui, string name, Font font, string value, int size = 20)
    {
        var text = ui.Add<Text>(name, 0f, 0f, 400f, 300f);
        text.font = font;
        text.fontSize = size;
        text.text = value;
        text.gameObject.AddComponent<BuildCounter>();
        return text;
    }

    private static int Builds(Text t) => t.GetComponent<BuildCounter>()!.Builds;

    /// <summary>Enough large glyphs to outgrow the smallest texture.</summary>
    private static string ManyGlyphs => "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    [Fact]
    public void A_texts_preferred_size_is_in_its_own_units_whatever_the_canvas_scale()
    {
        var ui = new UiScene();
        Text text = AddText(ui, "name", Font.GetDefault(), "JoAnn Lee Longername");
        // Measured before the scale is touched, as the yardstick for the scales that follow.
        var plain = (text.preferredWidth, text.preferredHeight);

        foreach (float scale in new[] { 0.5f, 1.5f, 2f })
        {
            ui.Canvas.scaleFactor = scale;
            // glyph sizes are whole pixels at each scale: the sizes agree to a few per cent
            Assert.InRange(text.preferredWidth, plain.preferredWidth * 0.97f, plain.preferredWidth * 1.03f);
            Assert.InRange(text.preferredHeight, plain.preferredHeight * 0.9f, plain.preferredHeight * 1.1f);
        }
    }

    [Fact]
    public void A_grown_texture_rebuilds_every_enabled_text_of_that_font_and_no_other()
    {
        var ui = new UiScene();
        // Two fonts from one file still have separate textures, so growth in the first must not
        // reach a text that uses the second.
        Font a = Font.LoadFromFile(Font.DefaultFontPath), b = Font.LoadFromFile(Font.DefaultFontPath);
        Text first = AddText(ui, "first", a, "one"), second = AddText(ui, "second", a, "two"), off = AddText(ui, "off", a, "off");
        Text other = AddText(ui, "other", b, "other");
        Step();
        off.enabled = false;
        var before = (Builds(first), Builds(second), Builds(off), Builds(other));
        // The numbers are copied before the request, because the texture may have changed when it
        // is looked at again. The product is compared later, so growth in either direction counts.
        int width = a.material.mainTexture!.width, height = a.material.mainTexture.height;

        a.RequestCharactersInTexture(ManyGlyphs, 120);

        // The notice arrives within the request, before any frame has run.
        Assert.Equal([a], _rebuilt);
        Assert.True(a.material.mainTexture.width * a.material.mainTexture.height > width * height);
        Step();
        // Only the two enabled texts of the grown font gain a build; the disabled one and the one
        // on the other font keep their counts.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3, before.Item4), (Builds(first), Builds(second), Builds(off), Builds(other)));
        Step();
        Assert.Equal(before.Item1 + 1, Builds(first)); // nothing changed: nothing rebuilt
    }

    [Fact]
    public void A_text_that_grows_the_texture_ignores_its_own_notice_while_the_others_rebuild_in_the_same_pass()
    {
        var ui = new UiScene();
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        Text small = AddText(ui, "small", font, "abc");
        Step();
        int smallBefore = Builds(small);
        // Its glyphs are first requested while its own mesh is being built, so the texture grows
        // in the middle of the pass.
        Text big = AddText(ui, "big", font, ManyGlyphs, 120);

        Step();

        Assert.NotEmpty(_rebuilt);
        // The big text is laid out against the grown texture already, so its own notice must not
        // cause a second build.
        Assert.Equal(1, Builds(big));
        Assert.Equal(smallBefore + 1, Builds(small));
        // the small text's glyphs were laid out against the grown texture: its quads map inside it
        Assert.All(small.Mesh.Vertices.ToArray(), v => Assert.InRange(v.uv0.y, 0f, 1f));
        Step();
        Assert.Equal((1, smallBefore + 1), (Builds(big), Builds(small)));
    }

    [Fact]
    public void Texts_that_each_grow_the_texture_in_one_pass_all_end_laid_out_against_the_final_texture()
    {
        var ui = new UiScene();
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        // The three sizes need separate glyphs, so a later text can enlarge the texture after an
        // earlier one was laid out.
        Text[] texts = [AddText(ui, "a", font, ManyGlyphs, 60), AddText(ui, "b", font, ManyGlyphs, 90), AddText(ui, "c", font, ManyGlyphs, 130)];
        foreach (Text t in texts) t.rectTransform.sizeDelta = new Vector2(4000f, 1000f); // every glyph on one line

        Step();

        Assert.True(_rebuilt.Count >= 2);
        foreach (Text t in texts)
        {
            // A new generator has no cached layout and gives the coordinates that fit the final
            // texture. A mesh left over from a smaller texture would differ from it in its first
            // vertex.
            var fresh = new TextGenerator();
            fresh.Populate(t.text, t.GetGenerationSettings(t.rectTransform.rect.size));
            Assert.Equal(fresh.verts[0].uv0, t.Mesh.Vertices[0].uv0);
        }
    }

    [Fact]
    public void A_text_that_lays_its_glyphs_out_itself_and_grows_the_texture_is_built_again_once()
    {
        var ui = new UiScene();
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        var own = ui.Add<OwnLayoutText>("own", 0f, 0f, 4000f, 300f);
        (own.font, own.fontSize, own.text) = (font, 120, ManyGlyphs);
        // Effects run even though the text leaves its mesh empty, so the builds can still be
        // counted.
        var counter = own.gameObject.AddComponent<BuildCounter>();

        Step();
        Assert.NotEmpty(_rebuilt);
        Assert.Equal(2, counter.Builds); // the texture grew during its build: the build is repeated against the grown one
        Step();
        Assert.Equal(2, counter.Builds);
    }

    [Fact]
    public void The_notice_reaches_the_text_and_a_destroyed_or_disabled_text_drops_out()
    {
        var ui = new UiScene();
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        Text text = AddText(ui, "text", font, "abc");
        Step();
        var marks = 0;
        text.RegisterDirtyVerticesCallback(() => marks++);

        // The mark is raised within the call, without waiting for a frame.
        text.FontTextureChanged();
        Assert.Equal(1, marks);

        text.enabled = false;
        // Reset after the switch, so that a mark raised by disabling is not taken for one raised
        // by the font.
        marks = 0;
        font.RequestCharactersInTexture(ManyGlyphs, 120);
        Assert.Equal(0, marks);

        text.enabled = true;
        // The text is enabled again first, so that it is the destruction, not the disabling, that
        // takes it off the font's list.
        Object.DestroyImmediate(text.gameObject);
        marks = 0;
        // A new size and more letters ask for glyphs that the earlier request did not bring in.
        font.RequestCharactersInTexture(ManyGlyphs + "abcdefghijklmnopqrstuvwxyz", 160);
        Assert.Equal(0, marks);
    }

    [Fact]
    public void Headless_captures_draw_the_glyph_shapes_not_boxes()
    {
        var ui = new UiScene();
        Text text = AddText(ui, "o", Font.GetDefault(), "O", 100);
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        Step();

        byte[] px = SoftwareRasterizer.Render(RenderPipeline.lastFrame);
        // Reads the first channel along row 150, the middle of the picture, at 400 pixels a row
        // and 4 bytes a pixel, and keeps the columns brighter than half.
        var lit = Enumerable.Range(0, 400).Where(x => px[(150 * 400 + x) * 4] > 128).ToList();
        Assert.NotEmpty(lit);
        int left = lit.Min(), right = lit.Max();
        // A filled box would be lit here as well, so this pixel is what tells a glyph shape from a
        // box.
        Assert.Equal(0, px[(150 * 400 + (left + right) / 2) * 4]); // the hole in the middle of the O
        Assert.InRange(right - left, 50, 90);
    }

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0f)]
    public void A_pixel_perfect_canvas_puts_the_glyphs_on_whole_pixels(bool pixelPerfect, float fraction)
    {
        var ui = new UiScene();
        ui.Canvas.pixelPerfect = pixelPerfect;
        Text text = AddText(ui, "t", Font.GetDefault(), "H", 20);
        text.rectTransform.position = new Vector3(10.3f, 20.3f, 0f);
        Step();

        // Taken to world space, because the text itself stays at a fraction of a pixel and only
        // the placed glyph shows whether it was moved to a whole one.
        Vector3 topLeft = text.transform.TransformPoint(text.Mesh.Vertices[0].position);
        Assert.Equal(fraction, topLeft.x - MathF.Floor(topLeft.x), 3);
        Assert.Equal(fraction, topLeft.y - MathF.Floor(topLeft.y), 3);
    }

    [Fact]
    public void A_text_draws_the_same_from_its_laid_out_quads_as_from_the_vertices_they_make()
    {
        var ui = new UiScene();
        // Upright and slanted letters, a translucent colour and a fractional position give any
        // difference between the two ways of drawing a chance to show.
        Text text = AddText(ui, "t", Font.GetDefault(), "Ag <i>slant</i>", 20);
        text.supportRichText = true;
        text.color = new Color(1f, 0.5f, 0.25f, 0.8f);
        text.rectTransform.position = new Vector3(10.3f, 20.7f, 0f);
        Step();
        var fromQuads = new DrawList();
        RenderPipeline.Build(fromQuads);
        int vertexCount = text.Mesh.currentVertCount;

        var fromVertices = new DrawList();
        // Keep this between the two builds: it is the first read of the vertices themselves, and
        // it is what sets the second draw list apart from the first.
        Assert.Equal(vertexCount, text.Mesh.Vertices.Length);
        RenderPipeline.Build(fromVertices);

        // Two empty lists would be equal too, so the text must have produced something to compare.
        Assert.True(vertexCount > 0);
        Assert.Equal(fromVertices.vertices, fromQuads.vertices);
        Assert.Equal(fromVertices.commands, fromQuads.commands);
    }
}
