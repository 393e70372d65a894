using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ScrollRect.ScrollRectEvent</c>: the scroll view's value-changed notification; its members are the event list's.</summary>
[LuaClass(typeof(ScrollRect.ScrollRectEvent), "ScrollRectEvent", Base = typeof(PersistentEvent<Vector2>))]
internal static partial class ScrollRectEventWrap;
