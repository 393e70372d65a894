/*
 * Checks the layout that TextGenerator builds from a string and its settings: the quads in verts,
 * the line and character counts, the preferred sizes and the best-fit size. Settings supplies a
 * common 20-unit setup that tests vary, while Adv and LineHeight take the expected distances from
 * the same font, so expectations follow its metrics instead of fixed numbers. After Populate, Quad
 * and Pen read positions back at four vertices per UTF-16 code unit, markup included, so an index
 * into the source string is also a quad index.
 */
namespace Engine.Tests.UI;

public class TextGeneratorTests
{
    private static readonly Font DejaVu = Font.GetDefault();

    /// <summary>
    /// With the pivot at the top-left corner, x grows rightwards from 0 and y is negative going
    /// down: the first baseline lies at minus the ascent, the second one line height lower.
    /// </summary>
    private static TextGenerationSettings Settings(float width, float height, TextAnchor anchor = TextAnchor.UpperLeft) => new()
    {
        font = DejaVu,
        color = Color.white,
        fontSize = 20,
        lineSpacing = 1f,
        richText = true,
        scaleFactor = 1f,
        textAnchor = anchor,
        horizontalOverflow = HorizontalWrapMode.Wrap,
        verticalOverflow = VerticalWrapMode.Truncate,
        generationExtents = new Vector2(width, height),
        pivot = new Vector2(0f, 1f), // positions measured from the box's top-left corner
    };

    /// <summary>
    /// Holds only for size 20 at scale 1, as Settings sets them; tests that change the size ask the
    /// font directly.
    /// </summary>
    private static float Adv(char c) => DejaVu.GetAdvance(c, 20);

    private static float LineHeight => DejaVu.GetLineHeight(20);

    /// <summary>
    /// The index counts code units of the source string, not visible glyphs: in "a
    /// &lt;b&gt;b&lt;/b&gt;" the bold letter is quad 5.
    /// </summary>
    private static Vector3[] Quad(TextGenerator g, int character) => [.. g.verts.Skip(character * 4).Take(4).Select(v => v.position)];

    /// <summary>Where the pen stood at a character that draws nothing: its empty quad's corner.</summary>
    private static Vector3 Pen(TextGenerator g, int character) => g.verts[character * 4].position;

    /// <summary>
    /// The expected count is the string's length plus one: "&lt;b&gt;x&lt;/b&gt;" has 8 code units
    /// and gives 9 quads, and the emoji is a surrogate pair and gives 3.
    /// </summary>
    [Theory]
    [InlineData("ab", 500f, 2, 3)]
    [InlineData("", 500f, 2, 1)]
    [InlineData("a\nb", 500f, 2, 4)]
    [InlineData("a\r\nb", 500f, 2, 5)]
    [InlineData("<b>x</b>", 500f, 2, 9)]
    [InlineData("<color=#FF0000>x</color><material=underline>y</material>", 500f, 2, 57)]
    [InlineData("\U0001F600", 500f, 2, 3)]
    [InlineData("aaa bbb\nccc", 60f, 1, 5)] // one line fits: "aaa " and the closing quad
    [InlineData("aaa bbb\nccc", 60f, 0, 1)] // no line fits: the closing quad alone
    public void Every_code_unit_that_fits_gets_a_quad_then_one_closing_quad(string text, float width, int linesHigh, int quads)
    {
        var g = new TextGenerator();
        // One spare unit keeps rounding from dropping the last wanted line; for zero lines the box
        // is half a unit high, too low for any.
        var settings = Settings(width, linesHigh * LineHeight + (linesHigh > 0 ? 1f : 0.5f));

        Assert.True(g.Populate(text, settings));

        Assert.Equal(quads * 4, g.vertexCount);
        Assert.Equal(quads, g.characterCount);
    }

