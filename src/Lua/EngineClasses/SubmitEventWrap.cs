using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.InputField.SubmitEvent</c>: the input field's end-edit notification; its members are the event list's.</summary>
[LuaClass(typeof(InputField.SubmitEvent), "SubmitEvent", Base = typeof(PersistentEvent<string>))]
internal static partial class SubmitEventWrap;
