/*
 * Exercises UnderLineText, a text whose icon tags become runs of no-break spaces covered by images
 * and whose underline tags become thin bars. Tests set a string through the Text helper, then
 * either call ProbeText.Rewrite to run the icon pass alone or step the world, where the images
 * follow one frame after the glyphs. Both routes leave their results in t.spans, which is compared
 * with the vertices of the rewritten string. Vertices come four to a character, tag characters
 * included, so the expected indices are character counts times four.
 */
using AppFramework;
using Engine;
using Lua;

namespace Host.Tests.UI;

public sealed class UnderLineTextTests : IDisposable
{
    private const string Nbsp = "\u00A0";
    /// <summary>
    /// Open is 20 characters long and Close 11. The bar tests count on these lengths: the first
    /// underlined character has index 20 and its vertices start at 80.
    /// </summary>
    private const string Open = "<material=underline>", Close = "</material>";

    /// <summary>Lets a test run the icon pass on its own and see the rewritten string and its vertices.</summary>
    private sealed class ProbeText : UnderLineText
    {
        public (string Text, UIVertex[] Verts) Rewrite()
        {
            string rewritten = ProcessIconTags(text, out List<UIVertex> verts);
            return (rewritten, [.. verts]);
        }
    }

    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case gets its own world
    /// and Dispose ends it.
    /// </summary>
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A 400x300 text (pivot at its lower left corner, so anchored = local − (200, 150)) at size 24.</summary>
    private ProbeText Text(string value, float width = 400f, float height = 300f)
    {
        // The size must be set through width and height here, because Anchored reads it back from
        // sizeDelta.
        var t = _world.Add<ProbeText>("text", width, height);
        t.font = UiWorld.Font;
        t.fontSize = 24;
        t.text = value;
        return t;
    }

    /// <summary>
    /// Turns a point in the text's own space into an anchored position by taking off half the size:
    /// in a 40 wide text, x = 6 becomes 6 - 20 = -14. It holds only while sizeDelta is the real
    /// size, so not for stretched anchors.
    /// </summary>
    private static Vector2 Anchored(ProbeText t, float x, float y) =>
        new(x - t.rectTransform.sizeDelta.x * 0.5f, y - t.rectTransform.sizeDelta.y * 0.5f);

    /// <summary>
    /// Measures one no-break space with the text's own settings, so the expected run lengths follow
    /// the font and do not rest on a fixed number.
    /// </summary>
    private static float SpaceWidth(Text t) =>
        t.cachedTextGenerator.GetPreferredWidth(Nbsp, t.GetGenerationSettings(t.rectTransform.rect.size));

    private static string Spaces(int n) => string.Concat(Enumerable.Repeat(Nbsp, n));

    /// <summary>
    /// The argument true includes inactive images, so a hidden leftover would be counted too.
    /// </summary>
    private static Image[] Images(Component t) => [.. t.GetComponentsInChildren<Image>(true)];

    [Fact]
    public void An_icon_tag_becomes_no_break_spaces_under_a_white_square_of_half_the_font_size()
    {
        ProbeText t = Text("x<icon name=coin/>y");
        // The run has to be at least as wide as the icon, hence the rounding up: 12 / 7.6 = 1.58
        // gives 2 spaces.
        int k = (int)MathF.Ceiling(12f / SpaceWidth(t));
        Assert.Equal(2, k); // the stock font's no-break space is 7.6 wide at size 24

        var (rewritten, verts) = t.Rewrite();

        Assert.Equal("x" + Spaces(k) + "y", rewritten);
        ImageSpan icon = Assert.Single(t.spans);
        // One character, the x, stands before the run, so it starts at vertex 4, and its two
        // spaces take 4 * 2 = 8 vertices.
        Assert.Equal(("coin", 4, 4 * k, new Vector2(12f, 12f), Color.white), (icon.name, icon.vertexStart, icon.vertexCount, icon.size, icon.color));
        // the centre lies 6 right of and 6 above the top-left corner of the first no-break space
        Assert.Equal(Anchored(t, verts[4].position.x + 6f, verts[4].position.y + 6f), icon.position);
    }

