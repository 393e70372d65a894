/*
 * Pins down how calls from Lua are converted, refused and answered by the bridge members. The
 * constructor puts the shared facade in the global sdk and empties the plugin's call list. Tests
 * then run a script line and read the outcome in one of three places: the arguments recorded by
 * the simulated plugin, the text of the Lua error, or the value returned to Lua. Answers and
 * failures of the plugin are set up before the call that should meet them.
 */
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk;

/// <summary>The bridge's members as scripts call them: counts, kinds and conversions, results, and the Java calls they make.</summary>
public sealed class BrevintaBaseLuaTests : IDisposable
{
    private readonly SdkLua _lua = new();

    public BrevintaBaseLuaTests()
    {
        // Getting the facade comes before the clearing, so that calls made while it is created do
        // not count. Tests that expect an empty call list rely on this.
        _lua.Run("sdk = B.BrevintaSDK.getInstance()");
        _lua.Plugin.ClearCalls();
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Turns the recorded calls of one method into text: arguments are joined by commas and calls
    /// by a bar. Floats use the invariant round-trip form, so 0.1f reads 0.1 under any system
    /// culture, and bools read True or False.
    /// </summary>
    private string Recorded(string method) =>
        string.Join(" | ", _lua.Plugin.CallsOf(method).Select(c => string.Join(",", c.Arguments.Select(a => a switch
        {
            null => "null",
            float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _ => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture),
        }))));

    /// <summary>
    /// Single int arguments are cut toward zero, so 100.9 arrives as 100, while array elements are
    /// rounded to the nearest even number at a half, so {2.5, 3.5} arrives as [2,4]. Out of range,
    /// 3e9 stops at the int maximum, but math.huge arrives as the minimum. An array ends at its
    /// first nil, so {1, nil, 3} becomes [1]. Note that onEventKMap calls the plugin method named
    /// onEventMap.
    /// </summary>
    [Theory]
    [InlineData("sdk:showInterstitialAd(nil)", "showInterstitialAd", "null")]
    [InlineData("sdk:showInterstitialAd(12)", "showInterstitialAd", "12")]
    [InlineData("B.BrevintaBase.showInterstitialAd(sdk, 'hall')", "showInterstitialAd", "hall")]
    [InlineData("sdk:vibrateOneShot(100.9, '250')", "vibrateOneShot", "100,250")]
    [InlineData("sdk:vibrateOneShot(-1.5, 0)", "vibrateOneShot", "-1,0")]
    [InlineData("sdk:vibrateOneShot(3e9, -3e9)", "vibrateOneShot", "2147483647,-2147483648")]
    [InlineData("sdk:vibrateOneShot(0/0, math.huge)", "vibrateOneShot", "0,-2147483648")]
    [InlineData("sdk:vibrateWaveform({0, 100, 50}, -1)", "vibrateWaveform", "{\"pattern\":[0,100,50]},-1")]
    [InlineData("sdk:vibrateWaveform({}, 0)", "vibrateWaveform", "{\"pattern\":[]},0")]
    [InlineData("sdk:vibrateWaveform({1, nil, 3}, 0)", "vibrateWaveform", "{\"pattern\":[1]},0")]
    [InlineData("sdk:vibrateWaveform({2.5, 3.5}, 0)", "vibrateWaveform", "{\"pattern\":[2,4]},0")]
    [InlineData("sdk:vibrateWaveform(nil, 0)", "vibrateWaveform", "{\"pattern\":null},0")]
    [InlineData("sdk:logEvent('level_up', true)", "logEvent", "level_up,True")]
    [InlineData("sdk:logEventStatus('k', 7, false)", "logEventStatus", "k,7,False")]
    [InlineData("sdk:getNumberValue('rate', 0.1)", "getNumberValue", "rate,0.1")]
    [InlineData("sdk:showBannerAd(B.BannerADPosition.topCenter)", "showBannerAd", "2")]
    [InlineData("sdk:showBannerAd(B.BannerADPosition.IntToEnum(1))", "showBannerAd", "1")]
    [InlineData("sdk:onEventKMap('k', nil)", "onEventMap", "k,null")]
    [InlineData("sdk:adFlyShowIconAd('p', 1, 2, 3, 4, false)", "adFlyShowIconAd", "p,1,2,3,4,False")]
    [InlineData("sdk:okSpinShowIconAd('p', 1.9, 2, 3, 4)", "okSpinShowIconAd", "p,1,2,3,4")]
    public void Arguments_reach_the_Java_plugin_converted(string call, string method, string recorded)
    {
        _lua.Run(call);
        Assert.Equal(recorded, Recorded(method));
    }

