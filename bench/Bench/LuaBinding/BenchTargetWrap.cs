using System.Runtime.InteropServices;
using Engine;
using Lua;

namespace Bench.LuaBinding;

/// <summary>Our library's wrapper of <see cref="BenchTarget"/>, written as host wrappers are.</summary>
public static unsafe class BenchTargetWrap
{
    public static void Register(LuaState state)
    {
        LuaRegistrar r = state.CreateRegistrar();
        r.BeginModule(null);
        r.BeginClass(typeof(BenchTarget), typeof(object), "BenchTarget");
        r.RegFunction("Add", &Add);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Value", &GetValue, &SetValue);
        r.RegVar("position", &GetPosition, &SetPosition);
        r.EndClass();
        r.EndModule();
    }

    [UnmanagedCallersOnly]
    private static int Add(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            BenchTarget? obj = s.CheckObject<BenchTarget>(1);
            double x = s.CheckNumber(2);
            return s.Push(obj!.Add(x));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int GetValue(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Push(((BenchTarget)s.ReadObject(1)!).Value);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Value"); }
    }

    [UnmanagedCallersOnly]
    private static int SetValue(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            double value = s.CheckNumber(2);
            ((BenchTarget)obj!).Value = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "Value"); }
    }

    [UnmanagedCallersOnly]
    private static int GetPosition(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Push(((BenchTarget)s.ReadObject(1)!).position);
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "position"); }
    }

    [UnmanagedCallersOnly]
    private static int SetPosition(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            object? obj = s.ReadObject(1);
            Vector3 value = s.ReadVector3(2);
            ((BenchTarget)obj!).position = value;
            return 0;
        }
        catch (Exception e) { return LuaStack.FailVar(L, e, "position"); }
    }
}
