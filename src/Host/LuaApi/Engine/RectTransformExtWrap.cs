using Engine;
using Lua;

namespace Extends;

/// <summary>The rect-transform helpers as methods of the engine's Lua class <c>Engine.RectTransform</c>, added to its class table.</summary>
[LuaClass(typeof(RectTransform), "RectTransform", Base = typeof(Transform), EngineEquality = true)]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getAnchoredPositionX))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getAnchoredPositionY))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.setAnchoredPosition))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getSizeDeltaX))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getSizeDeltaY))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.setSizeDelta))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getPivotX))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.getPivotY))]
[LuaForward(typeof(RectTransformExt), nameof(RectTransformExt.setPivot))]
public static partial class RectTransformExtWrap;
