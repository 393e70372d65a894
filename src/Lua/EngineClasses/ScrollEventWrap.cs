using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Scrollbar.ScrollEvent</c>: the scroll bar's value-changed notification; its members are the event list's.</summary>
[LuaClass(typeof(Scrollbar.ScrollEvent), "ScrollEvent", Base = typeof(PersistentEvent<float>))]
internal static partial class ScrollEventWrap;
