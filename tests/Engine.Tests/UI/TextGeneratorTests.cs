using Engine;

namespace Engine.Tests.UI;

public class TextGeneratorTests
{
    private static readonly Font DejaVu = Font.GetDefault();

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

    private static float Adv(char c) => DejaVu.GetAdvance(c, 20);

    private static Vector3 TopLeft(TextGenerator g, int character) => g.verts[character * 4].position;

    [Fact]
    public void Every_code_unit_gets_a_quad_in_order_top_left_top_right_bottom_right_bottom_left_then_a_closing_quad()
    {
        var g = new TextGenerator();
        Assert.True(g.Populate("ab", Settings(500f, 100f)));

        Assert.Equal(12, g.vertexCount);
        Assert.Equal(1, g.lineCount);
        float top = DejaVu.GetAscent(20) - DejaVu.GetAscent(20); // first line's top is the box's top
        var q = g.verts.Take(4).Select(v => v.position).ToArray();
        Assert.Equal(new Vector3(0f, top, 0f), q[0]);
        Assert.Equal(q[0].y, q[1].y);
        Assert.Equal(Adv('a'), q[1].x, 3);
        Assert.Equal(q[1].x, q[2].x);
        Assert.True(q[2].y < q[1].y);
        Assert.Equal(q[0].x, q[3].x);
        Assert.Equal(Adv('a'), TopLeft(g, 1).x, 3);
        Assert.Equal(Adv('a') + Adv('b'), TopLeft(g, 2).x, 3); // the closing quad sits where the text ends
        Assert.Equal('b', (int)g.verts[4].uv1.x);
    }

    [Fact]
    public void Words_wrap_onto_the_next_line_and_lines_that_do_not_fit_are_left_out()
    {
        var g = new TextGenerator();
        float lineHeight = DejaVu.GetLineHeight(20);
        float width = Adv('a') * 3 + Adv(' ') + Adv('b'); // "aaa " fits, "aaa bbb" does not

        g.Populate("aaa bbb", Settings(width, 10f * lineHeight));
        Assert.Equal(2, g.lineCount);
        Assert.Equal(8 * 4, g.vertexCount);
        Assert.Equal(new Vector3(0f, -lineHeight, 0f), TopLeft(g, 4));

        g.Populate("aaa bbb\nccc", Settings(width, 1.5f * lineHeight));
        Assert.Equal(1, g.lineCount);
        Assert.Equal(5 * 4, g.vertexCount); // "aaa " and the closing quad

        var overflow = Settings(width, 1.5f * lineHeight);
        overflow.horizontalOverflow = HorizontalWrapMode.Overflow;
        overflow.verticalOverflow = VerticalWrapMode.Overflow;
        g.Populate("aaa bbb\nccc", overflow);
        Assert.Equal(2, g.lineCount);
        Assert.Equal(12 * 4, g.vertexCount);
    }

    [Fact]
    public void A_word_wider_than_the_box_breaks_inside_the_word()
    {
        var g = new TextGenerator();
        g.Populate("mmmmmm", Settings(Adv('m') * 2.5f, 500f));
        Assert.Equal(3, g.lineCount);
        Assert.Equal(0f, TopLeft(g, 2).x);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_line_in_the_box(TextAnchor anchor, float xShare, float yShare)
    {
        var g = new TextGenerator();
        float lineHeight = DejaVu.GetLineHeight(20), width = Adv('x') * 2;
        g.Populate("xx", Settings(200f, 100f, anchor));

        Vector3 first = TopLeft(g, 0);
        Assert.Equal((200f - width) * xShare, first.x, 3);
        Assert.Equal(-(100f - lineHeight) * yShare, first.y, 3);
    }

    [Fact]
    public void Markup_is_hidden_colours_what_it_encloses_and_unknown_tags_stay_text()
    {
        var g = new TextGenerator();
        g.Populate("<color=#FF000080>r</color><material=underline>g</material>", Settings(500f, 100f));

        int r = "<color=#FF000080>".Length;
        Assert.Equal(0f, TopLeft(g, r).x);
        Assert.Equal(new Color32(255, 0, 0, 128), g.verts[r * 4].color);
        Assert.Equal(0, (int)g.verts[0].uv1.x); // the tag's own quads draw nothing
        int gAt = r + "r</color><material=underline>".Length;
        Assert.Equal(Adv('r'), TopLeft(g, gAt).x, 3);
        Assert.Equal(new Color32(255, 255, 255, 255), g.verts[gAt * 4].color);

        g.Populate("<foo>x", Settings(500f, 100f));
        Assert.Equal(Adv('<'), TopLeft(g, 1).x, 3);

        var plain = Settings(500f, 100f);
        plain.richText = false;
        g.Populate("<b>x", plain);
        Assert.Equal(Adv('<'), TopLeft(g, 1).x, 3);
    }

    [Fact]
    public void Preferred_sizes_measure_the_unwrapped_width_and_the_wrapped_height()
    {
        var g = new TextGenerator();
        float lineHeight = DejaVu.GetLineHeight(20);

        Assert.Equal(Adv('a') * 2 + Adv(' ') + Adv('b'), g.GetPreferredWidth("aa b", Settings(0f, 0f)), 3);
        Assert.Equal(2 * lineHeight, g.GetPreferredHeight("aa b", Settings(Adv('a') * 2.5f, 0f)), 3);
        Assert.False(g.Populate("x", Settings(10f, 10f) with { font = null }));
    }
}
