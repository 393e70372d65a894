/*
 * Calls the three utility classes from Lua and checks which Java calls reach the simulated plugin.
 * The constructor stores C# collections and the shared instances in short Lua globals (U, E and
 * P), then empties the plugin's call list so that it holds just what the test itself causes.
 * Recorded flattens that list into one string for comparison. Refused calls must leave the list
 * empty, and the last two tests script the plugin's answer to steer which link is opened.
 */
namespace Host.Tests.Sdk;

/// <summary>The promotion-page, common-event and payout utilities in Lua, one table per class, with the Java calls they make.</summary>
public sealed class SdkUtilityLuaTests : IDisposable
{
    private readonly SdkLua _lua = new();

    public SdkUtilityLuaTests()
    {
        // Lists and dictionaries are made in C# because the utilities refuse Lua tables in their
        // place. props and fields differ in value type on purpose: logCommonEvent accepts only the
        // first.
        _lua.Set("ids", new List<int> { 7, 8 });
        _lua.Set("none", new List<int>());
        _lua.Set("fields", new Dictionary<string, string> { ["account"] = "a@b" });
        _lua.Set("props", new Dictionary<string, object>());
        _lua.Run("U = B.BrevintaSDKUtils.getInstance() E = B.BrevintaEventsUtils.getInstance() P = B.BrevintaPMaxUtils.getInstance()");
        // Has to stay last, or calls made during the set-up could show up in the expected strings.
        _lua.Plugin.ClearCalls();
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Joins calls in the order made, for example "checkAppInstalled(com.x) | openWebPage(null)". A
    /// null argument prints as null, and no calls at all give an empty string.
    /// </summary>
    private string Recorded() =>
        string.Join(" | ", _lua.Plugin.Calls.Select(c => c.Method + "(" + string.Join(",", c.Arguments.Select(a => a?.ToString() ?? "null")) + ")"));

    /// <summary>
    /// Without a scripted answer the app counts as not installed, so the web link is opened. Nil
    /// properties are left out of the event's JSON, but an empty dictionary is written as {}. An
    /// empty id list sends no request; after init(ids), looking up the unknown id 9 requests the
    /// configured ids again.
    /// </summary>
    [Theory]
    [InlineData("U:stuffHomePageImpression()", "logEvent(stuff_homepage,True)")]
    [InlineData("U:stuffRewardPageImpression()", "logEvent(stuff_impression,True)")]
    [InlineData("U:stuffRewardPageRewardBtnClick()", "logEvent(stuff_click,True)")]
    [InlineData("U:stuffRewardPageRewardSuccess()", "logEvent(stuff_get_success,True)")]
    [InlineData("U:stuffRewardPageImpressionFree()", "logEvent(stuff_impression_free,True)")]
    [InlineData("U:stuffRewardPageRewardBtnClickFree()", "logEvent(stuff_click_free,True)")]
    [InlineData("B.BrevintaSDKUtils.New():stuffRewardPageRewardSuccessFree()", "logEvent(stuff_get_success_free,True)")]
    [InlineData("U:openThirdAppByUrl('com.x', 'app://x', 'https://x')", "checkAppInstalled(com.x) | openWebPage(https://x)")]
    [InlineData("U:openFacebookByUrl('fb://p', nil)", "checkAppInstalled(com.facebook.katana) | openWebPage(null)")]
    [InlineData("E:logCommonEvent('win', nil)", "logEventNormal(quellpat_common_event,{\"event_name\":\"win\"},False)")]
    [InlineData("E:logCommonEvent(nil, props)", "logEventNormal(quellpat_common_event,{\"event_name\":null,\"properties\":{}},False)")]
    [InlineData("E:logCommonEvent(5, nil)", "logEventNormal(quellpat_common_event,{\"event_name\":\"5\"},False)")]
    [InlineData("P:init(ids)", "pMaxGetConfig({\"conf_ids\":[7,8]})")]
    [InlineData("P:init(none) P:getPMaxConfigById(7)", "")]
    [InlineData("P:init(nil) P:getAllConfig(ids)", "pMaxGetConfig({\"conf_ids\":[7,8]})")]
    [InlineData("P:init(ids) P:getPMaxConfigById(9)", "pMaxGetConfig({\"conf_ids\":[7,8]}) | pMaxGetConfig({\"conf_ids\":[7,8]})")]
    [InlineData("P:pMaxCreate(3.9, 'acct', 'name')", "pMaxCreate(3,acct,name)")]
    [InlineData("P:pMaxCommonCreate(3, fields)", "pMaxCommonCreate(3,{\"account\":\"a@b\"})")]
    [InlineData("P:pagSmileCreate(3, 'a@b')", "pMaxCommonCreate(3,{\"account\":\"a@b\"})")]
    [InlineData("P:awsCreate(3, 'text')", "stuffCreate(3,text)")]
    [InlineData("P:updateOrderListState(nil)", "")]
    public void Members_make_their_Java_calls(string statements, string recorded)
    {
        _lua.Run(statements);
        Assert.Equal(recorded, Recorded());
    }

    /// <summary>
    /// No configuration has been delivered here, so lookups by id give nil and the video limit
    /// falls back to 0. The rows with == compare object identity, which shows that getInstance
    /// returns one shared object and New a separate one.
    /// </summary>
    [Theory]
    [InlineData("P:getPMaxConfigById(1)", null)]
    [InlineData("P:getPMaxCondition(1)", null)]
    [InlineData("P:getPMaxConditionVideo(1)", 0.0)]
    [InlineData("P:getPMaxAllConfig() == P:getPMaxAllConfig()", true)]
    [InlineData("B.BrevintaPMaxUtils.getInstance() == P", true)]
    [InlineData("B.BrevintaSDKUtils.getInstance() == U", true)]
    [InlineData("B.BrevintaSDKUtils.New() ~= U", true)]
    [InlineData("B.BrevintaEventsUtils.getInstance() == E", true)]
    [InlineData("tostring(P)", "BrevintaNS.BrevintaPMaxUtils")]
    public void Lookups_give_their_results(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Received_configurations_are_looked_up_by_id()
    {
        // Delivers a configuration for id 7 only, so the limit reads 4 instead of the fallback 0,
        // and id 8 still finds nothing.
        SdkWorld.Deliver("onPMaxConfig", """[{"id":7,"condition":{"videoLimit":4}}]""");
        Assert.Equal(4.0, _lua.Eval("P:getPMaxConditionVideo(7)"));
        Assert.Equal(true, _lua.Eval("P:getPMaxConfigById(7) == P:getPMaxConfigById(7) and P:getPMaxCondition(8) == nil"));
    }

    /// <summary>
    /// The colon passes the object as the first argument, so U:stuffHomePageImpression(1) counts as
    /// two. A nil object passes the type check and fails later as a null reference, while an object
    /// of another class is refused by name.
    /// </summary>
    [Theory]
    [InlineData("U:stuffHomePageImpression(1)", "no overload for method takes '2' arguments")]
    [InlineData("B.BrevintaSDKUtils.New(1)", "invalid arguments to ctor method: BrevintaNS.BrevintaSDKUtils.New")]
    [InlineData("B.BrevintaSDKUtils.stuffHomePageImpression(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("B.BrevintaSDKUtils.stuffHomePageImpression(P)", "BrevintaNS.BrevintaSDKUtils expected, got BrevintaNS.BrevintaPMaxUtils")]
    [InlineData("E:logCommonEvent('win')", "no overload for method takes '2' arguments")]
    [InlineData("E:logCommonEvent('win', nil, 1)", "no overload for method takes '4' arguments")]
    [InlineData("E:logCommonEvent('win', {})", "System.Collections.Generic.Dictionary<System.String,System.Object> expected, got table")]
    [InlineData("E:logCommonEvent('win', fields)", "System.Collections.Generic.Dictionary<System.String,System.Object> expected, got System.Collections.Generic.Dictionary<System.String,System.String>")]
    [InlineData("E:logCommonEvent({}, nil)", "string expected, got table")]
    [InlineData("B.BrevintaEventsUtils.logCommonEvent(nil, 'win', nil)", "Object reference not set to an instance of an object.")]
    [InlineData("B.BrevintaEventsUtils:getInstance()", "no overload for method takes '1' arguments")]
    [InlineData("P:init({7})", "System.Collections.Generic.List<System.Int32> expected, got table")]
    [InlineData("P:pMaxCommonCreate(3, {account = 'x'})", "expected, got table")]
    [InlineData("P:getPMaxConditionVideo('x')", "number expected, got string")]
    [InlineData("P.getPMaxHistory()", "no overload for method takes '0' arguments")]
    public void Refusals_send_nothing(string statements, string message)
    {
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);
        Assert.Empty(_lua.Plugin.Calls);
    }

    [Fact]
    public void A_failed_install_check_opens_no_link()
    {
        // The exception from the install check reaches Lua as an error and ends the method before
        // it picks a link.
        _lua.Plugin.Fail("checkAppInstalled", Engine.JavaFailure.Thrown, "no package manager");
        Assert.Contains("no package manager", _lua.Error("U:openThirdAppByUrl('com.x', 'a', 'w')"), StringComparison.Ordinal);
        Assert.Empty(_lua.Plugin.CallsOf("openWebPage"));
    }

    [Fact]
    public void An_installed_app_gets_the_app_link()
    {
        // With the answer true, the first link is opened and the web address is ignored.
        _lua.Plugin.Answer("checkAppInstalled", true);
        _lua.Run("U:openFacebookByUrl('fb://p', 'https://f')");
        Assert.Equal("checkAppInstalled(com.facebook.katana) | openWebPage(fb://p)", Recorded());
    }
}
