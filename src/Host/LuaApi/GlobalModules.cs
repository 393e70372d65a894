using Lua;

/// <summary>The host's classes of the global table, then the module that <c>GameEventListener</c>'s table holds.</summary>
[LuaModule(null,
    typeof(AnimationCurveTutorWrap), typeof(GameEventWrap), typeof(GameEventListenerWrap), typeof(LaserWrap),
    typeof(MapGridsWrap), typeof(ScreenAdjustWrap), typeof(PositionSignWrap), typeof(SignInfoWrap), typeof(RandomRangeCollectWrap), typeof(RandomSpeedCollectWrap),
    typeof(LuaConditionalWrap), typeof(LuaActionWrap), typeof(LuaTaskWrap), typeof(ReferGameObjectsWrap), typeof(SharedLuaTableWrap), typeof(SharedLuaFunctionWrap),
    typeof(MainRoleWrap), typeof(PetWrap), typeof(WhiteFlashWrap), typeof(ObjectPushWrap), typeof(EnemyWrap), typeof(UnderLineTextWrap))]
[LuaModule("GameEventListener",
    typeof(ResponseWrap), typeof(ResponseIntWrap), typeof(ResponseBoolWrap), typeof(ResponseStringWrap), typeof(ResponseFloatWrap), typeof(ResponseObjectWrap))]
internal static partial class GlobalModules;
