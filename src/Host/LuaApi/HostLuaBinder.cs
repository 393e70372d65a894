using BrevintaNS;
using Lua;

namespace AppFramework;

/// <summary>
/// The generated binder: every Lua API class of the host, module by module — the global module, the
/// module <c>GameEventListener</c> opened over that class's table for its response classes, the
/// modules of the standard library's, the binding library's and the engine's classes, <c>AppFramework</c>,
/// <c>Extends</c>, then the SDK's <c>BrevintaNS</c> with its two handler constructors in <c>System</c> and its
/// record lists and the dictionaries' adding and removing, the byte stream, last the extensions that add methods to the engine's <c>GameObject</c>, <c>Transform</c>, <c>Camera</c> and <c>RectTransform</c> — and
/// inside a module in the order of their Lua API. A new class joins its module here.
/// </summary>
[LuaModule(null,
    typeof(AnimationCurveTutorWrap), typeof(GameEventWrap), typeof(GameEventListenerWrap), typeof(LaserWrap),
    typeof(MapGridsWrap), typeof(ScreenAdjustWrap), typeof(PositionSignWrap), typeof(SignInfoWrap), typeof(RandomRangeCollectWrap), typeof(RandomSpeedCollectWrap),
    typeof(LuaConditionalWrap), typeof(LuaActionWrap), typeof(LuaTaskWrap), typeof(ReferGameObjectsWrap), typeof(SharedLuaTableWrap), typeof(SharedLuaFunctionWrap),
    typeof(MainRoleWrap), typeof(PetWrap), typeof(WhiteFlashWrap), typeof(ObjectPushWrap), typeof(EnemyWrap), typeof(UnderLineTextWrap))]
[LuaModule("GameEventListener",
    typeof(ResponseWrap), typeof(ResponseIntWrap), typeof(ResponseBoolWrap), typeof(ResponseStringWrap), typeof(ResponseFloatWrap), typeof(ResponseObjectWrap))]
[LuaModulesFrom(typeof(EngineLuaClasses))]
[LuaModule("AppFramework",
    typeof(UtilWrap), typeof(AppConstWrap), typeof(GameBeginWrap), typeof(GameManagerWrap), typeof(LuaManagerWrap),
    typeof(ResourceManagerWrap), typeof(WebRequestManagerWrap), typeof(LocationManagerWrap))]
[LuaModule("Extends", typeof(Extends.CountTimerInfoWrap), typeof(Extends.StartExtMonoBehaviourWrap), typeof(Extends.OnDestroyExtMonoBehaviourWrap),
    typeof(Extends.ListExtWrap), typeof(Extends.DictionaryExtWrap))]
[LuaModule("BrevintaNS",
    typeof(BannerADPositionWrap), typeof(BrevintaSDKWrap), typeof(BrevintaSDKUtilsWrap), typeof(InitSuccessResultWrap),
    typeof(InitFailedResultWrap), typeof(BillingItemDetailsWrap), typeof(BillingIapUnconsumedItemWrap), typeof(BillingSubscriptionItemWrap),
    typeof(BrevintaEventsUtilsWrap), typeof(BrevintaClientCallBackWrap), typeof(BrevintaInterstitialAdCallBackWrap),
    typeof(BrevintaRewardedVideoAdCallBackWrap), typeof(BrevintaPMaxCallBackWrap), typeof(BrevintaPMaxUtilsWrap), typeof(PMaxCreateStatusWrap),
    typeof(PMaxHistoryItemWrap), typeof(BrevintaAndroidWrap), typeof(BrevintaBaseWrap))]
[LuaModule("System", typeof(InitResultHandlersWrap))]
[LuaModule("System.Collections.Generic", typeof(SdkRecordListsWrap), typeof(SignInfoListWrap), typeof(Extends.DictionaryExtensionsWrap))]
[LuaModule("System.IO", typeof(Extends.StreamExtWrap))]
[LuaModule("Engine", typeof(Extends.SceneObjectExtWrap), typeof(TransformExtWrap), typeof(Extends.CameraExtWrap), typeof(Extends.RectTransformExtWrap))]
public sealed partial class HostLuaBinder : LuaBinder
{
    static partial void Registered(LuaState state) => InitResultHandlersWrap.RegisterKinds();
}
