using System.Runtime.CompilerServices;
using Engine;

namespace Lua;

/// <summary>
/// The Lua functions that scripts added to event lists, with the listener made for each, so that
/// removing a function finds its listener and gives the function's reference back.
/// </summary>
internal static class LuaEventListeners
{
    private static readonly ConditionalWeakTable<PersistentEventBase, List<(LuaFunction Function, Delegate Listener)>> s_added = [];

    /// <summary>A listener that calls the function; a Lua error is logged by the call and stops only this listener.</summary>
    public static TDelegate Add<TDelegate>(PersistentEventBase list, LuaFunction function, Func<LuaCallback, TDelegate> make) where TDelegate : Delegate
    {
        TDelegate listener = make(new LuaCallback(function));
        s_added.GetOrCreateValue(list).Add((function, listener));
        return listener;
    }

    /// <summary>The listener added for the function, which is forgotten and given back; null when the function was not added.</summary>
    public static TDelegate? Remove<TDelegate>(PersistentEventBase list, LuaFunction function, LuaState state) where TDelegate : Delegate
    {
        state.DelayRelease(function); // the reference read for this call
        if (!s_added.TryGetValue(list, out var added)) return null;
        int index = added.FindIndex(a => a.Function == function);
        if (index < 0) return null;
        var (held, listener) = added[index];
        added.RemoveAt(index);
        state.DelayRelease(held);
        return (TDelegate)listener;
    }

    public static void ForgetAll(PersistentEventBase list, LuaState state)
    {
        if (!s_added.TryGetValue(list, out var added)) return;
        foreach (var (function, _) in added) state.DelayRelease(function);
        added.Clear();
    }
}
