/*
 * Checks the callback objects a script fills with functions and registers with the facade. An
 * event reaches C# first, either through SdkWorld.Deliver or by calling the object's method
 * directly; the object then posts the Lua function to run at a frame. The constructor defines the
 * Lua helpers: rec makes a function that appends its tag and arguments to the global table got,
 * and Got reads that table as one text. Direct calls let a test act between the event and the
 * frame, which Deliver does not leave room for.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

/// <summary>
/// The callback objects in Lua, one table per class: their variables, constructors and shared
/// instances, and events reaching the functions at the next frame.
/// </summary>
public sealed class CallBackLuaTests : IDisposable
{
    private readonly SdkLua _lua = new();

    /// <summary>
    /// For example, rec('second') called with 'hall' appends second:hall. Because tests share this
    /// format, the expected texts are entries separated by spaces, and an empty text means that
    /// nothing was heard.
    /// </summary>
    public CallBackLuaTests() => _lua.Run("got = {} function rec(tag) return function(...) got[#got + 1] = tag .. ':' .. table.concat({...}, ',') end end");

    public void Dispose() => _lua.Dispose();

    private object? Got() => _lua.Eval("table.concat(got, ' ')");

    /// <summary>
    /// One case per function variable, so a variable added to a callback class needs a line here to
    /// be covered.
    /// </summary>
    [Theory]
    [InlineData("BrevintaRewardedVideoAdCallBack", "OnRewardedVideoAdPlayStart_Lua")]
    [InlineData("BrevintaRewardedVideoAdCallBack", "OnRewardedVideoAdClosed_Lua")]
    [InlineData("BrevintaRewardedVideoAdCallBack", "OnRewardedVideoAdPlayClicked_Lua")]
    [InlineData("BrevintaRewardedVideoAdCallBack", "OnReward_Lua")]
    [InlineData("BrevintaInterstitialAdCallBack", "OnInterstitialAdShow_Lua")]
    [InlineData("BrevintaInterstitialAdCallBack", "OnInterstitialAdClicked_Lua")]
    [InlineData("BrevintaInterstitialAdCallBack", "OnInterstitialAdClose_Lua")]
    [InlineData("BrevintaPMaxCallBack", "OnCreateStatus_Lua")]
    [InlineData("BrevintaPMaxCallBack", "OnPMaxHistory_Lua")]
    [InlineData("BrevintaPMaxCallBack", "OnPMaxPush_Lua")]
    [InlineData("BrevintaClientCallBack", "OnBillingIapItemDetails_Lua")]
    [InlineData("BrevintaClientCallBack", "OnBillingIapUnconsumedItemUpdated_Lua")]
    [InlineData("BrevintaClientCallBack", "OnBillingSubscribeItemDetails_Lua")]
    [InlineData("BrevintaClientCallBack", "OnBillingSubscribeUpdated_Lua")]
    [InlineData("BrevintaClientCallBack", "OnStuffTurnChanged_Lua")]
    [InlineData("BrevintaClientCallBack", "OnInviteCode_Lua")]
    public void A_function_variable_holds_a_function_or_nil(string cls, string slot)
    {
        // The function is kept in the global f so that later lines can compare the slot with the
        // same function value.
        _lua.Run($"o = B.{cls}.New() f = function() end");
        Assert.Equal(true, _lua.Eval($"o.{slot} == nil"));
        _lua.Run($"o.{slot} = f");
        Assert.Equal(true, _lua.Eval($"o.{slot} == f"));
        Assert.Contains("function expected, got number", _lua.Error($"o.{slot} = 1"), StringComparison.Ordinal);
        Assert.Contains("function expected, got table", _lua.Error($"o.{slot} = {{}}"), StringComparison.Ordinal);
        Assert.Contains("function expected, got string", _lua.Error($"o.{slot} = 'f'"), StringComparison.Ordinal);
        // The three refused writes above must leave the function that was set before them.
        Assert.Equal(true, _lua.Eval($"o.{slot} == f"));
        // The variables belong to objects, so the class table has none. Even a write of 1 fails
        // with the nil index text instead of the type text, which shows that the name is looked up
        // before the value is checked.
        Assert.Equal($"attempt to index {slot} on a nil value", Tail(_lua.Error($"B.{cls}.{slot} = f")));
        Assert.Equal($"attempt to index {slot} on a nil value", Tail(_lua.Error($"B.{cls}.{slot} = 1")));
        Assert.Equal($"attempt to index {slot} on a nil value", Tail(_lua.Error($"local _ = B.{cls}.{slot}")));
        _lua.Run($"o.{slot} = nil");
        Assert.Equal(true, _lua.Eval($"o.{slot} == nil"));
    }

    /// <summary>
    /// Cuts off whatever comes before the word attempt, so the rest can be compared exactly. The
    /// message must contain that word; otherwise the index is -1 and the slice throws.
    /// </summary>
    private static string Tail(string message) => message[(message.IndexOf("attempt", StringComparison.Ordinal))..];

    /// <summary>
    /// A colon call passes the class table as an argument, so New and the shared-instance getters
    /// refuse it just as they refuse an explicit 1 or nil.
    /// </summary>
    [Theory]
    [InlineData("B.BrevintaRewardedVideoAdCallBack.New(1)", "invalid arguments to ctor method: BrevintaNS.BrevintaRewardedVideoAdCallBack.New")]
    [InlineData("B.BrevintaRewardedVideoAdCallBack:New()", "invalid arguments to ctor method: BrevintaNS.BrevintaRewardedVideoAdCallBack.New")]
    [InlineData("B.BrevintaInterstitialAdCallBack.New(1)", "invalid arguments to ctor method: BrevintaNS.BrevintaInterstitialAdCallBack.New")]
    [InlineData("B.BrevintaPMaxCallBack.New(nil)", "invalid arguments to ctor method: BrevintaNS.BrevintaPMaxCallBack.New")]
    [InlineData("B.BrevintaClientCallBack.New(1)", "invalid arguments to ctor method: BrevintaNS.BrevintaClientCallBack.New")]
    [InlineData("B.BrevintaClientCallBack:getBrevintaClientCallBack()", "no overload for method takes '1' arguments")]
    [InlineData("B.BrevintaPMaxCallBack:getBrevintaPMaxCallBack()", "no overload for method takes '1' arguments")]
    [InlineData("B.BrevintaClientCallBack.New().StuffTurnIsOpen = 1", "boolean expected, got number")]
    [InlineData("B.BrevintaClientCallBack.New().inviteCode = {}", "string expected, got table")]
    [InlineData("B.BrevintaClientCallBack.StuffTurnIsOpen = true", "attempt to index StuffTurnIsOpen on a nil value")]
    [InlineData("local _ = B.BrevintaClientCallBack.inviteCode", "attempt to index inviteCode on a nil value")]
    [InlineData("B.BrevintaSDK.getInstance():setPMaxListener(B.BrevintaClientCallBack.New())", "BrevintaNS.PMaxListener expected, got BrevintaNS.BrevintaClientCallBack")]
    public void Refusals_raise_their_texts(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    /// <summary>
    /// Writing nil to the bool variable stores false, although 1 is refused for it, and writing the
    /// number 42 to the text variable stores the text 42. The getters return one shared object,
    /// while New makes a separate one each time.
    /// </summary>
    [Theory]
    [InlineData("B.BrevintaClientCallBack.getBrevintaClientCallBack() == B.BrevintaClientCallBack.getBrevintaClientCallBack()", true)]
    [InlineData("B.BrevintaClientCallBack.New() ~= B.BrevintaClientCallBack.getBrevintaClientCallBack()", true)]
    [InlineData("B.BrevintaPMaxCallBack.getBrevintaPMaxCallBack() == B.BrevintaPMaxCallBack.getBrevintaPMaxCallBack()", true)]
    [InlineData("B.BrevintaPMaxCallBack.New() ~= B.BrevintaPMaxCallBack.New()", true)]
    [InlineData("B.BrevintaClientCallBack.New().inviteCode", "")]
    [InlineData("B.BrevintaClientCallBack.New().StuffTurnIsOpen", false)]
    [InlineData("(function() local c = B.BrevintaClientCallBack.New() c.StuffTurnIsOpen = true c.StuffTurnIsOpen = nil return c.StuffTurnIsOpen end)()", false)]
    [InlineData("(function() local c = B.BrevintaClientCallBack.New() c.inviteCode = 42 return c.inviteCode end)()", "42")]
    [InlineData("tostring(B.BrevintaClientCallBack.New())", "BrevintaNS.BrevintaClientCallBack")]
    [InlineData("tostring(B.BrevintaRewardedVideoAdCallBack.New())", "BrevintaNS.BrevintaRewardedVideoAdCallBack")]
    [InlineData("tostring(B.BrevintaInterstitialAdCallBack.New())", "BrevintaNS.BrevintaInterstitialAdCallBack")]
    [InlineData("tostring(B.BrevintaPMaxCallBack.New())", "BrevintaNS.BrevintaPMaxCallBack")]
    public void Members_give_their_results(string expression, object expected) => Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Only_the_registered_rewarded_video_holder_hears_and_at_the_next_frame()
    {
        // Both objects have a function but only the second is registered, so an entry tagged first
        // would mean that an event went to an unregistered object.
        _lua.Run("""
            sdk = B.BrevintaSDK.getInstance()
            first = B.BrevintaRewardedVideoAdCallBack.New() first.OnReward_Lua = rec('first')
            second = B.BrevintaRewardedVideoAdCallBack.New() second.OnReward_Lua = rec('second')
            sdk:setRewardedVideoAdListener(second)
            """);
        // No separate frame is needed here: the function has already run when Deliver returns.
        SdkWorld.Deliver("onReward", "hall");
        Assert.Equal("second:hall", Got());

        // The new object has no functions, so replacing the listener silences the second one. The
        // extra frame below gives a late delivery the chance to show up before the check.
        _lua.Run("sdk:setRewardedVideoAdListener(B.BrevintaRewardedVideoAdCallBack.New())");
        SdkWorld.Deliver("onReward", "again");
        SdkWorld.Frames(1);
        Assert.Equal("second:hall", Got());
    }

    [Fact]
    public void An_event_already_posted_keeps_its_function_when_the_slot_changes()
    {
        var ad = new BrevintaInterstitialAdCallBack();
        _lua.Set("ad", ad);
        _lua.Run("ad.OnInterstitialAdClose_Lua = rec('old')");
        // The method is called directly so that no frame runs before the slot changes. Each event
        // takes the function that is in the slot at this moment: g goes to old and h goes to new.
        ad.onInterstitialAdClose("g");
        _lua.Run("ad.OnInterstitialAdClose_Lua = rec('new')");
        ad.onInterstitialAdClose("h");
        _lua.Run("ad.OnInterstitialAdClose_Lua = nil");
        // The slot is nil when this event arrives, so nothing is posted and i does not appear in
        // the result.
        ad.onInterstitialAdClose("i");
        SdkWorld.Frames(1);
        Assert.Equal("old:g new:h", Got());
    }

    [Fact]
    public void Rewarded_video_events_of_one_frame_reach_their_functions_in_arrival_order()
    {
        var holder = new BrevintaRewardedVideoAdCallBack();
        _lua.Set("h", holder);
        _lua.Run("h.OnRewardedVideoAdPlayStart_Lua = rec('start') h.OnRewardedVideoAdPlayClicked_Lua = rec('click') h.OnReward_Lua = rec('reward') h.OnRewardedVideoAdClosed_Lua = rec('closed')");

        // Four events arrive before a single frame. They must run in the order of these calls, not
        // in the order in which the slots were filled.
        holder.onRewardedVideoAdPlayStart("E");
        holder.onRewardedVideoAdPlayClicked("E");
        holder.onReward("");
        holder.onRewardedVideoAdClosed("E");

        // The functions have not run yet, while the log line checked next is written as soon as
        // the event arrives.
        Assert.Equal("", Got());
        Assert.Contains("onReward :", _lua.World.Lines());
        SdkWorld.Frames(1);
        // The empty entry is passed on as an empty text, which is why reward: has nothing after
        // its colon.
        Assert.Equal("start:E click:E reward: closed:E", Got());
    }

    [Fact]
    public void Only_the_registered_payout_object_hears_its_answers()
    {
        // The shared object gets a function too but is not registered, so merely fetching it must
        // not make it hear events.
        _lua.Run("""
            shared = B.BrevintaPMaxCallBack.getBrevintaPMaxCallBack() shared.OnPMaxPush_Lua = function(item) got[#got + 1] = 'shared:' .. item.code end
            mine = B.BrevintaPMaxCallBack.New() mine.OnPMaxPush_Lua = function(item) got[#got + 1] = 'mine:' .. item.code end
            B.BrevintaSDK.getInstance():setPMaxListener(mine)
            """);
        // The plugin's name for this event is onOrderPush; it ends in OnPMaxPush_Lua with the JSON
        // turned into an item whose code is C1.
        SdkWorld.Deliver("onOrderPush", """{"id":1,"code":"C1"}""");
        SdkWorld.Frames(1);
        Assert.Equal("mine:C1", Got());
    }

    [Fact]
    public void A_switch_event_sets_the_variable_without_a_function_and_is_not_replayed_to_a_later_one()
    {
        _lua.Run("c = B.BrevintaClientCallBack.New() B.BrevintaSDK.getInstance():setClientListener(c)");
        // No function is set at this point, yet the event still stores true in StuffTurnIsOpen.
        SdkWorld.Deliver("onStuffTurnChanged", "true");
        SdkWorld.Deliver("onInviteCode", "XYZ");
        // Set only after both events were delivered, so if the code event were kept and replayed,
        // the frame below would add an entry.
        _lua.Run("c.OnInviteCode_Lua = rec('code')");
        SdkWorld.Frames(1);
        Assert.Equal(true, _lua.Eval("c.StuffTurnIsOpen"));
        // Unlike the switch event, the invite code event leaves its variable as it was.
        Assert.Equal("", _lua.Eval("c.inviteCode"));
        Assert.Equal("", Got());
    }
}
