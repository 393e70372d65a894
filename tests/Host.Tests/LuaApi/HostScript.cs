using System.Runtime.InteropServices;
using AppFramework;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.LuaApi;

/// <summary>
/// A Lua state with the configuration and utility classes registered as the binder does, a
/// test-only <c>Scene.Find</c> to reach scene objects, and temporary host folders.
/// </summary>
public sealed unsafe class HostScript : IDisposable
{
    private readonly EngineWorld _world = new();

    public HostScript()
    {
        Host = new HostState();
        State = new LuaState();
        LuaRegistrar r = State.CreateRegistrar();
        r.BeginModule(null);
        r.BeginStaticLib("Scene");
        r.RegFunction("Find", &Find);
        r.RegFunction("FindTransform", &FindTransform);
        r.EndStaticLib();
        r.BeginModule("AppFramework");
        UtilWrap.Register(r);
        AppConstWrap.Register(r);
        r.EndModule();
        r.EndModule();
        State.DoString("Util = AppFramework.Util; AppConst = AppFramework.AppConst");
    }

    public HostState Host { get; }

    public LuaState State { get; }

    public object? Eval(string expression) => State.Eval(expression);

    /// <summary>The message of the error the statements raise (they must raise one).</summary>
    public string Error(string statements) => State.Error(statements);

    public void Dispose()
    {
        State.Dispose();
        Host.Dispose();
        _world.Dispose();
    }

    [UnmanagedCallersOnly]
    private static int Find(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            return s.Push(GameObject.Find(s.CheckString(1)!));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    [UnmanagedCallersOnly]
    private static int FindTransform(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            return s.Push(GameObject.Find(s.CheckString(1)!)?.transform);
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }
}
