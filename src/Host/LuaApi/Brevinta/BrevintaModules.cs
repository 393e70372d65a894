using Lua;

namespace BrevintaNS;

/// <summary>The module <c>BrevintaNS</c>: the SDK, its records and its callbacks.</summary>
[LuaModule("BrevintaNS",
    typeof(BannerADPositionWrap), typeof(BrevintaSDKWrap), typeof(BrevintaSDKUtilsWrap), typeof(InitSuccessResultWrap),
    typeof(InitFailedResultWrap), typeof(BillingItemDetailsWrap), typeof(BillingIapUnconsumedItemWrap), typeof(BillingSubscriptionItemWrap),
    typeof(BrevintaEventsUtilsWrap), typeof(BrevintaClientCallBackWrap), typeof(BrevintaInterstitialAdCallBackWrap),
    typeof(BrevintaRewardedVideoAdCallBackWrap), typeof(BrevintaPMaxCallBackWrap), typeof(BrevintaPMaxUtilsWrap), typeof(PMaxCreateStatusWrap),
    typeof(PMaxHistoryItemWrap), typeof(BrevintaAndroidWrap), typeof(BrevintaBaseWrap))]
internal static partial class BrevintaModules;
