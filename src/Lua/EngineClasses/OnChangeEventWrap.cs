using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.InputField.OnChangeEvent</c>: the input field's value-changed notification; its members are the event list's.</summary>
[LuaClass(typeof(InputField.OnChangeEvent), "OnChangeEvent", Base = typeof(PersistentEvent<string>))]
internal static partial class OnChangeEventWrap;
