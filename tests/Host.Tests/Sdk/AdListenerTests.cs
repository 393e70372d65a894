using Engine;
using Lua;

namespace Host.Tests.Sdk;

/// <summary>
/// The four ad-mediation listeners: each event logs its line on the SDK's thread and reaches its own
/// Lua function at the next frame, with its arguments in order, or is dropped quietly.
/// </summary>
public sealed class AdListenerTests : IDisposable
{
    private static readonly MediationDriver.Info s_info = new();
    private readonly SdkLua _lua = new();
    private readonly BannerAdLuaListener _banner = new();
    private readonly InterstitialAdLuaListener _interstitial = new();
    private readonly RewardedVideoAdLuaListener _rewarded = new();
    private readonly NativeAdLuaListener _native = new();

    public AdListenerTests()
    {
        MediationAds.BannerListener = _banner;
        MediationAds.InterstitialListener = _interstitial;
        MediationAds.RewardedVideoListener = _rewarded;
        MediationAds.NativeListener = _native;
        _lua.Run("""
            got = {}
            function rec(tag)
                return function(...)
                    local parts = {}
                    for i = 1, select('#', ...) do parts[i] = tostring((select(i, ...))) end
                    got[#got + 1] = tag .. '(' .. table.concat(parts, ',') .. ')'
                end
            end
            """);
    }

    public void Dispose()
    {
        MediationAds.BannerListener = null;
        MediationAds.InterstitialListener = null;
        MediationAds.RewardedVideoListener = null;
        MediationAds.NativeListener = null;
        _lua.Dispose();
    }

    private LuaFunction Rec(string tag) => (LuaFunction)_lua.State.DoString($"return rec('{tag}')")[0]!;

    private object? Got() => _lua.Eval("table.concat(got, ' ')");

    private void Every(object listener)
    {
        foreach (var slot in listener.GetType().GetProperties().Where(p => p.PropertyType == typeof(LuaFunction)))
            slot.SetValue(listener, Rec(slot.Name));
    }

    public static TheoryData<string, string, string> Events => new()
    {
        { "banner onAdLoad", "Developer callback onAdLoad :P", "OnAdLoad_Lua(P)" },
        { "banner onAdLoadFail", "Developer callback onAdLoadFail : : P--code:C--msg:M", "OnAdLoadFail_Lua(P,C,M)" },
        { "banner onAdImpress", "Developer callback onAdImpress :P", "OnAdImpress_Lua(P,info)" },
        { "banner onAdClick", "Developer callback onAdClick :P", "OnAdClick_Lua(P,info)" },
        { "banner onAdAutoRefresh", "Developer callback onAdAutoRefresh :P", "OnAdAutoRefresh_Lua(P,info)" },
        { "banner onAdAutoRefreshFail", "Developer callback onAdAutoRefreshFail : P--code:C--msg:M", "OnAdAutoRefreshFail_Lua(P,C,M)" },
        { "banner onAdClose", "Developer callback onAdClose :P", "OnAdClose_Lua(P)" },
        { "banner onAdCloseButtonTapped", "Developer callback onAdCloseButtonTapped :P", "OnAdCloseButtonTapped_Lua(P,info)" },
        { "interstitial onInterstitialAdLoad", "Developer callback onInterstitialAdLoad :P", "OnInterstitialAdLoad_Lua(P)" },
        { "interstitial onInterstitialAdLoadFail", "Developer callback onInterstitialAdLoadFail :P--code:C--msg:M", "OnInterstitialAdLoadFail_Lua(P,C,M)" },
        { "interstitial onInterstitialAdShow", "Developer callback onInterstitialAdShow :P", "OnInterstitialAdShow_Lua(P,info)" },
        { "interstitial onInterstitialAdFailedToShow", "Developer callback onInterstitialAdFailedToShow :P", "OnInterstitialAdFailedToShow_Lua(P)" },
        { "interstitial onInterstitialAdClose", "Developer callback onInterstitialAdClose :P", "OnInterstitialAdClose_Lua(P,info)" },
        { "interstitial onInterstitialAdClick", "Developer callback onInterstitialAdClick :P", "OnInterstitialAdClick_Lua(P,info)" },
        { "interstitial onInterstitialAdStartPlayingVideo", "Developer callback onInterstitialAdStartPlayingVideo :P", "OnInterstitialAdStartPlayingVideo_Lua(P,info)" },
        { "interstitial onInterstitialAdEndPlayingVideo", "Developer callback onInterstitialAdEndPlayingVideo :P", "OnInterstitialAdEndPlayingVideo_Lua(P,info)" },
        { "interstitial onInterstitialAdFailedToPlayVideo", "Developer callback onInterstitialAdFailedToPlayVideo :P--code:C--msg:M", "OnInterstitialAdFailedToPlayVideo_Lua(P,C,M)" },
        { "rewarded onRewardedVideoAdLoaded", "Developer onRewardedVideoAdLoaded------", "OnRewardedVideoAdLoaded_Lua(P)" },
        { "rewarded onRewardedVideoAdLoadFail", "Developer onRewardedVideoAdLoadFail------:codeC--message:M", "OnRewardedVideoAdLoadFail_Lua(P,C,M)" },
        { "rewarded onRewardedVideoAdPlayStart", "Developer onRewardedVideoAdPlayStart------", "OnRewardedVideoAdPlayStart_Lua(P,info)" },
        { "rewarded onRewardedVideoAdPlayEnd", "Developer onRewardedVideoAdPlayEnd------", "OnRewardedVideoAdPlayEnd_Lua(P,info)" },
        { "rewarded onRewardedVideoAdPlayFail", "Developer onRewardedVideoAdPlayFail------code:C---message:M", "OnRewardedVideoAdPlayFail_Lua(P,C,M)" },
        { "rewarded onRewardedVideoAdPlayClosed", "Developer onRewardedVideoAdPlayClosed------isReward:False", "OnRewardedVideoAdPlayClosed_Lua(P,false,info)" },
        { "rewarded onRewardedVideoAdPlayClicked", "Developer onRewardVideoAdPlayClicked------", "OnRewardedVideoAdPlayClicked_Lua(P,info)" },
        { "rewarded onReward", "Developer onReward------", "OnReward_Lua(P,info)" },
        { "native onAdLoaded", "Developer onAdLoaded------:P", "OnAdLoaded_Lua(P)" },
        { "native onAdLoadFail", "Developer onAdLoadFail------:P--code:C--msg:M", "OnAdLoadFail_Lua(P,C,M)" },
        { "native onAdImpressed", "Developer onAdImpressed------:P", "OnAdImpressed_Lua(P,info)" },
        { "native onAdClicked", "Developer onAdClicked------:P", "OnAdClicked_Lua(P,info)" },
        { "native onAdVideoStart", "Developer onAdVideoStart------:P", "OnAdVideoStart_Lua(P)" },
        { "native onAdVideoEnd", "Developer onAdVideoEnd------:P", "OnAdVideoEnd_Lua(P)" },
        { "native onAdVideoProgress", "Developer onAdVideoProgress------:P", "OnAdVideoProgress_Lua(P,-50)" },
        { "native onAdCloseButtonClicked", "Developer onAdCloseButtonClicked------:P", "OnAdCloseButtonClicked_Lua(P,info)" },
    };

