using System.Runtime.InteropServices;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class AppFramework.LocationManager.</summary>
public static unsafe class LocationManagerWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(LocationManager), typeof(MonoBehaviour), "LocationManager");
        r.RegFunction("locationRequest", &locationRequest);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Instanse", &get_Instanse, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int locationRequest(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(3);
            LocationManager? obj = s.CheckObject<LocationManager>(1);
            int maxWaitTime = s.CheckInt(2);
            LuaFunction? callback = s.CheckFunction(3);
            if (obj is null)
            {
                callback?.Dispose();
                throw new NullReferenceException();
            }
            obj.locationRequest(maxWaitTime, callback);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int get_Instanse(IntPtr L)
    {
        try { return new LuaStack(L).Push(LocationManager.Instanse); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
