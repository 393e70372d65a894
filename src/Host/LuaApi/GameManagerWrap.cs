using System.Runtime.InteropServices;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class AppFramework.GameManager.</summary>
public static unsafe class GameManagerWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(GameManager), typeof(MonoBehaviour), "GameManager");
        r.RegFunction("OnResourceInited", &OnResourceInited);
        r.RegFunction("CaptureScreen", &CaptureScreen);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Instanse", &get_Instanse, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int OnResourceInited(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            GameManager obj = s.CheckObject<GameManager>(1) ?? throw new NullReferenceException();
            obj.OnResourceInited();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int CaptureScreen(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(3);
            GameManager? obj = s.CheckObject<GameManager>(1);
            string? fullpath = s.CheckString(2);
            LuaFunction? luafunc = s.CheckFunction(3);
            if (obj is null)
            {
                luafunc?.Dispose();
                throw new NullReferenceException();
            }
            obj.CaptureScreen(fullpath, luafunc);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int get_Instanse(IntPtr L)
    {
        try { return new LuaStack(L).Push(GameManager.Instanse); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
