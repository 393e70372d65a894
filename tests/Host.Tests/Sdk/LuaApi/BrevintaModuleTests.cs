/*
 * Checks which classes the Lua binder lists for the BrevintaNS module, in which order, and that
 * they are linked to their bases once a state has been built. The first test reads the binder's
 * table directly, and the second asks a fresh Lua state.
 */
using AppFramework;

namespace Host.Tests.Sdk;

public sealed class BrevintaModuleTests
{
    [Fact]
    public void The_module_holds_its_18_entries_in_order_after_the_hosts_own_modules()
    {
        // The list is compared in order, so adding, removing or moving an entry in the binder
        // means changing the names below as well.
        string[] entries = [.. HostLuaBinder.Classes.Where(c => c.Module == "BrevintaNS").Select(c => c.LuaName)];
        Assert.Equal(
            [
                "BannerADPosition", "BrevintaSDK", "BrevintaSDKUtils", "InitSuccessResult", "InitFailedResult", "BillingItemDetails",
                "BillingIapUnconsumedItem", "BillingSubscriptionItem", "BrevintaEventsUtils", "BrevintaClientCallBack",
                "BrevintaInterstitialAdCallBack", "BrevintaRewardedVideoAdCallBack", "BrevintaPMaxCallBack", "BrevintaPMaxUtils",
                "PMaxCreateStatus", "PMaxHistoryItem", "BrevintaAndroid", "BrevintaBase",
            ],
            entries);
        string?[] modules = [.. HostLuaBinder.Classes.Select(c => c.Module).Distinct()];
        Assert.True(Array.IndexOf(modules, "BrevintaNS") > Array.IndexOf(modules, "AppFramework"));
    }

    [Fact]
    public void The_base_chain_is_complete_once_the_module_is()
    {
        // Only the module's registration matters here, so a bare state is used without the rest of
        // SdkLua.
        using var state = SdkLua.NewState();
        // The first two comparisons need members inherited from the Android class and the base;
        // the last needs the facade to have a constructor of its own instead of an inherited one.
        Assert.Equal(true, state.DoString("""
            local sdk = BrevintaNS.BrevintaSDK
            return sdk.showRewardedVideoAd == BrevintaNS.BrevintaAndroid.showRewardedVideoAd
                and sdk.setBrevintaLtvListener == BrevintaNS.BrevintaBase.setBrevintaLtvListener
                and BrevintaNS.BrevintaAndroid.New ~= sdk.New
            """)[0]);
    }
}
