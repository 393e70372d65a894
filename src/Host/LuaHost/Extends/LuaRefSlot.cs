using Lua;

namespace Extends;

/// <summary>
/// How the components hold the Lua references they are given: a stored reference owns the count
/// it was handed with, and one that is replaced gives that count back at the state's next
/// per-frame collection, never during the call that replaced it.
/// </summary>
internal static class LuaRefSlot
{
    public static void Replace<T>(ref T? slot, T? value) where T : LuaRef
    {
        T? old = slot;
        slot = value;
        if (!ReferenceEquals(old, value)) ReleaseLater(old);
    }

    public static void ReleaseLater(LuaRef? reference)
    {
        if (reference is { IsAlive: true }) reference.State.DelayRelease(reference);
    }

    /// <summary>Calls the function when it is set and its state open; a Lua error comes out as a <see cref="LuaException"/>.</summary>
    public static void Call(LuaFunction? function)
    {
        if (function is { IsAlive: true }) function.Call();
    }

    public static void Call<T>(LuaFunction? function, T argument)
    {
        if (function is { IsAlive: true }) function.Call(argument);
    }
}
