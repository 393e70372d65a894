/*
 * Tests BrevintaEditor, which serves the SDK's operations without Java: it writes log lines,
 * returns fixed values or the caller's default, and calls the registered listeners itself. Each
 * test calls the editor directly and steps engine frames where a delay is involved. It then
 * compares what ListenerLog heard and what the world logged. The listeners sit in slots of the
 * static BrevintaCallbackManager, and when a slot is filled decides which faked events are heard.
 */
using System.Text.Json;
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk;

public sealed class EditorTests : IDisposable
{
    private readonly SdkWorld _world = new();
    private readonly ListenerLog _listeners = new();
    private readonly BrevintaEditor _editor = new();

    /// <summary>
    /// With the Java class missing, an editor call that strayed into the plugin would throw a
    /// JavaException instead of passing unnoticed.
    /// </summary>
    public EditorTests() => _world.Plugin.ClassMissing = true;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Steps frames until the time is covered. The small tolerance keeps float rounding in the
    /// summed steps from adding a frame: Seconds(0.2f) is two frames of 0.1 s.
    /// </summary>
    private static void Seconds(float seconds, float step = 0.1f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step) EngineLoop.Step(step);
    }

    [Fact]
    public void Init_succeeds_at_once_then_fakes_the_switch_and_invite_code_on_scaled_time()
    {
        var successes = new List<InitSuccessResult>();
        bool failed = false;

        _editor.init(successes.Add, _ => failed = true);
        // Set only after init, the listener still hears the delayed steps, because they look up
        // the slot when they fire and not when they are scheduled.
        _editor.setClientListener(_listeners.Client);

        Assert.Single(successes);
        Assert.Equal(2, _world.Lines().Count(l => l.StartsWith("LogEventNormal name: quellpat_lib_ver value: {", StringComparison.Ordinal)));
        Seconds(1.4f);
        Assert.Empty(_listeners.Heard);
        Seconds(0.2f);
        Assert.Equal(["onStuffTurnChanged False", "onInviteCode test_inviteCode"], _listeners.Heard);
        // This brings the total to 8.2 s after init. The first two fakes came between 1.4 s and
        // 1.6 s, and the switch turns to True well after them.
        Seconds(6.6f);
        Assert.Equal(["onStuffTurnChanged False", "onInviteCode test_inviteCode", "onStuffTurnChanged True"], _listeners.Heard);
        Assert.False(failed);
        Assert.Empty(_world.Plugin.Calls);
    }

    [Fact]
    public void At_time_scale_zero_the_delayed_steps_wait_until_time_runs_again()
    {
        _editor.setClientListener(_listeners.Client);
        _editor.init(null, null);
        Time.timeScale = 0f;

        Seconds(10f);
        Assert.Empty(_listeners.Heard);

        Time.timeScale = 1f;
        // The ten stopped seconds counted for nothing. The wait goes on from where it stood, and
        // 1.6 s covers the first two fakes but not the later switch change.
        Seconds(1.6f);
        Assert.Equal(2, _listeners.Heard.Count);
    }

    [Fact]
    public void Two_inits_fake_everything_twice_and_an_empty_slot_skips_quietly()
    {
        int successes = 0;
        _editor.init(_ => successes++, null);
        _editor.init(_ => successes++, null);
        // The early fakes of both inits fire here into an empty slot. They are dropped, not kept,
        // so the listener set next hears only the two late switch changes.
        Seconds(2f);
        _editor.setClientListener(_listeners.Client);
        Seconds(7f);

        Assert.Equal(2, successes);
        Assert.Equal(["onStuffTurnChanged True", "onStuffTurnChanged True"], _listeners.Heard);
        Assert.Empty(_world.Lines(LogType.Exception));
    }

    [Fact]
    public void Advertisements_fake_their_events_in_the_order_the_SDK_sends_them()
    {
        _listeners.RegisterAll(_editor);

        _editor.showInterstitialAd("game");
        _editor.showRewardedVideoAd("game");
        _editor.showBannerAd(BannerADPosition.topCenter);
        _editor.dismissBannerAd();

        // No frame is stepped before this check, so the events are raised inside the calls
        // themselves. dismissBannerAd adds no log line of its own, which leaves three lines for
        // four calls.
        Assert.Equal(
            [
                "onInterstitialAdShow game", "onInterstitialAdClicked game", "onInterstitialAdClose game",
                "onRewardedVideoAdPlayStart game", "onRewardedVideoAdPlayClicked game", "onReward game", "onRewardedVideoAdClosed game",
                "onBannerShow editor", "onBannerClicked editor", "onBannerClose editor",
            ],
            _listeners.Heard);
        Assert.Equal(["ShowInterstitialAd", "ShowRewardVideoAd", "ShowBannerAd"], _world.Lines());
    }

    [Fact]
    public void A_failing_advertisement_listener_ends_the_sequence_and_reaches_the_caller()
    {
        _listeners.Throws = true;
        _listeners.RegisterAll(_editor);
        // The exception from the show event leaves the method at once, so the click and close
        // events are not raised.
        Assert.Throws<InvalidOperationException>(() => _editor.showInterstitialAd("game"));
        Assert.Equal(["onInterstitialAdShow game"], _listeners.Heard);
    }

    /// <summary>
    /// The type in the record follows from the placement: the three known placements each name one,
    /// and another placement leaves it null while its four events still fire.
    /// </summary>
    [Theory]
    [InlineData(BrevintaEditor.StorePlacement, "store")]
    [InlineData(BrevintaEditor.UrlPlacement, "url")]
    [InlineData(BrevintaEditor.H5Placement, "h5")]
    [InlineData("other", null)]
    public void Icon_ads_fake_four_events_with_one_record_changed_in_place(string placement, string? type)
    {
        _editor.setQuellpatIconAdListener(_listeners.IconAd);

        _editor.quellpatShowIconAd(placement, 1, 2, 3, 4);

        // Each call read its own action; the listener kept the same record four times, which now reads the last.
        Assert.Equal(["impression", "click", "rewarded", "rewardedClick"], _listeners.Heard.Select(h => JsonDocument.Parse(h[(h.IndexOf(' ') + 1)..]).RootElement.GetProperty("action").GetString()));
        Assert.Equal(4, _listeners.Values.Count);
        var record = Assert.IsType<QuellpatIconAdEvent>(Assert.Single(_listeners.Values.Distinct()));
        Assert.Equal((placement, type, null, "rewardedClick"), (record.id, record.type, record.detail, record.action));
    }

    [Fact]
    public void A_failing_icon_ad_listener_ends_the_sequence_quietly()
    {
        _listeners.Throws = true;
        _editor.setQuellpatIconAdListener(_listeners.IconAd);
        // Unlike showInterstitialAd, this call does not let the listener's exception out, yet the
        // remaining three events are skipped all the same.
        _editor.quellpatShowIconAd("p", 0, 0, 0, 0);
        Assert.Single(_listeners.Heard);
        Assert.Equal(["quellpatShowIconAd"], _world.Lines());
    }

    [Fact]
    public void Requests_write_their_log_lines_and_queries_give_fixed_values_or_the_default()
    {
        _editor.logEvent("e", true);
        _editor.logEventStatus("e", "v", true);
        _editor.reportError("m", "T");
        _editor.onEventK("k");
        _editor.onEventKV("k", "v");
        _editor.onEventKMap("k", new() { ["a"] = "1" });
        _editor.onEventKMapValue("testClick4", new() { ["a"] = "1" }, 6);
        _editor.launchBillingFlow("gem");
        _editor.consumeBillingIapPurchase("o1");
        _editor.quellpatHideIconAd("p");
        _editor.quellpatOpenInteractive("p");
        _editor.quellpatHideInteractive("p");
        _editor.rewardedAdBtnExposure("g");
        _editor.preLoadRewardedAd("g");
        // This call and openWebPage add nothing to the log, which is why the expected list ends at
        // preLoadRewardedAd.
        _editor.pMaxGetConfig([1]);
        _editor.openWebPage("https://example.org");

        Assert.Equal(
            [
                "LogEvent name e", "LogEventStatus name: e value: v", "ReportError msg: m title: T", "OnEventK name k",
                "OnEventKV name: k value: v", """OnEventKMap name: k data: {"a":"1"}""", """OnEventValue name: testClick4 data: {"a":"1"} value 6""",
                "LaunchBillingFlow productId gem", "ConsumeBillingIapPurchase orderId o1", "quellpatHideIconAd",
                "quellpatOpenInteractiveAd", "quellpatHideInteractiveAd", "rewardedAdBtnExposure", "preLoadRewardedAd",
            ],
            _world.Lines());

        Assert.True(_editor.hasInterstitialAd("g") && _editor.hasRewardedVideoAd("g") && _editor.isNetworkAvailable());
        Assert.True(_editor.showRewardedAdImmediate("g") && _editor.isBillingInitSuccess());
        Assert.False(_editor.getEnableFunc("f") || _editor.checkAppInstalled("p") || _editor.okSpinIsIconReady("p") || _editor.okSpinIsInteractiveReady("p"));
        Assert.Equal(2.5f, _editor.getNumberValue("k", 2.5f));
        Assert.Null(_editor.getStringValue("k", null));
        Assert.False(_editor.getBooleanValue("k", false));
        Assert.Equal("", _editor.countryCode());
        // The editor's time follows the machine's UTC clock in milliseconds. A minute on either
        // side leaves room for a slow run.
        Assert.InRange(_editor.serverTimeMillis(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 60_000, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 60_000);
        Assert.Contains("IsBillingInitSuccess: True", _world.Lines());
        Assert.Contains("countryCode", _world.Lines());
    }

    [Fact]
    public void Listener_setters_only_assign_their_slots()
    {
        // The code arrives while no client listener is set. Setting one afterwards must not replay
        // it.
        SdkWorld.Deliver("onInviteCode", "pending");
        _editor.setClientListener(_listeners.Client);
        _editor.setPMaxListener(_listeners.PMax);
        Assert.Empty(_listeners.Heard);
        Assert.Same(_listeners.PMax, BrevintaCallbackManager.pMaxListener);
    }

    [Fact]
    public void A_timer_routine_waits_once_then_runs_its_action_once()
    {
        int runs = 0;
        TimerRoutine routine = _editor.delayRoutine(3f, () => runs++);

        // The routine is driven by hand here. The first MoveNext only yields the wait, the second
        // runs the action and ends, and the third changes nothing, so the count stays at 1.
        Assert.True(routine.MoveNext());
        Assert.IsType<WaitForSeconds>(routine.Current);
        Assert.False(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.Equal(1, runs);
        Assert.Throws<NotSupportedException>(routine.Reset);
    }

    [Fact]
    public void Without_a_receiver_the_delayed_steps_cannot_run_and_say_so()
    {
        // The delayed steps need the receiver object to run on. Without it init still reports
        // success at once, and two warnings appear in place of the steps.
        Engine.Object.DestroyImmediate(BrevintaCallbackBase.instance!.gameObject);
        int successes = 0;
        _editor.init(_ => successes++, null);
        Assert.Equal(1, successes);
        Assert.Equal(2, _world.Lines(LogType.Warning).Count());
    }
}
