using Lua;

namespace Extends;

/// <summary>One timer of an object's <see cref="TimerExtMonoBehaviour"/>, shared by reference with the script that scheduled it.</summary>
public sealed class CountTimerInfo(float second, int looptime, LuaFunction? func, bool isunscale)
{
    /// <summary>Seconds between two calls.</summary>
    public float second = second;

    /// <summary>Calls still to make: negative is without end, 0 is finished (dropped at the next visit).</summary>
    public int looptime = looptime;

    /// <summary>Time gathered toward the next call.</summary>
    public float Countdown_time;

    /// <summary>What <see cref="Countdown_time"/> was left with at the last call.</summary>
    public float Last_Countdown_time;

    public LuaFunction? func = func;

    /// <summary>True: advances by the unscaled frame time; false: by the scaled one.</summary>
    public bool isunscale = isunscale;

    /// <summary>Finishes the timer; its component drops it at its next visit.</summary>
    public void remove() => looptime = 0;
}
