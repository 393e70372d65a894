using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.PointerEventData</c>: what the pointer functions of scripts are told about the pointer.</summary>
[LuaClass(typeof(PointerEventData), "PointerEventData")]
[LuaReadOnly(nameof(PointerEventData.pointerId), nameof(PointerEventData.position), nameof(PointerEventData.delta),
    nameof(PointerEventData.pressPosition), nameof(PointerEventData.clickCount), nameof(PointerEventData.dragging),
    nameof(PointerEventData.pointerEnter), nameof(PointerEventData.pointerPress), nameof(PointerEventData.pointerDrag))]
internal static partial class PointerEventDataWrap;