    [Fact]
    public void A_glyph_quad_runs_top_left_top_right_bottom_right_bottom_left_over_its_ink_in_y_up_units_from_the_pivot()
    {
        var g = new TextGenerator();
        g.Populate("Hx", Settings(500f, 100f));

        Vector3[] h = Quad(g, 0);
        Assert.Equal(h[0].y, h[1].y);
        Assert.Equal(h[1].x, h[2].x);
        Assert.Equal(h[2].y, h[3].y);
        Assert.Equal(h[3].x, h[0].x);
        Assert.True(h[1].x > h[0].x && h[0].y > h[3].y);
        // The box's top is y = 0, so the first baseline lies one ascent below it.
        float baseline = -DejaVu.GetAscent(20);
        Assert.InRange(h[3].y, baseline - 1f, baseline + 1f); // 'H' stands on the baseline
        Assert.InRange(h[0].y, baseline + 12f, 0f); // and reaches up to the cap height, inside the box
        Assert.InRange(Quad(g, 1)[0].x, Adv('H') - 1f, Adv('H') + 2f); // 'x' starts one advance on

        // the texture coordinates pick the glyph's own texels: left column of 'H' is ink
        var uv = g.verts[3].uv0;
        // Vertex 3 is the bottom-left corner; the step of one texel right and up below lands
        // inside the glyph instead of on its border.
        Texture2D atlas = DejaVu.material.mainTexture!;
        Assert.True(atlas.GetPixel((int)(uv.x * atlas.width) + 1, (int)(uv.y * atlas.height) + 1).a > 0.5f);
    }

    [Fact]
    public void Blanks_markup_and_line_breaks_give_quads_that_show_nothing()
    {
        var g = new TextGenerator();
        g.Populate("a <b>b</b>\nc", Settings(500f, 100f));

        Vector3[] space = Quad(g, 1);
        Assert.Equal(space[0].y, space[3].y); // no height: on the baseline
        // A blank keeps its advance as the quad's width, unlike tags and line breaks, whose four
        // corners coincide.
        Assert.Equal(Adv(' '), space[1].x - space[0].x, 3);
        // Indices 2 to 4 are the opening tag, 6 to 9 the closing tag and 10 the line break; 5 is
        // left out because it is the visible 'b'.
        foreach (int hidden in new[] { 2, 3, 4, 6, 7, 8, 9, 10 })
            Assert.All(Quad(g, hidden), p => Assert.Equal(Quad(g, hidden)[0], p));
        Assert.Equal(Pen(g, 2), Pen(g, 4)); // the tag advances nothing
        Assert.Equal(-LineHeight - DejaVu.GetAscent(20), Pen(g, 12).y, 3); // the closing quad sits on the second line
        Assert.InRange(Pen(g, 12).x, Adv('c') - 0.01f, Adv('c') + 0.01f);
    }

