/*
 * Lets Lua scripts subscribe to, clear and raise control notifications through one set of
 * functions shared by five event kinds: no argument, bool, float, string and Vector2. Each
 * function takes the event from stack slot 1 through Self and picks the kind by pattern matching,
 * so a named event such as ToggleEvent is served by the arm of its base kind. Supporting a new
 * kind means adding its class attributes, an arm in all three switches and an entry in the type
 * test of Invoke.
 */
using Engine;

namespace Lua;

/// <summary>
/// Lua classes of the controls' notifications (<c>button.onClick</c>, <c>toggle.onValueChanged</c>…):
/// <c>AddListener(fn)</c> adds a Lua function, <c>RemoveAllListeners()</c> drops them, <c>Invoke(...)</c>
/// notifies with the argument of the notification's kind. One set of functions serves every kind.
/// </summary>
[LuaClass(typeof(ControlEvent), "ControlEvent")]
[LuaClass(typeof(Button.ButtonClickedEvent), "ButtonClickedEvent", Base = typeof(ControlEvent))]
[LuaClass(typeof(ControlEvent<bool>), "ControlEvent_bool")]
[LuaClass(typeof(Toggle.ToggleEvent), "ToggleEvent", Base = typeof(ControlEvent<bool>))]
[LuaClass(typeof(ControlEvent<float>), "ControlEvent_float")]
[LuaClass(typeof(Slider.SliderEvent), "SliderEvent", Base = typeof(ControlEvent<float>))]
[LuaClass(typeof(Scrollbar.ScrollEvent), "ScrollEvent", Base = typeof(ControlEvent<float>))]
[LuaClass(typeof(ControlEvent<string>), "ControlEvent_string")]
[LuaClass(typeof(InputField.OnChangeEvent), "OnChangeEvent", Base = typeof(ControlEvent<string>))]
[LuaClass(typeof(InputField.SubmitEvent), "SubmitEvent", Base = typeof(ControlEvent<string>))]
[LuaClass(typeof(ControlEvent<Vector2>), "ControlEvent_Vector2")]
[LuaClass(typeof(ScrollRect.ScrollRectEvent), "ScrollRectEvent", Base = typeof(ControlEvent<Vector2>))]
internal static partial class ControlEventWrap
{
    /// <summary>
    /// The count of 2 is the event itself plus the Lua function.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void AddListener(in LuaStack s)
    {
        // Self returns a plain object, so the matched arm supplies the static type that fixes
        // which delegate Listener must build. The receiver is matched before slot 2 is read, so a
        // wrong receiver is reported ahead of a bad function.
        switch (Self(s))
        {
            case ControlEvent e: e.AddListener(Listener<Action>(s)); break;
            case ControlEvent<bool> e: e.AddListener(Listener<Action<bool>>(s)); break;
            case ControlEvent<float> e: e.AddListener(Listener<Action<float>>(s)); break;
            case ControlEvent<string> e: e.AddListener(Listener<Action<string>>(s)); break;
            case ControlEvent<Vector2> e: e.AddListener(Listener<Action<Vector2>>(s)); break;
            default: throw NotAnEvent(s);
        }
    }

    [LuaFunction(Count = 1)]
    private static void RemoveAllListeners(in LuaStack s)
    {
        switch (Self(s))
        {
            case ControlEvent e: e.RemoveAllListeners(); break;
            case ControlEvent<bool> e: e.RemoveAllListeners(); break;
            case ControlEvent<float> e: e.RemoveAllListeners(); break;
            case ControlEvent<string> e: e.RemoveAllListeners(); break;
            case ControlEvent<Vector2> e: e.RemoveAllListeners(); break;
            default: throw NotAnEvent(s);
        }
    }

    /// <summary>
    /// No fixed count is declared because the number of arguments depends on the event's kind,
    /// which is known only once slot 1 has been read.
    /// </summary>
    [LuaFunction]
    private static void Invoke(in LuaStack s)
    {
        object self = Self(s);
        // Testing the kind before the count makes a wrong receiver fail as a type error instead of
        // a misleading count error.
        if (self is not (ControlEvent or ControlEvent<bool> or ControlEvent<float> or ControlEvent<string> or ControlEvent<Vector2>)) throw NotAnEvent(s);
        // The receiver counts too: onClick:Invoke() passes 1 value, while
        // onValueChanged:Invoke(true) passes 2.
        s.CheckCount(self is ControlEvent ? 1 : 2);
        switch (self)
        {
            case ControlEvent e: e.Invoke(); break;
            case ControlEvent<bool> e: e.Invoke(s.CheckBoolean(2)); break;
            case ControlEvent<float> e: e.Invoke(s.CheckFloat(2)); break;
            // A null string is turned into an empty one, so listeners of string events are not
            // handed null from here.
            case ControlEvent<string> e: e.Invoke(s.CheckString(2) ?? ""); break;
            case ControlEvent<Vector2> e: e.Invoke(s.CheckVector2(2)); break;
            default: throw NotAnEvent(s);
        }
    }

    /// <summary>
    /// Asking for object accepts any managed type, leaving the choice of kind to the caller's
    /// switch; a null receiver throws as a C# member call on null would.
    /// </summary>
    private static object Self(in LuaStack s) => s.CheckObject<object>(1) ?? throw new NullReferenceException();

    private static LuaException NotAnEvent(in LuaStack s) => s.TypeError(1, TypeNames.Of(typeof(ControlEvent)));

    /// <summary>
    /// Wraps the Lua function in slot 2 as a delegate of the requested type, which has to match the
    /// event's argument; a null function throws instead of being added as a listener.
    /// </summary>
    private static TDelegate Listener<TDelegate>(in LuaStack s) where TDelegate : Delegate =>
        DelegateFactory.Create<TDelegate>(s.CheckFunction(2) ?? throw new ArgumentNullException("call"));
}
