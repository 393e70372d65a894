using Engine;
using Lua;

namespace Extends;

/// <summary>The rect-transform helpers as methods of the engine's Lua class <c>Engine.RectTransform</c>, added to its class table.</summary>
[LuaClass(typeof(RectTransform), "RectTransform", Base = typeof(Transform), EngineEquality = true)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getAnchoredPositionX), 1)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getAnchoredPositionY), 1)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.setAnchoredPosition), 3, LuaArg.Float, LuaArg.Float)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getSizeDeltaX), 1)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getSizeDeltaY), 1)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.setSizeDelta), 3, LuaArg.Float, LuaArg.Float)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getPivotX), 1)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getPivotY), 1)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.setPivot), 3, LuaArg.Float, LuaArg.Float)]
public static partial class RectTransformExtWrap;
