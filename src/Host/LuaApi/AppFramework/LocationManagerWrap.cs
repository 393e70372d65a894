/*
 * Exposes the location manager to Lua: a script passes the object, a wait time and a callback,
 * which are read from the stack by position and handed to the manager's request.
 */
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.LocationManager</c>.</summary>
[LuaClass(typeof(LocationManager), "LocationManager", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(LocationManager.Instanse))]
public static partial class LocationManagerWrap
{
    [LuaFunction(Count = 3)]
    private static void locationRequest(in LuaStack s)
    {
        LocationManager? obj = s.CheckObject<LocationManager>(1);
        int maxWaitTime = s.CheckInt(2);
        // The callback is read before the object is tested for null, because the missing-object
        // error takes it as its argument.
        LuaFunction? callback = s.CheckFunction(3);
        (obj ?? throw LuaStack.NoObjectError(callback)).locationRequest(maxWaitTime, callback);
    }
}
