/*
 * Drives an InputField the way a user would: characters, keys and clicks are fed as input, and
 * frames are stepped so that the field handles them. Form builds a field with its text and
 * placeholder, plus a second image to click on, and records the values the field reports in
 * Changes and Ends. Typing needs focus, so most tests click at (50, 20) first. Caret positions
 * count UTF-16 code units, which is why the tests use a character made of two.
 */
using System.Text.RegularExpressions;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class InputFieldTests : EngineTest
{
    private const string Grin = "\uD83D\uDE00"; // U+1F600, outside the basic plane: two code units

    private sealed class Form
    {
        public Form()
        {
            var ui = new UiScene();
            // The field covers x 0 to 200 and y 0 to 40, and the other image starts at x 250. So a
            // click at (50, 20) focuses the field and one at (300, 20) takes the focus away.
            var box = ui.Add<Image>("field", 0f, 0f, 200f, 40f);
            Field = box.gameObject.AddComponent<InputField>();
            Field.textComponent = AddText(box.transform, "Text");
            Placeholder = AddText(box.transform, "Placeholder");
            Placeholder.text = "Type here";
            Field.placeholder = Placeholder;
            ui.Add<Image>("elsewhere", 250f, 0f, 100f, 40f);
            // Registered before a test can add its own listener, so a change is recorded before
            // that listener rewrites the text. The expected order in the rewriting test depends on
            // this.
            Field.onValueChanged.AddListener(Changes.Add);
            Field.onEndEdit.AddListener(Ends.Add);
            EngineLoop.Step(0.01f);
        }

        public InputField Field { get; }

        public Text Placeholder { get; }

        public List<string> Changes { get; } = [];

        public List<string> Ends { get; } = [];

        public static void Type(string units)
        {
            // The whole string arrives in a single frame, yet the field reports a change per
            // character, so "hi" gives "h" and then "hi".
            InputFeed.Typed(units);
            EngineLoop.Step(0.01f);
        }

        public static void Press(KeyCode key)
        {
            // Press and release go into separate frames, so a second Press of the same key counts
            // as a new key stroke.
            InputFeed.Key(key, true);
            EngineLoop.Step(0.01f);
            InputFeed.Key(key, false);
            EngineLoop.Step(0.01f);
        }

        private static Text AddText(Transform parent, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            var text = go.AddComponent<Text>();
            text.font = Font.GetDefault();
            RectTransformUtility.StretchOver(text.rectTransform, Vector2.zero, Vector2.one);
            return text;
        }
    }

    [Fact]
    public void Writing_the_text_notifies_at_once_when_it_changes_and_nobody_when_it_is_the_same()
    {
        var form = new Form();
        InputField field = form.Field;
        // The steps run on one field, and each builds on the text left by the one before. The
        // second write of "abc" is silent because nothing changes, and so is "x" after
        // SetTextWithoutNotify has stored it. Null is stored as an empty string, which differs
        // from "x" and therefore notifies.
        var steps = new (Action Write, string Text, string[] Told)[]
        {
            (() => field.text = "abc", "abc", ["abc"]),
            (() => field.text = "abc", "abc", []),
            (() => field.SetTextWithoutNotify("x"), "x", []),
            (() => field.text = "x", "x", []),
            (() => field.text = null!, "", [""]),
        };
        foreach (var (write, text, told) in steps)
        {
            form.Changes.Clear();
            write();
            Assert.Equal(text, field.text);
            Assert.Equal(told, form.Changes);
            Assert.Equal(text, field.textComponent!.text);
            // The placeholder has to follow the silent write too, so it is checked after every
            // step.
            Assert.Equal(text.Length == 0, form.Placeholder.enabled);
        }
        Assert.Empty(form.Ends);
    }

    [Fact]
    public void A_listener_that_rewrites_the_text_runs_again_on_its_own_result_and_then_the_field_goes_quiet()
    {
        var form = new Form();
        int runs = 0;
        form.Field.onValueChanged.AddListener(_ =>
        {
            runs++;
            // Writing the text inside its own listener calls the listener again. The nesting ends
            // because a second pass removes nothing, and writing an equal text notifies nobody.
            // \p{Cs} matches single surrogate units, so both halves of the pair go in one pass.
            form.Field.text = Regex.Replace(Regex.Replace(form.Field.text, @"\p{Cs}", ""), "[\u2600-\u2B55]", "");
        });
        Click(50f, 20f);

        Form.Type("a" + Grin + "\u2764b");

        Assert.Equal("ab", form.Field.text);
        // "a" and "b" are kept and cause one run each. The pair and the heart, U+2764 within the
        // second pattern's range, cause one run when inserted and one for the text without them: 1
        // + 2 + 2 + 1 = 6.
        Assert.Equal(["a", "a" + Grin, "a", "a\u2764", "a", "ab"], form.Changes);
        Assert.Equal(6, runs); // twice for each character it removed, once for each it kept
    }

    [Fact]
    public void A_click_focuses_the_field_typing_edits_at_the_caret_and_enter_or_a_click_elsewhere_ends_the_edit()
    {
        var form = new Form();
        InputField field = form.Field;
        Form.Type("ignored while not focused");
        Click(50f, 20f);
        Assert.True(field.isFocused);

        // The text and caret go "hi" at 2, "h" at 1 after the backspace, 0 after the left arrow,
        // "xh" at 1, 2 after the right arrow, and "xhy" at 3. The newline then ends the edit and
        // is not inserted.
        Form.Type("hi");
        Form.Type("\b");
        Form.Press(KeyCode.LeftArrow);
        Form.Type("x");
        Form.Press(KeyCode.RightArrow);
        Form.Type("y\n");
        Form.Type("z"); // the edit has ended

        Assert.Equal(("xhy", false), (field.text, field.isFocused));
        Assert.Equal(["h", "hi", "h", "xh", "xhy"], form.Changes);
        Assert.Equal(["xhy"], form.Ends);

        Click(50f, 20f);
        Form.Type("!");
        Click(300f, 20f);
        Assert.Equal(["xhy", "xhy!"], form.Ends);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void A_surrogate_pair_goes_in_moves_and_comes_out_whole_and_the_limit_never_splits_one()
    {
        var form = new Form();
        InputField field = form.Field;
        Click(50f, 20f);

        // The pair takes units 1 and 2, so the stops are 0, 1, 3 and 4. Moving left from 4 gives 3
        // and then 1, and moving right jumps back to 3.
        Form.Type("a" + Grin + "b");
        var caretStops = new List<int> { field.caretPosition };
        Form.Press(KeyCode.LeftArrow);
        caretStops.Add(field.caretPosition);
        Form.Press(KeyCode.LeftArrow);
        caretStops.Add(field.caretPosition);
        Form.Press(KeyCode.RightArrow);
        caretStops.Add(field.caretPosition);
        field.caretPosition = 2; // between the halves of the pair: moved to its start
        caretStops.Add(field.caretPosition);
        field.caretPosition = 3;
        Form.Type("\b");

        Assert.Equal([4, 3, 1, 3, 1], caretStops);
        Assert.Equal(["a", "a" + Grin, "a" + Grin + "b", "ab"], form.Changes);

        // The text is "ab" with the caret at 1. The pair would make 4 units and is refused whole,
        // while "c" makes 3 and fits. For the written text, a plain cut at 3 units would leave
        // half a pair, so the cut falls back to "xy".
        field.characterLimit = 3;
        Form.Type(Grin); // two more units would pass the limit
        Form.Type("c");
        Assert.Equal("acb", field.text);
        field.text = "xy" + Grin;
        Assert.Equal("xy", field.text);
    }

    /// <summary>
    /// A minus is kept only at the start and only the first decimal point counts, so "1-.2.3x"
    /// becomes "1.23". Other characters are dropped one by one and what follows them still goes in.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, "a-1.5 é", "a-1.5 é")]
    [InlineData(InputField.ContentType.IntegerNumber, "-12-3a.4", "-1234")]
    [InlineData(InputField.ContentType.DecimalNumber, "1-.2.3x", "1.23")]
    [InlineData(InputField.ContentType.DecimalNumber, "-.5", "-.5")]
    [InlineData(InputField.ContentType.Alphanumeric, "ab_c 9!" + Grin, "abc9")]
    public void The_content_kind_keeps_typed_and_written_text_to_its_characters(InputField.ContentType kind, string input, string kept)
    {
        var form = new Form();
        form.Field.contentType = kind;
        Click(50f, 20f);

        Form.Type(input);
        string typed = form.Field.text;
        // Emptying the field first makes the second result come from the written text alone, not
        // from what typing left behind.
        form.Field.text = "";
        form.Field.text = input;

        Assert.Equal((kept, kept), (typed, form.Field.text));
    }

    [Fact]
    public void A_press_on_the_text_puts_the_caret_at_the_nearest_stop()
    {
        var form = new Form();
        Click(50f, 20f);
        Form.Type("WW" + Grin + "W");
        float[] stops = new float[6];
        for (int i = 0; i <= 5; i++)
        {
            // Index 3 lies inside the pair and is moved to 2, so the real stops are 0, 1, 2, 4 and
            // 5, and the cases below leave 3 out.
            form.Field.caretPosition = i;
            EngineLoop.Step(0.01f);
            // CaretRect is local to the text component, while clicks take screen positions, so the
            // x has to be transformed before it can be clicked on.
            stops[i] = form.Field.textComponent!.rectTransform.TransformPoint(new Vector3(form.Field.CaretRect().x, 0f, 0f)).x;
        }

        var cases = new (float X, int Caret)[]
        {
            (0.5f, 0), (stops[1] - 2f, 1), (stops[1] + 2f, 1), (stops[2] + 1f, 2), (stops[4] + 1f, 4), (199f, 5),
        };
        foreach (var (x, caret) in cases)
        {
            Click(x, 20f);
            Assert.Equal((x, caret), (x, form.Field.caretPosition));
        }
    }

    [Fact]
    public void The_caret_stands_after_the_last_character_typed_and_shows_only_while_focused()
    {
        var form = new Form();
        Click(50f, 20f);
        Form.Type("a");
        float afterOne = form.Field.CaretRect().x;
        Form.Type("W");
        float afterTwo = form.Field.CaretRect().x;
        Form.Press(KeyCode.LeftArrow);

        Assert.True(afterTwo > afterOne, $"{afterTwo} > {afterOne}");
        // Going left over "W" puts the caret back behind "a", so its position must equal the one
        // measured before "W" was typed.
        Assert.Equal(afterOne, form.Field.CaretRect().x, 3);
        Assert.True(form.Field.CaretVisible());
        Color32 caret = form.Field.caretColor;
        Assert.Contains(RenderPipeline.lastFrame.vertices, v => (v.r, v.g, v.b, v.a) == (caret.r, caret.g, caret.b, caret.a));
        Click(300f, 20f);
        Assert.False(form.Field.CaretVisible());
    }

    [Fact]
    public void A_written_text_leaves_the_caret_at_a_stop_of_the_new_text()
    {
        var form = new Form();
        Click(50f, 20f);
        Form.Type("a");
        form.Field.text = Grin; // the caret, after "a", would split the pair: it goes to the pair's start

        Form.Type("b");

        Assert.Equal("b" + Grin, form.Field.text);
    }

    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, "3")]
    [InlineData(InputField.ContentType.DecimalNumber, ".")]
    public void Nothing_is_typed_in_front_of_a_leading_minus(InputField.ContentType kind, string typed)
    {
        var form = new Form();
        form.Field.contentType = kind;
        Click(50f, 20f);
        Form.Type("-5");
        // The caret now stands before the minus. A digit or a point is allowed in these kinds
        // elsewhere, but here it would give "3-5" or ".-5", so it is refused.
        form.Field.caretPosition = 0;

        Form.Type(typed);

        Assert.Equal("-5", form.Field.text);
    }
}
