using BrevintaNS;
using Lua;

namespace AppFramework;

/// <summary>
/// The generated binder: every Lua API class of the host, module by module — the global module, the
/// modules of the standard library's, the binding library's and the engine's classes, <c>AppFramework</c>,
/// <c>Extends</c>, then the SDK's <c>BrevintaNS</c> with its two handler constructors in <c>System</c> and its
/// record lists — and inside a module in the order of their Lua API. A new class joins its module here.
/// </summary>
[LuaModule(null,
    typeof(LuaConditionalWrap), typeof(LuaActionWrap), typeof(LuaTaskWrap), typeof(ReferGameObjectsWrap), typeof(SharedLuaTableWrap), typeof(SharedLuaFunctionWrap),
    typeof(MainRoleWrap), typeof(PetWrap), typeof(WhiteFlashWrap), typeof(ObjectPushWrap), typeof(EnemyWrap))]
[LuaModulesFrom(typeof(EngineLuaClasses))]
[LuaModule("AppFramework",
    typeof(UtilWrap), typeof(AppConstWrap), typeof(GameBeginWrap), typeof(GameManagerWrap), typeof(LuaManagerWrap),
    typeof(ResourceManagerWrap), typeof(WebRequestManagerWrap), typeof(LocationManagerWrap))]
[LuaModule("Extends")]
[LuaModule("BrevintaNS",
    typeof(BannerADPositionWrap), typeof(BrevintaSDKWrap), typeof(BrevintaSDKUtilsWrap), typeof(InitSuccessResultWrap),
    typeof(InitFailedResultWrap), typeof(BillingItemDetailsWrap), typeof(BillingIapUnconsumedItemWrap), typeof(BillingSubscriptionItemWrap),
    typeof(BrevintaEventsUtilsWrap), typeof(BrevintaClientCallBackWrap), typeof(BrevintaInterstitialAdCallBackWrap),
    typeof(BrevintaRewardedVideoAdCallBackWrap), typeof(BrevintaPMaxCallBackWrap), typeof(BrevintaPMaxUtilsWrap), typeof(PMaxCreateStatusWrap),
    typeof(PMaxHistoryItemWrap), typeof(BrevintaAndroidWrap), typeof(BrevintaBaseWrap))]
[LuaModule("System", typeof(InitResultHandlersWrap))]
[LuaModule("System.Collections.Generic", typeof(SdkRecordListsWrap))]
public sealed partial class HostLuaBinder : LuaBinder
{
    static partial void Registered(LuaState state) => InitResultHandlersWrap.RegisterKinds();
}
