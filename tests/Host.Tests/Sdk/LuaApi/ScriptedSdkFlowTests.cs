/*
 * Runs whole scripts against the simulated plugin and checks what they note down. The constructor
 * creates the global table log, the function note that appends to it, and sdk, the shared facade;
 * Log reads the notes as one text. Some tests raise start-up outcomes by calling the callback
 * manager directly, and others advance frames so that the simulated plugin answers by itself. The
 * purchase test depends on its order of steps, since the record of granted orders is carried from
 * one registration to the next.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

/// <summary>
/// Scripts through the simulated plugin end to end: start-up results, a rewarded video, and a
/// purchase granted once by its order id, consumed, and replayed to a later registration.
/// </summary>
public sealed class ScriptedSdkFlowTests : IDisposable
{
    private readonly SdkLua _lua = new();

    public ScriptedSdkFlowTests() => _lua.Run("log = {} function note(text) log[#log + 1] = text end sdk = B.BrevintaSDK.getInstance()");

    public void Dispose() => _lua.Dispose();

    private object? Log() => _lua.Eval("table.concat(log, ' ')");

    [Fact]
    public void The_init_handlers_run_inside_the_callback_managers_handling_with_a_new_record_each_time()
    {
        // The success handler keeps its record in the global last, so that two records can be
        // compared below.
        _lua.Run("sdk:init(function(r) note('ok:' .. tostring(r)) last = r end, function(r) note('failed:' .. r.code .. ':' .. r.message) end)");
        _lua.Plugin.ClearCalls();

        // No frame is advanced before the log is read, so the handler has to run within this call.
        BrevintaCallbackManager.instance.onPluginInitSuccess("started");
        Assert.Equal("ok:BrevintaNS.InitSuccessResult", Log());
        // Keeps the first record before the second outcome overwrites last; otherwise there would
        // be nothing to compare it with.
        _lua.Run("first = last");
        BrevintaCallbackManager.instance.onPluginInitSuccess("again");
        Assert.Equal(false, _lua.Eval("first == last"));
        // The message is passed on unchanged, empty or not, and the code is 100 in both cases.
        BrevintaCallbackManager.instance.onPluginInitFailed("");
        BrevintaCallbackManager.instance.onPluginInitFailed("no network");

        Assert.Equal("ok:BrevintaNS.InitSuccessResult ok:BrevintaNS.InitSuccessResult failed:100: failed:100:no network", Log());
    }

    [Fact]
    public void Nil_handlers_make_an_outcome_call_nothing()
    {
        // Only the failure handler is given, so a success must neither raise an error nor fall
        // through to that handler.
        _lua.Run("sdk:init(nil, function(r) note('failed') end)");
        BrevintaCallbackManager.instance.onPluginInitSuccess("started");
        Assert.Equal("", Log());
    }

    [Fact]
    public void A_failing_init_handler_is_logged_and_reaches_the_callback_manager()
    {
        _lua.Run("sdk:init(function() error('handler broke') end, nil)");
        // Here the outcome comes from the simulated plugin as frames pass, not from a direct call.
        SdkWorld.Frames(2);
        Assert.Contains(_lua.World.Log, l => l.Text.Contains("handler broke", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a table as second argument the function receives that table first and the record after
    /// it. An explicit nil still counts as given, so the function gets nil first. A nil function
    /// makes a handler that does nothing and that init accepts.
    /// </summary>
    [Theory]
    [InlineData("h = System.Action_BrevintaNS_InitSuccessResult(function(r) note(tostring(r)) end)", "BrevintaNS.InitSuccessResult")]
    [InlineData("h = System.Action_BrevintaNS_InitSuccessResult(function(t, r) note(t.name .. ':' .. tostring(r)) end, {name = 'self'})", "self:BrevintaNS.InitSuccessResult")]
    [InlineData("h = System.Action_BrevintaNS_InitSuccessResult(function(t, r) note(tostring(t) .. ':' .. tostring(r)) end, nil)", "nil:BrevintaNS.InitSuccessResult")]
    [InlineData("h = System.Action_BrevintaNS_InitSuccessResult(nil)", "")]
    public void Handler_constructors_make_what_init_takes(string statements, string log)
    {
        _lua.Run(statements);
        _lua.Run("sdk:init(h, nil)");
        BrevintaCallbackManager.instance.onPluginInitSuccess("started");
        Assert.Equal(log, Log());
    }

    [Fact]
    public void The_failure_handler_constructor_works_alike()
    {
        // The table {'x:'} arrives as t, so t[1] followed by the message down gives x:down.
        _lua.Run("sdk:init(nil, System.Action_BrevintaNS_InitFailedResult(function(t, r) note(t[1] .. r.message) end, {'x:'}))");
        BrevintaCallbackManager.instance.onPluginInitFailed("down");
        Assert.Equal("x:down", Log());
    }

    /// <summary>
    /// A missing argument is refused as no value, although an explicit nil is accepted as a handler
    /// that does nothing.
    /// </summary>
    [Theory]
    [InlineData("System.Action_BrevintaNS_InitSuccessResult()", "function expected, got no value")]
    [InlineData("System.Action_BrevintaNS_InitSuccessResult(1)", "function expected, got number")]
    [InlineData("System.Action_BrevintaNS_InitFailedResult(function() end, 1)", "table expected, got number")]
    public void Handler_constructors_refuse_other_values(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    [Fact]
    public void The_do_nothing_handler_is_one_shared_object()
    {
        Assert.Equal(true, _lua.Eval("System.Action_BrevintaNS_InitSuccessResult(nil) == System.Action_BrevintaNS_InitSuccessResult(nil)"));
        // An extra empty table makes no difference when the function is nil: the same shared
        // object comes back.
        Assert.Equal(true, _lua.Eval("System.Action_BrevintaNS_InitFailedResult(nil, {}) == System.Action_BrevintaNS_InitFailedResult(nil)"));
    }

    [Fact]
    public void Init_a_rewarded_video_and_a_purchase_through_the_simulated_plugin()
    {
        // The list is a host object, so it is indexed from 0 to Count - 1 and not from 1. An order
        // is marked in granted before it is consumed, so an update that follows the consume call
        // finds it already granted. The client object is prepared but deliberately not registered
        // yet.
        _lua.Run("""
            granted = {}
            function grant(list)
                for i = 0, list.Count - 1 do
                    local item = list[i]
                    if not granted[item.orderId] then
                        granted[item.orderId] = true
                        note('grant:' .. item.id)
                        sdk:consumeBillingIapPurchase(item.orderId)
                    end
                end
                note('unconsumed:' .. list.Count)
            end
            sdk:init(function() note('started') end, function(r) note('failed:' .. r.message) end)
            video = B.BrevintaRewardedVideoAdCallBack.New()
            video.OnReward_Lua = function(entry) note('reward:' .. entry) end
            video.OnRewardedVideoAdClosed_Lua = function(entry) note('closed:' .. entry) end
            sdk:setRewardedVideoAdListener(video)
            client = B.BrevintaClientCallBack.getBrevintaClientCallBack()
            client.OnBillingIapUnconsumedItemUpdated_Lua = grant
            """);
        SdkWorld.Frames(1);
        Assert.Equal("started", Log());

        // The reward is noted before the close, and both carry the entry name given to the show
        // call.
        _lua.Run("sdk:showRewardedVideoAd('double_coins')");
        SdkWorld.Frames(1);
        SdkWorld.Frames(1, 1.5f);
        Assert.Equal("started reward:double_coins closed:double_coins", Log());

        // Bought while no client listener is set: kept, and replayed to each registration.
        _lua.Run("log = {} sdk:launchBillingFlow('coins_100')");
        SdkWorld.Frames(2);
        Assert.Equal("", Log());
        // This registration brings the kept purchase. Its order id is new to granted, so grant
        // notes it, consumes it and then notes a list of one.
        _lua.Run("sdk:setClientListener(client)");
        SdkWorld.Frames(1);
        Assert.Equal("grant:coins_100 unconsumed:1", Log());

        // The log is reset but granted is not. The new listener first gets the list that still
        // holds the purchase, which adds no second grant, and then an empty list, giving
        // unconsumed:1 unconsumed:0.
        _lua.Run("log = {} second = B.BrevintaClientCallBack.New() second.OnBillingIapUnconsumedItemUpdated_Lua = grant sdk:setClientListener(second)");
        SdkWorld.Frames(2);
        Assert.Equal("unconsumed:1 unconsumed:0", Log());
        // Two listeners saw the same order, yet it was consumed once, because the order id was
        // already marked.
        Assert.Single(_lua.Plugin.CallsOf("consumeBillingIapPurchase"));
    }

    [Fact]
    public void A_malformed_payout_outcome_and_a_failing_payout_function_are_logged_not_dropped_silently()
    {
        _lua.Run("p = B.BrevintaPMaxCallBack.New() p.OnCreateStatus_Lua = function() error('payout broke') end sdk:setPMaxListener(p)");
        // Text that is not JSON must end in a warning naming the event, without an exception
        // reaching the test.
        SdkWorld.Deliver("onOrderCreateStatus", "{not json");
        Assert.Contains(_lua.World.Lines(Engine.LogType.Warning), l => l.Contains("onOrderCreateStatus", StringComparison.Ordinal));

        // Well-formed JSON does reach the function at the frame, and its error must show up as an
        // exception entry in the log. This also proves that the malformed message did not stop
        // later events.
        SdkWorld.Deliver("onOrderCreateStatus", """{"status":1}""");
        SdkWorld.Frames(1);
        Assert.Contains(_lua.World.Lines(Engine.LogType.Exception), l => l.Contains("payout broke", StringComparison.Ordinal));
    }
}
