/*
 * Tests the callback objects that carry SDK events to Lua functions. A listener method such as
 * onInviteCode writes a log line at once and queues its _Lua function on the timer manager, which
 * runs it at the next frame. The tests therefore raise events, step time with SdkWorld.Frames and
 * then read what arrived. Recorder and Got work as a pair over the Lua global got: the first makes
 * functions that append to it, the second reads it as one text.
 */
using BrevintaNS;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.Sdk;

public sealed class LuaCallbackObjectTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly LuaState _lua = new();

    public void Dispose()
    {
        // One test closes the Lua state itself, so this call can be the second one on the same
        // state.
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>A Lua function that appends its argument's text form to the global list "got".</summary>
    private LuaFunction Recorder(string tag) =>
        (LuaFunction)_lua.DoString($"got = got or {{}} return function(v) got[#got + 1] = '{tag}:' .. tostring(v) end")[0]!;

    /// <summary>
    /// Gives null if no Recorder was made, "" if one was made but has not run, and otherwise the
    /// entries in order, such as "first:true,second:false".
    /// </summary>
    private object? Got() => _lua.Eval("got and table.concat(got, ',')");

    [Fact]
    public void An_event_reaches_its_Lua_function_at_the_next_frame_never_inside_the_listener_call()
    {
        var client = new BrevintaClientCallBack { OnInviteCode_Lua = Recorder("code") };

        client.onInviteCode("ABC");

        Assert.Equal("", Got());
        Assert.Contains("onInviteCode :ABC", _world.Lines());
        Assert.Equal("", client.inviteCode);
        SdkWorld.Frames(1);
        Assert.Equal("code:ABC", Got());
        // Further frames must not run the function again, since each event is queued for one run.
        SdkWorld.Frames(2);
        Assert.Equal("code:ABC", Got());
    }

    [Fact]
    public void The_switch_is_kept_and_logged_even_without_a_Lua_function()
    {
        var client = new BrevintaClientCallBack { StuffTurnIsOpen = true };
        client.onStuffTurnChanged(false);
        Assert.False(client.StuffTurnIsOpen);
        Assert.Contains("onStuffTurnChanged :False", _world.Lines());
        // With no Lua function set, nothing is put on the timer; the new value and the log line
        // come from the listener call itself.
        Assert.Equal(0, _world.Timers.ScheduleCount);
    }

    [Fact]
    public void Events_of_one_frame_run_in_arrival_order_with_the_function_held_on_arrival()
    {
        var client = new BrevintaClientCallBack { OnStuffTurnChanged_Lua = Recorder("first") };
        client.onStuffTurnChanged(true);
        client.OnStuffTurnChanged_Lua = Recorder("second");
        client.onStuffTurnChanged(false);
        // Neither the replacement nor this null affects events already queued, because each one
        // took its function when it arrived.
        client.OnStuffTurnChanged_Lua = null;

        SdkWorld.Frames(1);
        Assert.Equal("first:true,second:false", Got());
    }

    [Fact]
    public void Lists_and_records_are_handed_to_Lua_as_the_objects_themselves()
    {
        var client = new BrevintaClientCallBack();
        var pmax = new BrevintaPMaxCallBack();
        _lua.DoString("seen = {}");
        client.OnBillingSubscribeUpdated_Lua = (LuaFunction)_lua.DoString("return function(v) seen[1] = v end")[0]!;
        pmax.OnCreateStatus_Lua = (LuaFunction)_lua.DoString("return function(v) seen[2] = v end")[0]!;
        List<BillingSubscriptionItem> empty = [];
        var status = new PMaxCreateStatus { status = 1 };

        client.onBillingSubscribeUpdated(empty);
        pmax.onCreateStatus(status);
        SdkWorld.Frames(1);

        // Same checks identity, so a copy or a conversion to a Lua table would fail, even for an
        // empty list.
        Assert.Same(empty, _lua.Eval("seen[1]"));
        Assert.Same(status, _lua.Eval("seen[2]"));
    }

    [Fact]
    public void A_released_function_or_a_closed_Lua_machine_drops_the_event_quietly()
    {
        var interstitial = new BrevintaInterstitialAdCallBack { OnInterstitialAdShow_Lua = Recorder("show") };
        LuaFunction released = Recorder("close");
        interstitial.OnInterstitialAdClose_Lua = released;

        interstitial.onInterstitialAdShow("g");
        interstitial.onInterstitialAdClose("g");
        // Both events are already queued when one function is released, so only the other one may
        // run.
        released.Dispose();
        SdkWorld.Frames(1);
        Assert.Equal("show:g", Got());

        interstitial.onInterstitialAdShow("again");
        // Closes the state while an event is waiting; the next frame must skip it without logging
        // an exception.
        _lua.Dispose();
        SdkWorld.Frames(1);
        Assert.Empty(_world.Lines(LogType.Exception));
        Assert.Contains("onInterstitialAdShow :again", _world.Lines());
    }

    [Fact]
    public void Without_a_timer_manager_events_are_dropped_after_their_log_line()
    {
        // DestroyImmediate removes the manager before the event is raised, so there is nothing to
        // queue it on.
        Engine.Object.DestroyImmediate(_world.Timers.gameObject);
        var interstitial = new BrevintaInterstitialAdCallBack { OnInterstitialAdClicked_Lua = Recorder("click") };

        interstitial.onInterstitialAdClicked("g");
        SdkWorld.Frames(1);

        Assert.Equal("", Got());
        Assert.Contains("onInterstitialAdClicked :g", _world.Lines());
    }

    [Fact]
    public void A_Lua_error_leaves_the_timer_update_as_a_logged_failure_and_the_entry_is_spent()
    {
        var pmax = new BrevintaPMaxCallBack { OnPMaxPush_Lua = (LuaFunction)_lua.DoString("return function() error('boom') end")[0]! };
        pmax.onPMaxPush(new PMaxHistoryItem());
        SdkWorld.Frames(1);
        Assert.Contains(_world.Lines(LogType.Exception), l => l.Contains("boom", StringComparison.Ordinal));
        // The entry is used up even though its function failed, so two more frames leave just one
        // logged exception.
        SdkWorld.Frames(2);
        Assert.Single(_world.Lines(LogType.Exception));
    }

    [Fact]
    public void A_registered_callback_object_hears_replayed_results_at_the_next_frame()
    {
        // The event comes before any listener is set. It is kept and replayed by
        // setClientListener, but still through the timer, so Lua hears it one frame later.
        SdkWorld.Deliver("onInviteCode", "early");
        var client = new BrevintaClientCallBack { OnInviteCode_Lua = Recorder("code") };

        BrevintaSDK.getInstance().setClientListener(client);

        Assert.Equal("", Got());
        SdkWorld.Frames(1);
        Assert.Equal("code:early", Got());
    }

    [Fact]
    public void Shared_instances_are_made_once_and_New_makes_independent_ones()
    {
        Assert.Same(BrevintaClientCallBack.getBrevintaClientCallBack(), BrevintaClientCallBack.getBrevintaClientCallBack());
        Assert.Same(BrevintaPMaxCallBack.getBrevintaPMaxCallBack(), BrevintaPMaxCallBack.getBrevintaPMaxCallBack());
        Assert.NotSame(BrevintaPMaxCallBack.getBrevintaPMaxCallBack(), new BrevintaPMaxCallBack());
    }
}
