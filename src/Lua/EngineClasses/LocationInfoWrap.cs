using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.LocationInfo</c>: the read-only fields of a location fix.</summary>
[LuaClass(typeof(LocationInfo), "LocationInfo", Base = typeof(object))]
[LuaReadOnly(nameof(LocationInfo.timestamp), nameof(LocationInfo.latitude), nameof(LocationInfo.longitude), nameof(LocationInfo.altitude),
    nameof(LocationInfo.horizontalAccuracy), nameof(LocationInfo.verticalAccuracy))]
public static partial class LocationInfoWrap;