    [Fact]
    public void The_icon_of_a_stretched_text_lies_over_its_placeholder()
    {
        ProbeText t = Text("x<icon name=coin/>y");
        // Stretched anchors with a zero sizeDelta, and the pivot moved to the top left, separate
        // the anchored position from the local one.
        RectTransform rt = t.rectTransform;
        (rt.anchorMin, rt.anchorMax, rt.sizeDelta, rt.pivot) = (new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f), Vector2.zero, new Vector2(0f, 1f));
        UIVertex[] verts = t.Rewrite().Verts;
        UiWorld.Step(2);

        Image icon = Assert.Single(Images(t));
        // Compared as a local position, which shares the vertices' space whatever the anchors are;
        // Anchored would subtract half of a zero sizeDelta here.
        Vector3 centre = icon.transform.localPosition;
        Assert.Equal(new Vector2(verts[4].position.x + 6f, verts[4].position.y + 6f), new Vector2(centre.x, centre.y));
    }

    [Fact]
    public void Icons_appear_one_frame_after_their_glyphs_and_only_the_images_the_text_made_are_replaced()
    {
        // w and h scale the icon's base size of half the font size, and x and y shift it.
        ProbeText t = Text("x<icon name=coin w=2 h=1.5 x=3 y=-2/>y");
        // A child image the text did not make. It has to outlive each rebuild, which rules out
        // cleaning up by deleting every child image.
        var byHand = new GameObject("by hand").AddComponent<Image>();
        byHand.transform.SetParent(t.transform, false);

        UiWorld.Step();
        // Shows that the glyphs are already built, so the missing icon on the next line is the
        // one-frame delay and not a text that was never drawn.
        Assert.True(t.cachedTextGenerator.vertexCount > 0);
        Assert.Equal([byHand], Images(t));

        UiWorld.Step();
        Image icon = Assert.Single(Images(t), i => i != byHand);
        ImageSpan span = Assert.Single(t.spans);
        // 12 * 2 = 24 wide and 12 * 1.5 = 18 high.
        Assert.Equal(new Vector2(24f, 18f), icon.rectTransform.sizeDelta);
        // The span keeps the position without the shift; x and y are added when the image is
        // placed.
        Assert.Equal(span.position + new Vector2(3f, -2f), icon.rectTransform.anchoredPosition);
        Assert.Equal((Vector3.one, Color.white, false, "UI"), (icon.transform.localScale, icon.color, icon.raycastTarget, LayerMask.LayerToName(icon.gameObject.layer)));

        t.text = "plain";
        // Two steps again: one to rebuild the glyphs, one for the images to follow.
        UiWorld.Step(2);
        Assert.False(icon.Exists());
        Assert.Equal([byHand], Images(t));
        Assert.Empty(t.spans);
    }

    [Fact]
    public void A_string_without_tags_draws_what_the_plain_text_draws()
    {
        const string value = "Plain words, <b>bold</b> and wrapped across the line";
        // 150 units is narrow enough to wrap, so line breaks are compared as well as bold glyphs.
        ProbeText widget = Text(value, 150f);
        var plain = _world.Add<Text>("plain", 150f, 300f);
        plain.font = UiWorld.Font;
        plain.fontSize = 24;
        plain.text = value;
        // The recorders must be attached before the step, since they see a mesh only while it is
        // being built. Index 0 is the widget, index 1 the plain text.
        var streams = new[] { widget, (Text)plain }.Select(g => g.gameObject.AddComponent<StreamRecorder>()).ToArray();

        UiWorld.Step();

        // Without this, two empty streams would count as equal.
        Assert.NotEmpty(streams[0].Positions);
        Assert.Equal(streams[1].Positions, streams[0].Positions);
    }

    /// <summary>Keeps the positions of the last mesh built on its object.</summary>
    private sealed class StreamRecorder : BaseMeshEffect
    {
        public List<Vector3> Positions { get; } = [];

        public override void ModifyMesh(VertexHelper vh)
        {
            var stream = new List<UIVertex>();
            vh.GetUIVertexStream(stream);
            // Clearing first keeps a second build from adding to the positions of the one before.
            Positions.Clear();
            Positions.AddRange(stream.Select(v => v.position));
        }
    }

    [Fact]
    public void An_icon_that_would_cross_the_right_edge_gets_a_line_break_before_its_run_whatever_the_wrap_mode()
    {
        ProbeText t = Text("ab<icon name=i/>cd", 40f);
        // Overflow stops the text generator from wrapping by itself, so the break can come only
        // from the icon pass.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        int k = (int)MathF.Ceiling(12f / SpaceWidth(t));

        var (rewritten, verts) = t.Rewrite();

        Assert.Equal("ab\r\n" + Spaces(k) + "cd", rewritten);
        ImageSpan icon = Assert.Single(t.spans);
        // Two letters and the two characters of the line break precede the run: 4 * 2 + 8 = 16.
        Assert.Equal(16, icon.vertexStart);
        Assert.True(verts[16].position.y < verts[0].position.y - 20f, "the run starts the second line");
    }

    [Fact]
    public void Each_icon_gets_at_most_one_line_break_and_later_icons_move_by_eight_vertices()
    {
        // The first icon is 12 * 8 = 96 wide and cannot fit in 40 even on a fresh line, so this
        // would show a pass that kept adding breaks.
        ProbeText t = Text("ab<icon name=i w=8/><icon name=j/>", 40f);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        float space = SpaceWidth(t);
        int ki = (int)MathF.Ceiling(96f / space), kj = (int)MathF.Ceiling(12f / space);

        var (rewritten, _) = t.Rewrite();

        Assert.Equal("ab\r\n" + Spaces(ki) + "\r\n" + Spaces(kj), rewritten);
        // With 7.6 wide spaces ki is 13. The first run starts at 16, after one break, and the
        // second at 4 * 15 + 16 = 76, after two.
        Assert.Equal([4 * 2 + 8, 4 * (2 + ki) + 16], t.spans.Select(s => s.vertexStart));
    }

    /// <summary>
    /// Rows hold the string, its rewritten form and the number of spans left.
    /// </summary>
    public static TheoryData<string, string, int> ZeroWidthIcons => new()
    {
        // no placeholder: a zero-wide image at the quad of the character after the tag
        { "a<icon name=z w=0/>b", "ab", 1 },
        // nothing follows the tag: the span is dropped
        { "a<icon name=z w=0/>", "a", 0 },
        // a truncated line's placeholder is not laid out: the icon is dropped
        { "a\nb\nc\nd<icon name=z/>", "a\nb\nc\nd" + Nbsp + Nbsp, 0 },
        { "", "", 0 },
    };

    [Theory]
    [MemberData(nameof(ZeroWidthIcons))]
    public void Icons_without_a_laid_out_placeholder_are_dropped(string value, string rewritten, int icons)
    {
        // Four lines at size 24 need more than 60 units of height, which is what cuts off the last
        // line in the third row.
        ProbeText t = Text(value, 400f, 60f);
        Assert.Equal(rewritten, t.Rewrite().Text);
        Assert.Equal(icons, t.spans.Count);
        // The span points at the b, vertex 4, with no vertices of its own. Its width is 12 * 0 and
        // its height stays 12.
        if (icons == 1) Assert.Equal((4, 0, new Vector2(0f, 12f)), (t.spans[0].vertexStart, t.spans[0].vertexCount, t.spans[0].size));
    }

    /// <summary>
    /// The rows break the grammar in turn by an empty name, a second space, a capital letter and a
    /// missing slash before the closing bracket.
    /// </summary>
    [Theory]
    [InlineData("<icon name=/>")]
    [InlineData("<icon  name=a/>")]
    [InlineData("<Icon name=a/>")]
    [InlineData("<icon name=a>")]
    public void Tags_the_grammar_does_not_accept_stay_as_written(string value)
    {
        ProbeText t = Text("a" + value);
        Assert.Equal("a" + value, t.Rewrite().Text);
        Assert.Empty(t.spans);
    }

    [Fact]
    public void Icon_names_keep_slashes_and_quotes()
    {
        ProbeText t = Text("<icon name=\"ui/coin\" w=2/>");
        t.Rewrite();
        // The name ends at the space, so the slash inside it does not close the tag, and the
        // quotes stay part of the name.
        Assert.Equal(("\"ui/coin\"", 2f), (t.spans[0].name, t.spans[0].widthScale));
    }

    /// <summary>The text after its images were laid out, the vertices of its rewritten string, and its bars.</summary>
    private (ProbeText Text, UIVertex[] Verts, ImageSpan[] Bars) Underlined(string value, float width = 400f)
    {
        ProbeText t = Text(value, width);
        // The vertices are taken before the world steps, and the spans after it, when the text has
        // gone through its normal build.
        UIVertex[] verts = t.Rewrite().Verts;
        UiWorld.Step(2);
        // A bar's span has a null name, which is how bars are told from icons.
        return (t, verts, [.. t.spans.Where(s => s.name is null)]);
    }

    /// <summary>The bar under the characters first to last, all on one line, hanging below their lowest bottom.</summary>
    private static void AssertBar(ProbeText t, UIVertex[] v, ImageSpan bar, int first, int last, float height = 1f)
    {
        // Within a character's four vertices, offset 3 is the bottom left corner and offset 2 the
        // bottom right.
        float left = v[4 * first + 3].position.x, right = v[4 * last + 2].position.x;
        float bottom = Enumerable.Range(first, last - first + 1).Min(i => MathF.Min(v[4 * i + 3].position.y, v[4 * i + 2].position.y));
        Assert.Equal(new Vector2(right - left, height), bar.size);
        // The bar's top edge touches the lowest bottom, so its centre lies half a height further
        // down: bottom -10 and height 1 give -10.5.
        Assert.Equal(Anchored(t, (left + right) * 0.5f, bottom - height * 0.5f), bar.position);
    }

    [Fact]
    public void A_default_underline_is_a_white_bar_one_unit_high_below_the_lowest_glyph()
    {
        var (t, v, bars) = Underlined(Open + "gap" + Close);
        ImageSpan bar = Assert.Single(bars);
        // Tag characters keep their places in the vertex list, so g, a and p are characters 20 to
        // 22.
        AssertBar(t, v, bar, 20, 22);
        Assert.Equal((Color.white, 0f, 0f), (bar.color, bar.offsetX, bar.offsetY));
        Image image = Assert.Single(Images(t));
        Assert.Equal(bar.position, image.rectTransform.anchoredPosition);
    }

    [Fact]
    public void An_underline_over_two_lines_gives_a_bar_per_line()
    {
        // "aaa " fills the first line, "bbb" the second
        var (t, v, bars) = Underlined(Open + "aaa bbb" + Close, 60f);
        Assert.Equal(2, bars.Length);
        // The space that ends the first line, character 23, is underlined with it.
        AssertBar(t, v, bars[0], 20, 23);
        AssertBar(t, v, bars[1], 24, 26);
        Assert.True(bars[1].position.y < bars[0].position.y - 20f);
    }

    [Fact]
    public void A_last_character_alone_on_its_line_gets_a_bar_of_its_own()
    {
        var (t, v, bars) = Underlined(Open + "aaa b" + Close, 60f);
        Assert.Equal(2, bars.Length);
        AssertBar(t, v, bars[0], 20, 23);
        // First and last character are the same here, the edge case of a line run that starts at
        // the very end of the underline.
        AssertBar(t, v, bars[1], 24, 24);
    }

    [Theory]
    [InlineData("c=#FF000080", 1f)]
    [InlineData("c=#FF000080 a=0.5", 0.5f)]
    public void A_bar_takes_its_alpha_from_the_a_attribute(string attributes, float alpha)
    {
        // The colour's last two digits, 80, do not make the bar translucent: without a it is
        // opaque. The shift is kept in the span's offsets, apart from its size and position.
        var (_, _, bars) = Underlined("<material=underline " + attributes + " h=3 x=2 y=-1>ab" + Close);
        ImageSpan bar = Assert.Single(bars);
        Assert.Equal((new Color(1f, 0f, 0f, alpha), 3f, 2f, -1f), (bar.color, bar.size.y, bar.offsetX, bar.offsetY));
    }

    [Fact]
    public void An_icon_inside_an_underline_is_underlined_along_its_run_and_icons_come_before_bars()
    {
        var (t, v, bars) = Underlined(Open + "a<icon name=i/>b" + Open + "c" + Close + Close);
        // Four vertices per space turn the count back into the run's length, 2 with the stock
        // font.
        int k = t.spans[0].vertexCount / 4;
        // The inner bar precedes the outer one because its closing tag comes first in the string.
        Assert.Equal(["i", null, null], t.spans.Select(s => s.name));
        AssertBar(t, v, bars[0], 20 + 1 + k + 1 + 20, 20 + 1 + k + 1 + 20); // the inner tag first
        // The outer bar runs on to the last character of the inner closing tag. With k = 2, c is
        // character 44 and the bar spans 20 to 55.
        AssertBar(t, v, bars[1], 20, 20 + 1 + k + 1 + 20 + 1 + 11 - 1);
        Assert.Equal(3, Images(t).Length);
    }

    [Fact]
    public void With_rich_text_off_the_tags_show_and_the_bars_are_still_drawn()
    {
        ProbeText t = Text(Open + "ab" + Close);
        t.supportRichText = false;
        // One step is enough for the spans; only the images need a second.
        UiWorld.Step();
        Assert.Single(t.spans);
        Assert.True(t.spans[0].size.x > 0f);
    }

    [Fact]
    public void Layout_measures_the_string_as_set()
    {
        ProbeText withTag = Text("a<icon name=coin/>b");
        var plain = _world.Add<Text>("plain", 400f, 300f);
        plain.font = UiWorld.Font;
        plain.fontSize = 24;
        plain.text = "a<icon name=coin/>b";
        // The plain text has no icon pass, so equal widths mean that the tag's characters are
        // measured and not the spaces that replace them.
        Assert.Equal(plain.preferredWidth, withTag.preferredWidth);
    }

    [Fact]
    public void A_text_without_a_font_builds_nothing()
    {
        // Made without the Text helper, which would set a font.
        var t = _world.Add<ProbeText>("text", 400f, 300f);
        t.text = "a<icon name=coin/>";
        UiWorld.Step(2);
        Assert.Empty(t.spans);
        Assert.Empty(Images(t));
    }

    [Fact]
    public void Scripts_reach_it_as_a_plain_text()
    {
        ProbeText t = Text("");
        using var state = new LuaState();
        HostLuaBinder.RegisterModules(state);
        // Stores the widget in the Lua global named text, which the later scripts use; the
        // function handle is released once called.
        using (var setter = (LuaFunction)state.DoString("return function(v) text = v end")[0]!) setter.Call(t);

        state.DoString("text.text = 'x<icon name=coin/>'; text.fontSize = 30");
        UiWorld.Step();

        Assert.Equal(("x<icon name=coin/>", 30), (t.text, t.fontSize));
        // The font size is set after the string and still counts: 30 / 2 = 15.
        Assert.Equal(new Vector2(15f, 15f), Assert.Single(t.spans).size);
        // Scripts read back the string with its tag, so the rewriting must not be written into the
        // text property.
        Assert.Equal("x<icon name=coin/>", state.DoString("return text.text")[0]);
    }
}
