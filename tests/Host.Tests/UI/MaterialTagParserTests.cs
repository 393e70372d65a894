/*
 * Pins down how MaterialTagParser turns underline markup into tags with character ranges, and how
 * attribute text becomes colours and numbers. Ranges and Underline wrap a parse and return the
 * part under test. Indices count characters of the raw string, markup included, and the end index
 * is inclusive. The number tests also cover ImageSpan and the static MarkupNumber switch, which
 * has to be put back after use.
 */
using System.Globalization;
using Engine;

namespace Host.Tests.UI;

public sealed class MaterialTagParserTests
{
    /// <summary>
    /// The opening tag is 20 characters long and the closing tag 11; the expected indices below
    /// build on these lengths.
    /// </summary>
    private const string Open = "<material=underline>", Close = "</material>";

    /// <summary>
    /// Copies the indices out into a new list, since the parser refills its own list on every
    /// parse.
    /// </summary>
    private static List<(int Start, int End)> Ranges(string text)
    {
        new MaterialTagParser().Parse(text, out List<TextTag> tags);
        Assert.All(tags, t => Assert.Equal(TextTagType.Underline, t.tagType));
        return [.. tags.Select(t => (t.startIndex, t.endIndex))];
    }

    /// <summary>
    /// In the first row the text starts at 20, right after the opening tag, and "abc" ends at 22. A
    /// pair with nothing between its tags gives no range, and neither does a closing tag without an
    /// opening one or an opening tag left unclosed.
    /// </summary>
    public static TheoryData<string, (int, int)[]> Markup => new()
    {
        { Open + "abc" + Close, [(20, 22)] },
        { Open + Close, [] },
        { "<material=bold>a" + Close, [] },
        { "<material=#FF0000>a" + Close, [] },
        { "<material>a" + Close, [] },
        // nested: the inner pair first, the outer range over the inner tags
        { Open + "ab" + Open + "cd" + Close + "ef" + Close, [(42, 43), (20, 56)] },
        // a non-underline pair around an underline: the inner one is closed by the first closing tag
        { "<material=bold>a" + Open + "b" + Close + "c" + Close, [(36, 36)] },
        { Close + Open + "ab", [] },
        { Close + Open + "ab" + Close, [(31, 32)] },
        // malformed closing tags and a self-closing opening tag open tags that make nothing and consume a later closing tag
        { Open + "a</material >b" + Close + Close, [(20, 44)] },
        { Open + "a<//material>b" + Close + Close, [(20, 44)] },
        { "<material=underline/>ab" + Close, [] },
        { "<Material=underline>ab</Material>", [] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Finds_underline_pairs_by_their_indices_in_the_string(string text, (int, int)[] expected) =>
        Assert.Equal(expected, Ranges(text));

    private static UnderlineTag Underline(string attributes)
    {
        new MaterialTagParser().Parse("<material=underline " + attributes + ">ab" + Close, out List<TextTag> tags);
        // Assert.Single also fails when the attributes stop the tag from being recognised, so odd
        // attribute text must still yield exactly one underline.
        return (UnderlineTag)Assert.Single(tags);
    }

    [Fact]
    public void A_default_underline_is_opaque_white_one_unit_high_without_offset()
    {
        new MaterialTagParser().Parse(Open + "abc" + Close, out List<TextTag> tags);
        var tag = (UnderlineTag)Assert.Single(tags);
        Assert.Equal((Color.white, 1f, 1f, 0f, 0f), (tag.color, tag.alpha, tag.height, tag.offsetX, tag.offsetY));
    }

    [Fact]
    public void Attributes_set_colour_alpha_height_and_offset()
    {
        UnderlineTag tag = Underline("c=#FF0000 h=2 x=1 y=-3 a=0.5");
        // The a attribute goes into the separate alpha field and leaves the colour's own alpha at
        // 1.
        Assert.Equal((new Color(1f, 0f, 0f, 1f), 0.5f, 2f, 1f, -3f), (tag.color, tag.alpha, tag.height, tag.offsetX, tag.offsetY));
        // The 28 attribute characters follow 20 characters of tag, which puts ">" at 48 and "ab"
        // at 49 and 50.
        Assert.Equal((49, 50), (tag.startIndex, tag.endIndex));
    }

    /// <summary>
    /// An unreadable number gives 0, not the default of 1, while an unknown key or a space after
    /// the equals sign leaves the default. The last of two equal keys wins, and an h run together
    /// with the colour value is not seen as a key.
    /// </summary>
    [Theory]
    [InlineData("h=abc", 0f)]
    [InlineData("k=5", 1f)]
    [InlineData("h=2 h=3", 3f)]
    [InlineData("c=#FF0000h=2", 1f)]
    [InlineData("h= 2", 1f)]
    [InlineData("h=1e1", 10f)]
    [InlineData("h=1,000", 1000f)]
    public void Heights_read_from_attribute_text(string attributes, float height) => Assert.Equal(height, Underline(attributes).height);

    [Fact]
    public void A_colour_that_does_not_parse_is_stored_as_transparent_black() =>
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Underline("c=#FF0000h=2").color);

    [Fact]
    public void Image_spans_take_w_h_x_y_and_ignore_other_keys()
    {
        var span = new ImageSpan();
        foreach (var (key, value) in new[] { ("w", "2"), ("h", "1.5"), ("c", "#FF0000"), ("x", "-4") }) span.SetAttribute(key, value);
        Assert.Equal((2f, 1.5f, -4f, 0f, default(Color)), (span.widthScale, span.heightScale, span.offsetX, span.offsetY, span.color));
    }

    [Fact]
    public void Numbers_are_read_in_the_invariant_culture_unless_the_switch_asks_for_the_current_one()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(0.5f, Underline("a=0.5").alpha);
            MarkupNumber.readInCurrentCulture = true;
            // With "." as the group separator, "0.5" is read as 05, which is 5.
            Assert.Equal(5f, Underline("a=0.5").alpha);
            Assert.Equal(0.5f, Underline("a=0,5").alpha);
        }
        finally
        {
            // The switch is static and would outlive this test, so it is reset even when an
            // assertion fails.
            MarkupNumber.readInCurrentCulture = false;
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Every_parse_refills_the_same_list()
    {
        var parser = new MaterialTagParser();
        parser.Parse(Open + "a" + Close + Open + "b" + Close, out List<TextTag> first);
        // The count must be checked before the second parse, which replaces the contents of this
        // same list.
        Assert.Equal(2, first.Count);
        parser.Parse(Open + "abc" + Close, out List<TextTag> second);
        Assert.Same(first, second);
        Assert.Equal(22, Assert.Single(second).endIndex);
    }
}
