using System.Runtime.InteropServices;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.LuaManager</c>, a component; scripts reach the manager through <c>Instanse</c>.</summary>
public static unsafe class LuaManagerWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(LuaManager), typeof(Engine.Component), "LuaManager");
        r.RegFunction("InitStart", &InitStart);
        r.RegFunction("DoFile", &DoFile);
        r.RegFunction("CallFunction", &CallFunction);
        r.RegFunction("LuaGC", &LuaGC);
        r.RegFunction("Close", &Close);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Instanse", &get_Instanse, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int InitStart(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        s.CheckObject<LuaManager>(1)!.InitStart();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int DoFile(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(2);
        LuaManager? manager = s.CheckObject<LuaManager>(1);
        string? name = s.CheckString(2);
        return s.PushObject(manager!.DoFile(name!));
    });

    /// <summary>No count check: the manager, the name, then any values, which go on as a list (none when there are none).</summary>
    [UnmanagedCallersOnly]
    private static int CallFunction(IntPtr L) => BindingCall.Run(L, static s =>
    {
        LuaManager? manager = s.CheckObject<LuaManager>(1);
        string? name = s.Count >= 2 ? s.CheckString(2) : null;
        object?[]? args = s.ReadParams(3);
        try
        {
            return s.PushObject(manager!.CallFunction(name!, args));
        }
        finally
        {
            // Each function or table read took a count; the call has passed the values on and keeps none.
            foreach (object? arg in args ?? []) (arg as LuaRef)?.Dispose();
        }
    });

    [UnmanagedCallersOnly]
    private static int LuaGC(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        s.CheckObject<LuaManager>(1)!.LuaGC();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int Close(IntPtr L) => BindingCall.Run(L, static s =>
    {
        s.CheckCount(1);
        s.CheckObject<LuaManager>(1)!.Close();
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int get_Instanse(IntPtr L) => BindingCall.Run(L, static s => s.Push(LuaManager.Instanse));
}
