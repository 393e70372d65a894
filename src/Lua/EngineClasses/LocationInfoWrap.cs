using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class Engine.LocationInfo: the read-only fields of a location fix.</summary>
public static unsafe class LocationInfoWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(LocationInfo), typeof(object), "LocationInfo");
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("timestamp", &get_timestamp, null);
        r.RegVar("latitude", &get_latitude, null);
        r.RegVar("longitude", &get_longitude, null);
        r.RegVar("altitude", &get_altitude, null);
        r.RegVar("horizontalAccuracy", &get_horizontalAccuracy, null);
        r.RegVar("verticalAccuracy", &get_verticalAccuracy, null);
        r.EndClass();
    }

    private static LocationInfo Self(LuaStack s) => (LocationInfo)s.ReadObject(1)!;

    [UnmanagedCallersOnly]
    private static int get_timestamp(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).timestamp); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "timestamp"); }
    }

    [UnmanagedCallersOnly]
    private static int get_latitude(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).latitude); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "latitude"); }
    }

    [UnmanagedCallersOnly]
    private static int get_longitude(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).longitude); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "longitude"); }
    }

    [UnmanagedCallersOnly]
    private static int get_altitude(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).altitude); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "altitude"); }
    }

    [UnmanagedCallersOnly]
    private static int get_horizontalAccuracy(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).horizontalAccuracy); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "horizontalAccuracy"); }
    }

    [UnmanagedCallersOnly]
    private static int get_verticalAccuracy(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).verticalAccuracy); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "verticalAccuracy"); }
    }
}