    private static void Fire(string name)
    {
        string[] parts = name.Split(' ');
        const string P = "P", C = "C", M = "M";
        switch (parts[0])
        {
            case "banner":
                MediationDriver.Banner(l => Call(l, parts[1], P, C, M));
                break;
            case "interstitial":
                MediationDriver.Interstitial(l => Call(l, parts[1], P, C, M));
                break;
            case "rewarded":
                MediationDriver.RewardedVideo(l => Call(l, parts[1], P, C, M));
                break;
            default:
                MediationDriver.Native(l => Call(l, parts[1], P, C, M));
                break;
        }
    }

    /// <summary>Calls an operation with the arguments its kind takes: texts, the flag clear, progress -50, the information object.</summary>
    private static void Call(object listener, string operation, string id, string code, string message)
    {
        var method = listener.GetType().GetInterfaces().SelectMany(i => i.GetMethods()).Single(m => m.Name == operation);
        var parameters = method.GetParameters();
        object?[] args = parameters.Select(object? (p, i) => p.ParameterType switch
        {
            var t when t == typeof(bool) => false,
            var t when t == typeof(int) => -50,
            var t when t == typeof(IMediationCallbackInfo) => s_info,
            _ => i == 0 ? id : p.Name == "code" ? code : message,
        }).ToArray();
        method.Invoke(listener, args);
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void A_worker_thread_event_logs_at_once_and_reaches_only_its_own_function_at_the_next_frame(string @event, string line, string call)
    {
        Every(_banner);
        Every(_interstitial);
        Every(_rewarded);
        Every(_native);

        Fire(@event);

        Assert.Contains(line, _lua.World.Lines());
        Assert.Equal("", Got());
        SdkWorld.Frames(1);
        Assert.Equal(call, Got());
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void With_every_slot_empty_an_event_only_logs(string @event, string line, string call)
    {
        _ = call;
        Fire(@event);
        SdkWorld.Frames(1);
        Assert.Contains(line, _lua.World.Lines());
        Assert.Equal(0, _lua.World.Timers.ScheduleCount);
        Assert.Equal("", Got());
    }

    [Fact]
    public void The_information_object_reaches_Lua_as_itself_and_absent_texts_as_nil()
    {
        _lua.Run("seen = {}");
        _rewarded.OnRewardedVideoAdPlayClosed_Lua = (LuaFunction)_lua.State.DoString("return function(p, r, i) seen.p, seen.r, seen.i = p, r, i end")[0]!;
        _banner.OnAdLoadFail_Lua = Rec("fail");

        MediationDriver.RewardedVideo(l => l.onRewardedVideoAdPlayClosed(null, true, s_info));
        MediationDriver.Banner(l => l.onAdLoadFail(null, null, null));
        SdkWorld.Frames(1);

        Assert.Null(_lua.Eval("seen.p"));
        Assert.Equal(true, _lua.Eval("seen.r"));
        Assert.Same(s_info, _lua.Eval("seen.i"));
        Assert.Equal("fail(nil,nil,nil)", Got());
        Assert.Contains("Developer onRewardedVideoAdPlayClosed------isReward:True", _lua.World.Lines());
        Assert.Contains("Developer callback onAdLoadFail : : --code:--msg:", _lua.World.Lines());
    }

    [Fact]
    public void Progress_reports_between_two_frames_each_reach_Lua_in_order()
    {
        _native.OnAdVideoProgress_Lua = Rec("p");
        MediationDriver.Native(l =>
        {
            l.onAdVideoProgress("U", 10);
            l.onAdVideoProgress("U", 50);
            l.onAdVideoProgress("U", 90);
        });
        SdkWorld.Frames(1);
        Assert.Equal("p(U,10) p(U,50) p(U,90)", Got());
    }

    [Fact]
    public void One_function_in_several_slots_is_called_once_per_event_with_that_events_arguments()
    {
        LuaFunction shared = Rec("any");
        _interstitial.OnInterstitialAdClick_Lua = shared;
        _interstitial.OnInterstitialAdFailedToShow_Lua = shared;
        MediationDriver.Interstitial(l =>
        {
            l.onInterstitialAdClick("A", s_info);
            l.onInterstitialAdFailedToShow("B");
            l.onInterstitialAdClose("C", s_info);
        });
        SdkWorld.Frames(1);
        Assert.Equal("any(A,info) any(B)", Got());
    }

    [Fact]
    public void An_event_posted_before_the_Lua_machine_was_reopened_is_dropped_quietly()
    {
        _rewarded.OnReward_Lua = Rec("reward");
        MediationDriver.RewardedVideo(l => l.onReward("hall", s_info));

        _lua.Reopen();
        SdkWorld.Frames(1);

        Assert.Empty(_lua.World.Lines(LogType.Exception));
        Assert.Empty(_lua.World.Lines(LogType.Error));
    }

    [Fact]
    public void A_released_function_is_not_posted_and_a_later_slot_change_does_not_touch_a_posted_event()
    {
        LuaFunction released = Rec("released");
        released.Dispose();
        _banner.OnAdClose_Lua = released;
        _banner.OnAdLoad_Lua = Rec("first");
        MediationDriver.Banner(l =>
        {
            l.onAdClose("X");
            l.onAdLoad("Y");
        });
        _banner.OnAdLoad_Lua = Rec("second");
        SdkWorld.Frames(1);
        Assert.Equal("first(Y)", Got());
    }

    [Fact]
    public void Without_a_timer_manager_an_event_is_logged_and_dropped()
    {
        Engine.Object.DestroyImmediate(_lua.World.Timers.gameObject);
        _native.OnAdLoaded_Lua = Rec("loaded");
        MediationDriver.Native(l => l.onAdLoaded("U"));
        SdkWorld.Frames(1);
        Assert.Contains("Developer onAdLoaded------:U", _lua.World.Lines());
        Assert.Equal("", Got());
    }

    [Fact]
    public void A_Lua_error_leaves_the_timer_walk_as_a_logged_failure_and_a_later_event_still_arrives_once()
    {
        _rewarded.OnReward_Lua = (LuaFunction)_lua.State.DoString("return function() error('bad reward') end")[0]!;
        _rewarded.OnRewardedVideoAdPlayEnd_Lua = Rec("end");
        MediationDriver.RewardedVideo(l =>
        {
            l.onReward("P", s_info);
            l.onRewardedVideoAdPlayEnd("P", s_info);
        });
        SdkWorld.Frames(3);
        Assert.Single(_lua.World.Lines(LogType.Exception), l => l.Contains("bad reward", StringComparison.Ordinal));
        Assert.Equal("end(P,info)", Got());
    }
}
