/*
 * Tests two helpers that sit beside a Text: NonBreakingSpaceText, which rewrites spaces as the
 * text is assigned, and TextSetMaxWidth, which limits a self-sizing text by switching on a
 * LayoutElement. The first acts within the assignment, while the second needs layout passes, so
 * its tests step frames before they measure.
 */
using Engine;

namespace Host.Tests.UI;

public sealed class TextLayoutTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Only the ordinary space is replaced, one for one, so runs and edge spaces keep their length;
    /// tabs, line breaks and the ideographic space U+3000 stay.
    /// </summary>
    [Theory]
    [InlineData("two words", "two\u00A0words")]
    [InlineData("  a  b ", "\u00A0\u00A0a\u00A0\u00A0b\u00A0")]
    [InlineData("nospace", "nospace")]
    [InlineData("tab\tline\nwide\u3000", "tab\tline\nwide\u3000")]
    public void Spaces_become_no_break_spaces_in_the_same_call(string value, string shown)
    {
        var text = _world.Add<Text>("text", 200f, 50f);
        text.gameObject.AddComponent<NonBreakingSpaceText>();
        text.text = value;
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_destroyed_converter_leaves_the_text_alone()
    {
        var text = _world.Add<Text>("text", 200f, 50f);
        var converter = text.gameObject.AddComponent<NonBreakingSpaceText>();
        Engine.Object.DestroyImmediate(converter);
        text.text = "two words";
        Assert.Equal("two words", text.text);
    }

    /// <summary>A text whose own preferred width is set by the test.</summary>
    private sealed class SizedText : Text
    {
        public float Width { get; set; }

        /// <summary>
        /// Fixing the width here keeps the layout results independent of font metrics.
        /// </summary>
        public override float preferredWidth => Width;
    }

    private (SizedText Text, TextSetMaxWidth Cap, LayoutElement Element) Capped(float natural, float maxwidth)
    {
        var text = _world.Add<SizedText>("text", 10f, 50f);
        text.Width = natural;
        GameObject go = text.gameObject;
        go.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var element = go.AddComponent<LayoutElement>();
        // The cap is added while the object is inactive, so maxwidth is in place before the
        // component first runs.
        go.SetActive(false);
        var cap = go.AddComponent<TextSetMaxWidth>();
        cap.maxwidth = maxwidth;
        go.SetActive(true);
        return (text, cap, element);
    }

    [Theory]
    [InlineData(200f, 300f, 200f)]
    [InlineData(300f, 300f, 300f)]
    [InlineData(450f, 300f, 300f)]
    [InlineData(450f, 0f, 450f)]
    public void A_self_sizing_text_is_held_to_the_cap_from_the_next_layout_pass(float natural, float maxwidth, float width)
    {
        var (text, cap, element) = Capped(natural, maxwidth);
        Assert.False(element.enabled);

        UiWorld.Step(2);

        Assert.Equal(width, text.rectTransform.rect.width);
        // The element is switched on only for a text wider than the cap. Equal widths need no
        // limit, and a maxwidth of 0 means no cap, so 450 stays 450.
        Assert.Equal(natural > maxwidth && maxwidth != 0f, element.enabled);
        // The component switches itself off once it has measured, so a later change of text needs
        // it enabled again.
        Assert.False(cap.enabled);
        Assert.Same(text.GetComponent<ContentSizeFitter>(), cap.sizeFitter);
    }

    [Fact]
    public void The_cap_holds_when_the_component_is_enabled_again_and_lets_go_once_the_text_fits()
    {
        var (text, cap, _) = Capped(450f, 300f);
        UiWorld.Step(2);

        // The text is now laid out at 300 but still prefers 450. Measuring the laid-out width
        // would find that it fits and release the cap.
        cap.enabled = true;
        UiWorld.Step(2);
        Assert.Equal(300f, text.rectTransform.rect.width);

        text.Width = 250f;
        cap.enabled = true;
        UiWorld.Step(2);
        Assert.Equal(250f, text.rectTransform.rect.width);
    }
}
