using Engine;

namespace Host.Tests.UI;

public sealed class EmojiFilterTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    private (InputField Field, replaceEmoji Filter) Field()
    {
        var field = _world.Add<InputField>("field", 200f, 30f);
        var filter = field.gameObject.AddComponent<replaceEmoji>();
        UiWorld.Step();
        return (field, filter);
    }

    public static TheoryData<string, string> Texts => new()
    {
        { "abc", "abc" },
        { "a\U0001F600b", "ab" }, // a surrogate pair
        { "\u2600x\u2B55", "x" },
        { "\u25FF\u2B56", "\u25FF\u2B56" },
        { "\u2764\uFE0F", "\uFE0F" }, // the variation selector stays
        { "\U0001F468\u200D\U0001F469\u200D\U0001F467", "\u200D\u200D" }, // a joiner sequence keeps its joiners
        { "1\uFE0F\u20E3#\uFE0F\u20E3", "1\uFE0F\u20E3#\uFE0F\u20E3" }, // keycaps
        { "\u00A9\u00AE\u2122\u2194\u231A\u3030", "\u00A9\u00AE\u2122\u2194\u231A\u3030" },
        { "go \U0001F1FA\U0001F1F8!", "go !" }, // a flag
        { "\U00020000\u4E00", "\u4E00" }, // an ideograph beyond the Basic Multilingual Plane
        { "\u2800\u28FF\u2A00\u2AFF", "" }, // braille and supplemental mathematical operators
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Emoji_and_symbols_are_dropped_from_every_change_of_the_text(string written, string kept)
    {
        var (field, _) = Field();
        field.text = written;
        Assert.Equal(kept, field.text);
    }

    [Fact]
    public void Unpaired_surrogates_are_dropped()
    {
        // a fact, not a row: theory rows turn unpaired surrogates into U+FFFD on their way in
        var (field, _) = Field();
        field.text = "a\uD83Db\uDE00";
        Assert.Equal("ab", field.text);
    }

    [Fact]
    public void The_filter_runs_at_most_twice_per_edit_and_outlives_its_component()
    {
        var (field, filter) = Field();
        var seen = new List<string>();
        field.onValueChanged.AddListener(seen.Add);

        field.text = "hi\U0001F600";
        // the edit, then the filter's write; the filter's second pass writes nothing new
        Assert.Equal(2, seen.Count);
        Assert.Equal("hi", field.text);

        Engine.Object.DestroyImmediate(filter);
        field.text = "\u2600ok";
        Assert.Equal("ok", field.text);
    }

    [Fact]
    public void An_object_without_an_input_field_gets_no_filter()
    {
        var go = new GameObject("plain");
        go.AddComponent<replaceEmoji>();
        UiWorld.Step();
        Assert.Empty(_world.LoggedOf(LogType.Exception).Concat(_world.LoggedOf(LogType.Error)));
    }
}
