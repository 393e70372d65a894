using Lua;

/// <summary>
/// The nineteen functions a Lua task module may define, by their Lua names ("OnAwake" …
/// "OnUpdate", in that alphabetical order); a name the module leaves nil stays null. A task holds
/// its own copy of the references of its module's record. The twentieth slot,
/// <see cref="OnDrawGizmos_lua"/>, stays null.
/// </summary>
public class LuaTaskFunctions
{
    public LuaFunction? OnAwake_lua;

    public LuaFunction? OnBehaviorComplete_lua;

    public LuaFunction? OnBehaviorRestart_lua;

    public LuaFunction? OnCollisionEnter_lua;

    public LuaFunction? OnCollisionEnter2D_lua;

    public LuaFunction? OnCollisionExit_lua;

    public LuaFunction? OnCollisionExit2D_lua;

    public LuaFunction? OnControllerColliderHit_lua;

    public LuaFunction? OnEnd_lua;

    public LuaFunction? OnFixedUpdate_lua;

    public LuaFunction? OnLateUpdate_lua;

    public LuaFunction? OnPause_lua;

    public LuaFunction? OnReset_lua;

    public LuaFunction? OnStart_lua;

    public LuaFunction? OnTriggerEnter_lua;

    public LuaFunction? OnTriggerEnter2D_lua;

    public LuaFunction? OnTriggerExit_lua;

    public LuaFunction? OnTriggerExit2D_lua;

    public LuaFunction? OnUpdate_lua;

    /// <summary>Never filled: gizmo drawing keeps the runtime's own behaviour, so no module function is taken for it.</summary>
    public LuaFunction? OnDrawGizmos_lua;

    /// <summary>Takes the functions from the module table.</summary>
    /// <exception cref="LuaException">a value under one of the names is neither nil nor a function</exception>
    private protected void ReadFrom(LuaTable table)
    {
        try
        {
            OnAwake_lua = table.RawGetFunction("OnAwake");
            OnBehaviorComplete_lua = table.RawGetFunction("OnBehaviorComplete");
            OnBehaviorRestart_lua = table.RawGetFunction("OnBehaviorRestart");
            OnCollisionEnter_lua = table.RawGetFunction("OnCollisionEnter");
            OnCollisionEnter2D_lua = table.RawGetFunction("OnCollisionEnter2D");
            OnCollisionExit_lua = table.RawGetFunction("OnCollisionExit");
            OnCollisionExit2D_lua = table.RawGetFunction("OnCollisionExit2D");
            OnControllerColliderHit_lua = table.RawGetFunction("OnControllerColliderHit");
            OnEnd_lua = table.RawGetFunction("OnEnd");
            OnFixedUpdate_lua = table.RawGetFunction("OnFixedUpdate");
            OnLateUpdate_lua = table.RawGetFunction("OnLateUpdate");
            OnPause_lua = table.RawGetFunction("OnPause");
            OnReset_lua = table.RawGetFunction("OnReset");
            OnStart_lua = table.RawGetFunction("OnStart");
            OnTriggerEnter_lua = table.RawGetFunction("OnTriggerEnter");
            OnTriggerEnter2D_lua = table.RawGetFunction("OnTriggerEnter2D");
            OnTriggerExit_lua = table.RawGetFunction("OnTriggerExit");
            OnTriggerExit2D_lua = table.RawGetFunction("OnTriggerExit2D");
            OnUpdate_lua = table.RawGetFunction("OnUpdate");
        }
        catch
        {
            Release();
            throw;
        }
    }

    /// <summary>Holds the same function references as <paramref name="source"/>, each with a count of its own.</summary>
    internal void CopyFrom(LuaTaskFunctions source)
    {
        Release();
        OnAwake_lua = Hold(source.OnAwake_lua);
        OnBehaviorComplete_lua = Hold(source.OnBehaviorComplete_lua);
        OnBehaviorRestart_lua = Hold(source.OnBehaviorRestart_lua);
        OnCollisionEnter_lua = Hold(source.OnCollisionEnter_lua);
        OnCollisionEnter2D_lua = Hold(source.OnCollisionEnter2D_lua);
        OnCollisionExit_lua = Hold(source.OnCollisionExit_lua);
        OnCollisionExit2D_lua = Hold(source.OnCollisionExit2D_lua);
        OnControllerColliderHit_lua = Hold(source.OnControllerColliderHit_lua);
        OnEnd_lua = Hold(source.OnEnd_lua);
        OnFixedUpdate_lua = Hold(source.OnFixedUpdate_lua);
        OnLateUpdate_lua = Hold(source.OnLateUpdate_lua);
        OnPause_lua = Hold(source.OnPause_lua);
        OnReset_lua = Hold(source.OnReset_lua);
        OnStart_lua = Hold(source.OnStart_lua);
        OnTriggerEnter_lua = Hold(source.OnTriggerEnter_lua);
        OnTriggerEnter2D_lua = Hold(source.OnTriggerEnter2D_lua);
        OnTriggerExit_lua = Hold(source.OnTriggerExit_lua);
        OnTriggerExit2D_lua = Hold(source.OnTriggerExit2D_lua);
        OnUpdate_lua = Hold(source.OnUpdate_lua);
    }

    /// <summary>Gives back this holder's counts and forgets the functions; they stay with the other holders.</summary>
    internal void Release()
    {
        OnAwake_lua?.Dispose();
        OnAwake_lua = null;
        OnBehaviorComplete_lua?.Dispose();
        OnBehaviorComplete_lua = null;
        OnBehaviorRestart_lua?.Dispose();
        OnBehaviorRestart_lua = null;
        OnCollisionEnter_lua?.Dispose();
        OnCollisionEnter_lua = null;
        OnCollisionEnter2D_lua?.Dispose();
        OnCollisionEnter2D_lua = null;
        OnCollisionExit_lua?.Dispose();
        OnCollisionExit_lua = null;
        OnCollisionExit2D_lua?.Dispose();
        OnCollisionExit2D_lua = null;
        OnControllerColliderHit_lua?.Dispose();
        OnControllerColliderHit_lua = null;
        OnEnd_lua?.Dispose();
        OnEnd_lua = null;
        OnFixedUpdate_lua?.Dispose();
        OnFixedUpdate_lua = null;
        OnLateUpdate_lua?.Dispose();
        OnLateUpdate_lua = null;
        OnPause_lua?.Dispose();
        OnPause_lua = null;
        OnReset_lua?.Dispose();
        OnReset_lua = null;
        OnStart_lua?.Dispose();
        OnStart_lua = null;
        OnTriggerEnter_lua?.Dispose();
        OnTriggerEnter_lua = null;
        OnTriggerEnter2D_lua?.Dispose();
        OnTriggerEnter2D_lua = null;
        OnTriggerExit_lua?.Dispose();
        OnTriggerExit_lua = null;
        OnTriggerExit2D_lua?.Dispose();
        OnTriggerExit2D_lua = null;
        OnUpdate_lua?.Dispose();
        OnUpdate_lua = null;
    }

    private static LuaFunction? Hold(LuaFunction? function)
    {
        if (function is null || !function.IsAlive) return null;
        function.AddRef();
        return function;
    }
}
