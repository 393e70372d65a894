using System.Runtime.InteropServices;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class AppFramework.GameBegin.</summary>
/// <remarks>A setter converts the new value before it looks at the object, so a wrong value is reported first.</remarks>
public static unsafe class GameBeginWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(GameBegin), typeof(MonoBehaviour), "GameBegin");
        r.RegFunction("setAppConfig", &setAppConfig);
        r.RegFunction("Init", &Init);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("DebugMode", &get_DebugMode, &set_DebugMode);
        r.RegVar("IsOpenUpdate", &get_IsOpenUpdate, &set_IsOpenUpdate);
        r.RegVar("ConfName", &get_ConfName, &set_ConfName);
        r.RegVar("AppGameManager", &get_AppGameManager, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int setAppConfig(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            GameBegin obj = s.CheckObject<GameBegin>(1) ?? throw new NullReferenceException();
            obj.setAppConfig();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Init(IntPtr L)
    {
        try
        {
            new LuaStack(L).CheckCount(0);
            GameBegin.Init();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int get_DebugMode(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(((GameBegin)s.ReadObject(1)!).DebugMode); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "DebugMode"); }
    }

    [UnmanagedCallersOnly]
    private static int set_DebugMode(IntPtr L)
    {
        bool value;
        try { value = new LuaStack(L).CheckStrictBoolean(2); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
        try { ((GameBegin)new LuaStack(L).ReadObject(1)!).DebugMode = value; return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "DebugMode"); }
    }

    [UnmanagedCallersOnly]
    private static int get_IsOpenUpdate(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(((GameBegin)s.ReadObject(1)!).IsOpenUpdate); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "IsOpenUpdate"); }
    }

    [UnmanagedCallersOnly]
    private static int set_IsOpenUpdate(IntPtr L)
    {
        bool value;
        try { value = new LuaStack(L).CheckStrictBoolean(2); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
        try { ((GameBegin)new LuaStack(L).ReadObject(1)!).IsOpenUpdate = value; return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "IsOpenUpdate"); }
    }

    [UnmanagedCallersOnly]
    private static int get_ConfName(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(((GameBegin)s.ReadObject(1)!).ConfName); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "ConfName"); }
    }

    [UnmanagedCallersOnly]
    private static int set_ConfName(IntPtr L)
    {
        string? value;
        try { value = new LuaStack(L).CheckString(2); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
        try { ((GameBegin)new LuaStack(L).ReadObject(1)!).ConfName = value; return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "ConfName"); }
    }

    [UnmanagedCallersOnly]
    private static int get_AppGameManager(IntPtr L)
    {
        try { return new LuaStack(L).Push(GameBegin.AppGameManager); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
