using AppFramework;
using Engine;
using Lua;

namespace BrevintaNS;

/// <summary>
/// One SDK event on its way to a Lua function: the function the callback object held when the
/// event arrived, and the event's value. It runs once, at the timer manager's next update on the
/// main thread, so no listener call ever enters Lua itself.
/// </summary>
public sealed class PendingLuaCall<T>(LuaFunction luafunc, T value)
{
    public LuaFunction luafunc { get; } = luafunc;

    public T value { get; } = value;

    /// <summary>
    /// Hands the event to the timer manager; dropped when no live function is set or no timer
    /// manager runs. Callable from any thread.
    /// </summary>
    public static void Post(LuaFunction? luafunc, T value)
    {
        if (luafunc is null || !luafunc.IsAlive) return;
        if (TimerManager.Instanse is not { } timers || !timers.Exists()) return;
        timers.addSchedule(0f, 1, new PendingLuaCall<T>(luafunc, value).run);
    }

    /// <summary>Calls the function with the value, unless it was released or its Lua machine closed meanwhile. A Lua error is thrown.</summary>
    public void run(float elapsed)
    {
        if (luafunc.IsAlive) luafunc.Call(value);
    }
}
