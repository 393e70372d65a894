using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Button.ButtonClickedEvent</c>: the button's click notification; its members are the event list's.</summary>
[LuaClass(typeof(Button.ButtonClickedEvent), "ButtonClickedEvent", Base = typeof(PersistentEvent))]
internal static partial class ButtonClickedEventWrap;