    [Fact]
    public void Words_wrap_before_the_word_that_crosses_the_width_and_a_word_too_wide_breaks_inside()
    {
        var g = new TextGenerator();
        // Wide enough for "aaa b", so a break between characters would leave the first 'b' on line
        // one; the whole word has to move instead.
        float width = Adv('a') * 3 + Adv(' ') + Adv('b');

        g.Populate("aaa bbb", Settings(width, 10f * LineHeight));
        Assert.Equal(2, g.lineCount);
        // Quad 4 is the first 'b': its top lies below the first line and its x is back near the
        // left edge.
        Assert.True(Quad(g, 4)[0].y < -LineHeight + 1f);
        Assert.InRange(Quad(g, 4)[0].x, -1f, 2f);

        // Only the explicit line break may split the text here, and the second line is kept
        // although the box is 1.5 lines high: 11 code units and the closing quad make 12.
        var overflow = Settings(width, 1.5f * LineHeight);
        overflow.horizontalOverflow = HorizontalWrapMode.Overflow;
        overflow.verticalOverflow = VerticalWrapMode.Overflow;
        g.Populate("aaa bbb\nccc", overflow);
        Assert.Equal(2, g.lineCount);
        Assert.Equal(12 * 4, g.vertexCount);

        // Two of the letters fit in 2.5 advances, so six of them fill three lines.
        g.Populate("mmmmmm", Settings(Adv('m') * 2.5f, 500f));
        Assert.Equal(3, g.lineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_line_in_the_box(TextAnchor anchor, float xShare, float yShare)
    {
        var g = new TextGenerator();
        float width = Adv(' ') * 2;
        g.Populate("  ", Settings(200f, 100f, anchor));

        // blanks count for the alignment only inside the line; the closing quad marks its end
        Vector3 end = Pen(g, 2);
        // The aligned width is 0 because the line holds only blanks: it starts at 200 times the
        // share, and the pen ends two blanks further on. Centred, that is 100 plus the two
        // advances.
        Assert.Equal((200f - 0f) * xShare + width, end.x, 3);
        // The height left over by one line is shared out: none of it above the line for upper
        // anchors, half for middle, all for lower.
        Assert.Equal(-(100f - LineHeight) * yShare - DejaVu.GetAscent(20), end.y, 3);
    }

    [Fact]
    public void Markup_colours_what_it_encloses_and_unknown_tags_or_plain_text_mode_draw_the_tag()
    {
        var g = new TextGenerator();
        g.Populate("<color=#FF000080>r</color>g", Settings(500f, 100f));
        // The opening tag's length is the index of 'r', and hex 80 gives alpha 128.
        Assert.Equal(new Color32(255, 0, 0, 128), g.verts["<color=#FF000080>".Length * 4].color);
        // Eight vertices from the end starts the last quad but one, the 'g'; the closing quad
        // comes after it. Past the closing tag the colour is the settings' white again.
        Assert.Equal(new Color32(255, 255, 255, 255), g.verts[g.vertexCount - 8].color);

        g.Populate("<foo>x", Settings(500f, 100f));
        Assert.True(Quad(g, 0)[1].x > Quad(g, 0)[0].x); // '<' is a glyph

        var plain = Settings(500f, 100f);
        plain.richText = false;
        g.Populate("<b>x", plain);
        // Quad 1 is the 'b' inside the tag, which has a width only when the tag is drawn as text.
        Assert.True(Quad(g, 1)[1].x > Quad(g, 1)[0].x);
    }

    [Fact]
    public void A_line_is_as_high_as_its_largest_characters()
    {
        var g = new TextGenerator();
        string text = "a\n<size=40>b</size>\nc";
        g.Populate(text, Settings(500f, 500f));

        // Each baseline is the sum of the line heights above it plus the ascent of its own line's
        // largest size, so the size 40 line pushes the third one down as well.
        float secondBaseline = -LineHeight - DejaVu.GetAscent(40), thirdBaseline = -LineHeight - DejaVu.GetLineHeight(40) - DejaVu.GetAscent(20);
        Assert.Equal(secondBaseline, Pen(g, text.IndexOf("</size>", StringComparison.Ordinal)).y, 3);
        Assert.Equal(thirdBaseline, Pen(g, text.Length).y, 3);
        // The zero box height does not limit the measurement: two lines at 20 and one at 40 are
        // added up.
        Assert.Equal(2 * LineHeight + DejaVu.GetLineHeight(40), g.GetPreferredHeight(text, Settings(500f, 0f)), 3);

        g.Populate(text, Settings(500f, 2 * LineHeight + 1f)); // room for two lines of the set size: the large one does not fit beside the first
        Assert.Equal(1, g.lineCount);
    }

    [Fact]
    public void Glyphs_larger_than_the_texture_renders_are_drawn_magnified()
    {
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        var g = new TextGenerator();
        // The huge extents keep wrapping and truncation from dropping the single glyph.
        g.Populate("H", Settings(100000f, 100000f) with { font = font, fontSize = 4000 });

        Vector3[] h = Quad(g, 0);
        Assert.InRange(h[0].y - h[3].y, 0.7f * 4000, 0.8f * 4000); // the cap height of 'H' at 4000 pixels
        // The atlas stays within twice the raster limit while the quad spans thousands of units,
        // so the quad's size comes from scaling and not from a raster of that size.
        Assert.InRange(font.material.mainTexture!.height, 1, FontAtlas.MaxRasterSize * 2);
    }

    [Fact]
    public void Bold_widens_and_italic_slants_the_glyphs()
    {
        var g = new TextGenerator();
        g.Populate("l<b>l</b><i>l</i>", Settings(500f, 100f));
        // Tags take up indices too: the plain 'l' is 0, the bold one 4 after "<b>", and the italic
        // one 12 after "</b><i>".
        Vector3[] plain = Quad(g, 0), bold = Quad(g, 4), italic = Quad(g, 12);

        Assert.True(bold[1].x - bold[0].x > plain[1].x - plain[0].x);
        Assert.True(italic[0].x > italic[3].x); // the top leans right
        // The slant shifts the corners sideways only, so the top edge stays level with the plain
        // glyph's.
        Assert.Equal(plain[0].y, italic[0].y);

        var styled = Settings(500f, 100f);
        styled.fontStyle = FontStyle.Bold;
        Assert.True(g.GetPreferredWidth("ll", styled) > g.GetPreferredWidth("ll", Settings(500f, 100f)));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_whose_lines_fit_and_the_smallest_when_none_does()
    {
        var g = new TextGenerator();
        // Room for one line at the maximum size of 30, with half a unit to spare.
        var settings = Settings(200f, DejaVu.GetLineHeight(30) + 0.5f);
        settings.resizeTextForBestFit = true;
        settings.resizeTextMinSize = 10;
        settings.resizeTextMaxSize = 30;

        g.Populate("x", settings);
        Assert.Equal(30, g.fontSizeUsedForBestFit);

        g.Populate(new string('x', 40), settings);
        Assert.InRange(g.fontSizeUsedForBestFit, 10, 29);
        Assert.True(DejaVu.GetAdvance('x', g.fontSizeUsedForBestFit) * 40 > 200f); // it wraps onto two lines...
        Assert.True(2 * DejaVu.GetLineHeight(g.fontSizeUsedForBestFit + 1) > settings.generationExtents.y); // ...and one size more would not fit

        // Too much text even at the minimum size, so the search ends at 10 and not below it.
        g.Populate(new string('x', 2000), settings);
        Assert.Equal(10, g.fontSizeUsedForBestFit);
    }

    [Fact]
    public void Populating_again_with_the_same_string_and_settings_reuses_the_layout()
    {
        var g = new TextGenerator();
        var settings = Settings(500f, 100f);
        g.Populate("ab", settings);
        // Clearing a vertex leaves a mark in the generator's own list: it survives while the
        // layout is reused and is overwritten once the layout is rebuilt.
        g.verts[0] = default; // a reused layout keeps even this

        g.Populate("ab", settings);
        Assert.Equal(default, g.verts[0]);

        g.Populate("ab", settings with { fontSize = 21 });
        Assert.NotEqual(default, g.verts[0]);
        g.verts[0] = default;
        // String and settings are the same as in the last call, so only the invalidation can cause
        // this rebuild.
        g.Invalidate();
        g.Populate("ab", settings with { fontSize = 21 });
        Assert.NotEqual(default, g.verts[0]);
    }

    [Fact]
    public void Preferred_sizes_measure_the_unwrapped_width_and_the_wrapped_height()
    {
        var g = new TextGenerator();

        Assert.Equal(Adv('a') * 2 + Adv(' ') + Adv('b'), g.GetPreferredWidth("aa b", Settings(0f, 0f)), 3);
        // "aa" fits in 2.5 advances and 'b' wraps, which gives two lines.
        Assert.Equal(2 * LineHeight, g.GetPreferredHeight("aa b", Settings(Adv('a') * 2.5f, 0f)), 3);
        var scaled = Settings(0f, 0f);
        scaled.scaleFactor = 2f;
        // At scale 2 the text is measured at 40 pixels and the result divided by 2, back into
        // unscaled units.
        Assert.Equal(DejaVu.GetAdvance('a', 40) / 2f, g.GetPreferredWidth("a", scaled), 3);
        // Without a font Populate reports failure and leaves no vertices.
        Assert.False(g.Populate("x", Settings(10f, 10f) with { font = null }));
        Assert.Equal(0, g.vertexCount);
    }
}
