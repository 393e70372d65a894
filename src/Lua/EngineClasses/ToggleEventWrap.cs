using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Toggle.ToggleEvent</c>: the toggle's value-changed notification; its members are the event list's.</summary>
[LuaClass(typeof(Toggle.ToggleEvent), "ToggleEvent", Base = typeof(PersistentEvent<bool>))]
internal static partial class ToggleEventWrap;
