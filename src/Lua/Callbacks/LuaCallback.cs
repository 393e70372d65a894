namespace Lua;

/// <summary>
/// A host callback backed by a Lua function: runs it in protected mode with the callback's
/// arguments and drops its results. A Lua error is logged and comes out as a
/// <see cref="LuaException"/> carrying the Lua text; a released function makes the call a no-op.
/// </summary>
public sealed class LuaCallback
{
    public LuaCallback(LuaFunction function) => Function = function;

    public LuaFunction Function { get; }

    /// <summary>The Lua callback behind a delegate the factory made, or null for any other delegate.</summary>
    public static LuaCallback? Of(Delegate? callback) => callback?.Target as LuaCallback;

    public void Invoke()
    {
        if (!Function.IsAlive) return;
        try { Function.Call(); }
        catch (LuaException e) { LuaLog.Error(e); throw; }
    }

    public void Invoke<T1>(T1 arg1)
    {
        if (!Function.IsAlive) return;
        try { Function.Call(arg1); }
        catch (LuaException e) { LuaLog.Error(e); throw; }
    }

    public void Invoke<T1, T2>(T1 arg1, T2 arg2)
    {
        if (!Function.IsAlive) return;
        try { Function.Call(arg1, arg2); }
        catch (LuaException e) { LuaLog.Error(e); throw; }
    }

    public void Invoke<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3)
    {
        if (!Function.IsAlive) return;
        try { Function.Call(arg1, arg2, arg3); }
        catch (LuaException e) { LuaLog.Error(e); throw; }
    }
}
