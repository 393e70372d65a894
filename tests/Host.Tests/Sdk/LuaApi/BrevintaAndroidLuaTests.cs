/*
 * Checks through Lua how bridge objects are made, which members the classes share, and how long a
 * Java map made by a script lives. Tests evaluate Lua expressions through SdkLua and compare the
 * results, the error texts or the calls that reached the simulated plugin. The map tests also keep
 * the C# object behind a Lua handle, so that they can see it released after Lua has let go of it.
 * xUnit builds a new instance for each case, so every case starts with its own SdkLua and disposes
 * it afterwards.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

/// <summary>The Android bridge's and the shared facade's own members, and what they reach through their bases.</summary>
public sealed class BrevintaAndroidLuaTests : IDisposable
{
    private readonly SdkLua _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The logEvent case compares function values, so it shows that the facade finds the Android
    /// class's own function. The last three expect nil for New, because those classes offer scripts
    /// no constructor.
    /// </summary>
    [Theory]
    [InlineData("B.BrevintaAndroid.New() ~= B.BrevintaAndroid.New()", true)]
    [InlineData("B.BrevintaAndroid.New() ~= B.BrevintaSDK.getInstance()", true)]
    [InlineData("tostring(B.BrevintaAndroid.New())", "BrevintaNS.BrevintaAndroid")]
    [InlineData("B.BrevintaSDK.getInstance() == B.BrevintaSDK.getInstance()", true)]
    [InlineData("tostring(B.BrevintaSDK.New())", "BrevintaNS.BrevintaSDK")]
    [InlineData("B.BrevintaSDK.logEvent == B.BrevintaAndroid.logEvent", true)]
    [InlineData("B.BrevintaSDK.PLUGIN_SDK_VERSION", "1.0.26")]
    [InlineData("B.BrevintaPMaxUtils.New", null)]
    [InlineData("B.BrevintaEventsUtils.New", null)]
    [InlineData("B.BrevintaBase.New", null)]
    public void Members_give_their_results(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// The argument count includes what a colon call passes and any explicit nil.
    /// BrevintaSDK:getInstance() therefore passes one argument, the class table, and
    /// getInstance():createJavaMapFromDictainary(nil) passes two, the object and nil.
    /// </summary>
    [Theory]
    [InlineData("B.BrevintaAndroid.New(1)", "invalid arguments to ctor method: BrevintaNS.BrevintaAndroid.New")]
    [InlineData("B.BrevintaSDK.New(nil)", "invalid arguments to ctor method: BrevintaNS.BrevintaSDK.New")]
    [InlineData("B.BrevintaSDK:New()", "invalid arguments to ctor method: BrevintaNS.BrevintaSDK.New")]
    [InlineData("B.BrevintaSDK:getInstance()", "no overload for method takes '1' arguments")]
    [InlineData("B.BrevintaSDK.isCreated(nil)", "no overload for method takes '1' arguments")]
    [InlineData("B.BrevintaAndroid.createJavaMapFromDictainary(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("B.BrevintaAndroid.createJavaMapFromDictainary({})", "System.Collections.Generic.IDictionary<System.String,System.String> expected, got table")]
    [InlineData("B.BrevintaSDK.getInstance():createJavaMapFromDictainary(nil)", "no overload for method takes '2' arguments")]
    [InlineData("B.BrevintaAndroid.showInterstitialAd(editor, 'hall')", "BrevintaNS.BrevintaAndroid expected, got BrevintaNS.BrevintaEditor")]
    public void Refusals_raise_their_texts(string statements, string message)
    {
        // An editor bridge is not a BrevintaAndroid, which the last case needs to have the object
        // itself refused rather than the entry text.
        _lua.Set("editor", new BrevintaEditor());
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);
    }

    [Fact]
    public void The_base_members_take_a_bridge_object_of_any_class()
    {
        // The same editor object that the Android table refuses is accepted by the base table,
        // since there the check is against BrevintaBase.
        _lua.Set("editor", new BrevintaEditor());
        _lua.Run("B.BrevintaBase.showInterstitialAd(editor, 'hall')");
        Assert.Contains("ShowInterstitialAd", _lua.World.Lines());
    }

    [Fact]
    public void The_shared_facade_is_made_by_the_first_getInstance_and_New_leaves_it_alone()
    {
        // This has to be asked before any getInstance call, because the first such call creates
        // the shared object.
        Assert.Equal(false, _lua.Eval("B.BrevintaSDK.isCreated()"));
        // The new object is held in a local while isCreated is asked, so the answer false comes
        // while another facade exists.
        Assert.Equal(false, _lua.Eval("(function() local other = B.BrevintaSDK.New() return B.BrevintaSDK.isCreated() end)()"));
        Assert.Equal(true, _lua.Eval("(function() local a = B.BrevintaSDK.getInstance() return B.BrevintaSDK.isCreated() and a == B.BrevintaSDK.getInstance() end)()"));
        // Lua hands back the very object that C# code gets, so both sides work on one facade.
        Assert.Same(BrevintaSDK.getInstance(), _lua.Eval("B.BrevintaSDK.getInstance()"));
        // Earlier calls are dropped so that the check below counts only the logEvent made by the
        // next line.
        _lua.Plugin.ClearCalls();
        _lua.Run("B.BrevintaSDK.getInstance():logEvent('e', false)");
        Assert.Single(_lua.Plugin.CallsOf("logEvent"));
    }

    [Fact]
    public void A_Java_map_holds_the_entries_and_is_released_when_Lua_collects_its_handle()
    {
        _lua.Set("entries", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        _lua.Run("map = B.BrevintaAndroid.createJavaMapFromDictainary(entries)");
        // This C# reference lets the test look at the object after Lua has dropped its handle; it
        // does not stop the release, which follows the Lua handle.
        var map = (Engine.JavaObject)_lua.Eval("map")!;
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, _lua.Plugin.MapOf(map));
        Assert.False(map.IsReleased);

        _lua.Run("map = nil");
        // Clearing the variable only makes the handle collectable. The full collection is what
        // releases the Java object, so without it the last check would depend on when Lua chose to
        // collect.
        _lua.State.FullGc();

        Assert.True(map.IsReleased);
    }

    [Fact]
    public void Any_host_map_of_texts_makes_a_Java_map()
    {
        // A SortedDictionary is taken as well as a Dictionary, because the parameter is the
        // IDictionary interface of two strings.
        _lua.Set("entries", new SortedDictionary<string, string> { ["b"] = "2", ["a"] = "1" });

        var map = (Engine.JavaObject)_lua.Eval("B.BrevintaAndroid.createJavaMapFromDictainary(entries)")!;

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, _lua.Plugin.MapOf(map));
    }

    [Fact]
    public void Java_maps_still_held_by_Lua_are_released_when_the_machine_closes()
    {
        _lua.Set("entries", new Dictionary<string, string> { ["k"] = "v" });
        // No Lua variable holds this handle, whereas the one below stays in a global. A collection
        // could not free the global one, so its release shows that closing the state does it.
        var map = (Engine.JavaObject)_lua.Eval("B.BrevintaAndroid.createJavaMapFromDictainary(entries)")!;
        _lua.Run("kept = B.BrevintaAndroid.createJavaMapFromDictainary(entries)");
        var kept = (Engine.JavaObject)_lua.Eval("kept")!;

        _lua.Reopen();

        Assert.True(map.IsReleased);
        Assert.True(kept.IsReleased);
    }
}
