using AppFramework;
using Engine;
using Lua;

namespace BrevintaNS;

/// <summary>
/// One SDK or advertisement event on its way to a Lua function: the function its slot held when the
/// event arrived, and the event's arguments. Events arrive on any thread (the ad-mediation SDK calls
/// from its own); the record runs once, at the timer manager's next update on the main thread, so
/// no listener call ever enters Lua itself.
/// </summary>
public sealed class LuaHandOff
{
    private readonly object?[] _args;

    private LuaHandOff(LuaFunction luafunc, object?[] args)
    {
        this.luafunc = luafunc;
        _args = args;
    }

    public LuaFunction luafunc { get; }

    /// <summary>
    /// The arrival half, callable from any thread: drops the event when the slot is empty or its
    /// function released, or no timer manager runs; else posts it. Only the reference count is read
    /// here: whether its Lua machine is open is the run's question, asked on the main thread.
    /// </summary>
    public static void Post(LuaFunction? luafunc, params object?[] args)
    {
        if (luafunc is null || luafunc.RefCount <= 0) return;
        if (TimerManager.Instanse is not { } timers || !timers.Exists()) return;
        timers.addSchedule(0f, 1, new LuaHandOff(luafunc, args).run);
    }

    /// <summary>
    /// The main-thread half: calls the function with the arguments in order (texts as strings or nil,
    /// flags as booleans, integers as numbers, objects as host objects), unless it was released or
    /// its Lua machine closed meanwhile. A Lua error is thrown to the timer manager's walk.
    /// </summary>
    public void run(float elapsed)
    {
        if (!luafunc.IsAlive) return;
        luafunc.BeginPCall();
        try
        {
            luafunc.PushArgs(_args);
            luafunc.PCall();
        }
        finally
        {
            luafunc.EndPCall();
        }
    }
}
