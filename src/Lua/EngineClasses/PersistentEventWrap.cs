using Engine;

namespace Lua;

/// <summary>
/// Lua classes of the event lists without argument and with one integer, boolean, float, text,
/// engine-object or two-component vector argument: Lua functions added as listeners, removed again, and invoking by hand.
/// A listener's Lua error is logged and the other listeners still run.
/// </summary>
[LuaClass(typeof(PersistentEvent), "PersistentEvent", Base = typeof(PersistentEventBase))]
[LuaClass(typeof(PersistentEvent<int>), "PersistentEvent_int", Base = typeof(PersistentEventBase))]
[LuaClass(typeof(PersistentEvent<bool>), "PersistentEvent_bool", Base = typeof(PersistentEventBase))]
[LuaClass(typeof(PersistentEvent<float>), "PersistentEvent_float", Base = typeof(PersistentEventBase))]
[LuaClass(typeof(PersistentEvent<string>), "PersistentEvent_string", Base = typeof(PersistentEventBase))]
[LuaClass(typeof(PersistentEvent<Engine.Object>), "PersistentEvent_Object", Base = typeof(PersistentEventBase))]
[LuaClass(typeof(PersistentEvent<Vector2>), "PersistentEvent_Vector2", Base = typeof(PersistentEventBase))]
internal static partial class PersistentEventWrap
{
    [LuaFunction(Count = 2)]
    private static void AddListener(in LuaStack s)
    {
        PersistentEventBase self = Self(s);
        LuaFunction function = s.CheckFunction(2) ?? throw new ArgumentNullException("call");
        switch (self)
        {
            case PersistentEvent e: e.AddListener(LuaEventListeners.Add(self, function, Listener)); break;
            case PersistentEvent<int> e: e.AddListener(LuaEventListeners.Add(self, function, Listener<int>)); break;
            case PersistentEvent<bool> e: e.AddListener(LuaEventListeners.Add(self, function, Listener<bool>)); break;
            case PersistentEvent<float> e: e.AddListener(LuaEventListeners.Add(self, function, Listener<float>)); break;
            case PersistentEvent<string> e: e.AddListener(LuaEventListeners.Add(self, function, Listener<string>)); break;
            case PersistentEvent<Engine.Object> e: e.AddListener(LuaEventListeners.Add(self, function, Listener<Engine.Object>)); break;
            case PersistentEvent<Vector2> e: e.AddListener(LuaEventListeners.Add(self, function, Listener<Vector2>)); break;
            default: throw LuaStack.NoObjectError(function);
        }
    }

    /// <summary>Removes the listener that the function was added as; nothing happens when it was not.</summary>
    [LuaFunction(Count = 2)]
    private static void RemoveListener(in LuaStack s)
    {
        PersistentEventBase self = Self(s);
        LuaFunction function = s.CheckFunction(2) ?? throw new ArgumentNullException("call");
        switch (self)
        {
            case PersistentEvent e: Remove<Action>(self, function, s, e.RemoveListener); break;
            case PersistentEvent<int> e: Remove<Action<int>>(self, function, s, e.RemoveListener); break;
            case PersistentEvent<bool> e: Remove<Action<bool>>(self, function, s, e.RemoveListener); break;
            case PersistentEvent<float> e: Remove<Action<float>>(self, function, s, e.RemoveListener); break;
            case PersistentEvent<string> e: Remove<Action<string>>(self, function, s, e.RemoveListener); break;
            case PersistentEvent<Engine.Object> e: Remove<Action<Engine.Object>>(self, function, s, e.RemoveListener); break;
            case PersistentEvent<Vector2> e: Remove<Action<Vector2>>(self, function, s, e.RemoveListener); break;
        }
    }

    /// <summary>Invoke() on an event without argument, Invoke(value) on one with.</summary>
    [LuaFunction]
    private static void Invoke(in LuaStack s)
    {
        PersistentEventBase self = Self(s);
        int expected = self is PersistentEvent ? 1 : 2;
        if (s.Count != expected) throw LuaStack.CountError(s.Count);
        switch (self)
        {
            case PersistentEvent e: e.Invoke(); break;
            case PersistentEvent<int> e: e.Invoke(s.CheckInt(2)); break;
            case PersistentEvent<bool> e: e.Invoke(s.CheckBoolean(2)); break;
            case PersistentEvent<float> e: e.Invoke(s.CheckFloat(2)); break;
            case PersistentEvent<string> e: e.Invoke(s.CheckString(2)!); break;
            case PersistentEvent<Engine.Object> e: e.Invoke(s.CheckEngineObject<Engine.Object>(2)!); break;
            case PersistentEvent<Vector2> e: e.Invoke(s.CheckVector2(2)); break;
        }
    }

    // One set of functions serves every event list class, each a PersistentEventBase.
    private static PersistentEventBase Self(in LuaStack s) => s.SharedSelf<PersistentEventBase>("Engine.PersistentEventBase");

    private static void Remove<TDelegate>(PersistentEventBase self, LuaFunction function, in LuaStack s, Action<TDelegate> remove) where TDelegate : Delegate
    {
        if (LuaEventListeners.Remove<TDelegate>(self, function, s.State) is { } listener) remove(listener);
    }

    // The call logs a Lua error itself; the event list then only goes on with the next listener.
    private static Action Listener(LuaCallback callback) => () =>
    {
        try { callback.Invoke(); }
        catch (LuaException) { }
    };

    private static Action<T> Listener<T>(LuaCallback callback) => value =>
    {
        try { callback.Invoke(value); }
        catch (LuaException) { }
    };
}
