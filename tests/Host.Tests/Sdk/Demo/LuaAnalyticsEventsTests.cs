/*
 * Tests that LuaAnalyticsEvents.sendLuaEvent turns a Lua table into one analytics event with a
 * string-keyed parameter dictionary. The constructor points the static TalkingDataGA.Sink at a
 * list, each test evaluates a table constructor in its own Lua state and sends it, and the
 * assertions read the list. Dispose clears the sink, because it is static and would otherwise
 * outlive the test.
 */
using BrevintaNS;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.Sdk.Demo;

public sealed class LuaAnalyticsEventsTests : IDisposable
{
    private readonly LuaState _lua = SdkLua.NewState();
    private readonly List<(string Id, Dictionary<string, object?> Parameters)> _events = [];

    public LuaAnalyticsEventsTests() => TalkingDataGA.Sink = (id, parameters) => _events.Add((id, parameters));

    public void Dispose()
    {
        TalkingDataGA.Sink = null;
        _lua.Dispose();
    }

    private LuaTable Table(string constructor) => (LuaTable)_lua.Eval(constructor)!;

    [Fact]
    public void A_table_with_string_keys_is_sent_as_one_event_holding_every_pair()
    {
        LuaAnalyticsEvents.sendLuaEvent("level_end", Table("{ level = 3, result = 'won', perfect = true }"));

        var (id, parameters) = Assert.Single(_events);
        Assert.Equal("level_end", id);
        // The Lua number 3 arrives as the double 3.0, so an integer 3 here would not compare
        // equal.
        Assert.Equal(new Dictionary<string, object?> { ["level"] = 3.0, ["result"] = "won", ["perfect"] = true }, parameters);
    }

    [Fact]
    public void An_empty_table_is_sent_as_an_event_without_parameters()
    {
        LuaAnalyticsEvents.sendLuaEvent("opened", Table("{}"));

        var (id, parameters) = Assert.Single(_events);
        Assert.Equal("opened", id);
        Assert.Empty(parameters);
    }

    [Theory]
    [InlineData("{ 'first' }")]
    [InlineData("{ name = 'a', [2] = 'b' }")]
    [InlineData("{ [true] = 1 }")]
    public void A_key_that_is_no_string_sends_nothing_and_is_an_invalid_cast(string constructor)
    {
        Assert.Throws<InvalidCastException>(() => LuaAnalyticsEvents.sendLuaEvent("bad", Table(constructor)));
        // The second table holds a valid pair beside the key 2, and still no partial event goes
        // out.
        Assert.Empty(_events);
    }

    [Fact]
    public void An_error_of_the_analytics_sdk_reaches_the_caller()
    {
        TalkingDataGA.Sink = (_, _) => throw new InvalidOperationException("analytics down");

        var error = Assert.Throws<InvalidOperationException>(() => LuaAnalyticsEvents.sendLuaEvent("x", Table("{ a = 1 }")));
        Assert.Equal("analytics down", error.Message);
    }
}
