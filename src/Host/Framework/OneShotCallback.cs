using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// Calls a Lua function that answers one request, then releases it. An error raised in Lua is
/// logged rather than thrown, so the caller can still clean up what the request held.
/// </summary>
internal static class OneShotCallback
{
    public static void Call<T1>(LuaFunction? callback, T1 arg1) => Run(callback, f => f.Call(arg1));

    public static void Call<T1, T2>(LuaFunction? callback, T1 arg1, T2 arg2) => Run(callback, f => f.Call(arg1, arg2));

    public static void Call<T1, T2, T3>(LuaFunction? callback, T1 arg1, T2 arg2, T3 arg3) => Run(callback, f => f.Call(arg1, arg2, arg3));

    private static void Run(LuaFunction? callback, Action<LuaFunction> call)
    {
        if (callback is null) return;
        try
        {
            if (callback.IsAlive) call(callback);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
        finally
        {
            callback.Dispose();
        }
    }
}