    /// <summary>
    /// The object before the colon counts as an argument, so sdk:showInterstitialAd() is refused as
    /// one argument. Nil is accepted for a text, but is refused for a bool and fails as a null
    /// reference for a banner position. An array element of 1e10 raises an overflow error, whereas
    /// a single int argument is clamped.
    /// </summary>
    [Theory]
    [InlineData("sdk:showInterstitialAd()", "no overload for method takes '1' arguments")]
    [InlineData("sdk:showInterstitialAd('a', 'b')", "no overload for method takes '3' arguments")]
    [InlineData("sdk.showInterstitialAd('a')", "no overload for method takes '1' arguments")]
    [InlineData("B.BrevintaBase.showInterstitialAd('a', 'b')", "BrevintaNS.BrevintaBase expected, got string")]
    [InlineData("sdk:logEvent('n', nil)", "boolean expected, got nil")]
    [InlineData("sdk:logEvent('n', 1)", "boolean expected, got number")]
    [InlineData("sdk:vibrateWaveform({1, 'x'}, 0)", "System.Int32[] expected, got table")]
    [InlineData("sdk:vibrateWaveform({1e10}, 0)", "Value was either too large or too small for an Int32.")]
    [InlineData("sdk:vibrateOneShot('x', 0)", "number expected, got string")]
    [InlineData("sdk:onEventKMap('k', {})", "expected, got table")]
    [InlineData("sdk:pMaxGetConfig({1, 2})", "expected, got table")]
    [InlineData("sdk:showBannerAd(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("sdk:showBannerAd(1)", "BrevintaNS.BannerADPosition expected, got number")]
    [InlineData("sdk:init({}, nil)", "expected, got table")]
    [InlineData("sdk:setRewardedVideoAdListener(B.BrevintaPMaxCallBack.New())", "BrevintaNS.RewardedVideoAdListener expected, got BrevintaNS.BrevintaPMaxCallBack")]
    [InlineData("B.BrevintaBase.dismissBannerAd(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("sdk:showInterstitialAd({})", "string expected, got table")]
    public void A_refused_call_raises_its_error_and_never_reaches_the_plugin(string call, string message)
    {
        Assert.Contains(message, _lua.Error(call), StringComparison.Ordinal);
        // Looks at calls of any method, not just the one named, which works because the
        // constructor emptied the list.
        Assert.Empty(_lua.Plugin.Calls);
    }

    [Fact]
    public void Results_come_back_in_their_Lua_kinds()
    {
        _lua.Plugin.Answer("getNumberValue", 0.1f);
        _lua.Plugin.Answer("hasRewardedVideoAd", true);
        _lua.Plugin.Answer("countryCode", (object?)null);

        // Lua numbers are doubles, so the float is widened and gives about 0.100000001490116, not
        // the double 0.1. The cast on the expected side does the same widening.
        Assert.Equal((double)0.1f, _lua.Eval("sdk:getNumberValue('k', 1)"));
        Assert.Equal(true, _lua.Eval("sdk:hasRewardedVideoAd('hall')"));
        Assert.Null(_lua.Eval("sdk:countryCode()"));
        // The server time reaches Lua as userdata, not as a plain number.
        Assert.Equal("userdata", _lua.Eval("type(sdk:serverTimeMillis())"));
        Assert.Equal("BrevintaNS.BrevintaSDK", _lua.Eval("tostring(sdk)"));
    }

    [Fact]
    public void A_failing_Java_call_is_a_Lua_error_with_its_message()
    {
        // The failure is set first because it has to be in place when the script calls the method.
        _lua.Plugin.Fail("showInterstitialAd", JavaFailure.Thrown, "plugin crashed");
        Assert.Contains("plugin crashed", _lua.Error("sdk:showInterstitialAd('hall')"), StringComparison.Ordinal);
        // No Java handle may stay open when the call throws, so the bridge has to release what it
        // opened on the failing path too.
        Assert.Equal(0, _lua.Plugin.OpenHandles);
    }

    [Fact]
    public void The_plugin_version_is_one_text_that_init_sends()
    {
        Assert.Equal("1.0.26", _lua.Eval("B.BrevintaBase.PLUGIN_SDK_VERSION"));
        // The version is one static variable: a write through the base table is seen through sdk
        // and in C#. The number 2 is converted to the text 2 on the way.
        _lua.Run("B.BrevintaBase.PLUGIN_SDK_VERSION = 2");
        Assert.Equal("2", _lua.Eval("sdk.PLUGIN_SDK_VERSION"));
        Assert.Contains("string expected, got table", _lua.Error("B.BrevintaBase.PLUGIN_SDK_VERSION = {}"), StringComparison.Ordinal);
        // The refused table has left the earlier value in place.
        Assert.Equal("2", BrevintaBase.PLUGIN_SDK_VERSION);

        // The value is read when init runs, so the plugin receives 2 and not the text the variable
        // started with.
        _lua.Run("sdk:init(nil, nil)");
        Assert.Equal("2", Recorded("init"));

        _lua.Run("B.BrevintaBase.PLUGIN_SDK_VERSION = nil");
        Assert.Null(_lua.Eval("B.BrevintaBase.PLUGIN_SDK_VERSION"));
    }

    [Fact]
    public void The_revenue_and_LTV_setters_come_from_the_base_on_every_bridge_object()
    {
        // Equal function values show that the facade finds the base class's function and has no
        // version of its own.
        Assert.Equal(true, _lua.Eval("sdk.setBrevintaLtvListener == B.BrevintaBase.setBrevintaLtvListener"));
        _lua.Run("sdk:setBrevintaRevenueListener(nil) sdk:setBrevintaLtvListener(nil)");
        // The dot after New() only reads the member; nothing is called on the new object.
        Assert.Equal(true, _lua.Eval("B.BrevintaAndroid.New().setBrevintaRevenueListener == B.BrevintaBase.setBrevintaRevenueListener"));
    }
}
