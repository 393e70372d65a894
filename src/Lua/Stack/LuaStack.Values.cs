using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

// Engine value types as the tagged Lua tables of the start-up script, read and pushed without
// managed allocation.
public readonly unsafe partial struct LuaStack
{
    // The first slots of the field names in the bridge's key array.
    private const int Xyzw = 1;
    private const int Rgba = 5;

    /// <summary>The value-type tag of the table at pos; None for untagged tables and other values.</summary>
    public ValueKind ValueKindAt(int pos) => (ValueKind)bridge_valuekind(L, pos, State.ValueKeys);

    public Vector3 ReadVector3(int pos) => ReadFloats<Vector3>(pos, Xyzw, out _);

    public Vector2 ReadVector2(int pos) => ReadFloats<Vector2>(pos, Xyzw, out _);

    public Vector4 ReadVector4(int pos) => ReadFloats<Vector4>(pos, Xyzw, out _);

    public Quaternion ReadQuaternion(int pos) => ReadFloats<Quaternion>(pos, Xyzw, out _);

    public Color ReadColor(int pos) => ReadFloats<Color>(pos, Rgba, out _);

    // Checked reads of the tagged tables: another value is an argument error, never a blind read.
    // The kind comes back from the same native call that reads the fields.
    public Vector3 CheckVector3(int pos)
    {
        Vector3 v = ReadFloats<Vector3>(pos, Xyzw, out ValueKind kind);
        return kind == ValueKind.Vector3 ? v : throw TypeError(pos, TypeNames.Of(typeof(Vector3)));
    }

    /// <summary>A 2D vector; a 3D one gives its x and y, as the engine's own conversion does.</summary>
    public Vector2 CheckVector2(int pos)
    {
        Vector2 v = ReadFloats<Vector2>(pos, Xyzw, out ValueKind kind);
        return kind is ValueKind.Vector2 or ValueKind.Vector3 ? v : throw TypeError(pos, TypeNames.Of(typeof(Vector2)));
    }

    public Quaternion CheckQuaternion(int pos)
    {
        Quaternion q = ReadFloats<Quaternion>(pos, Xyzw, out ValueKind kind);
        return kind == ValueKind.Quaternion ? q : throw TypeError(pos, TypeNames.Of(typeof(Quaternion)));
    }

    public Color CheckColor(int pos)
    {
        Color c = ReadFloats<Color>(pos, Rgba, out ValueKind kind);
        return kind == ValueKind.Color ? c : throw TypeError(pos, TypeNames.Of(typeof(Color)));
    }

    // The engine's value structs are their float fields in key order, so one native read fills them.
    private T ReadFloats<T>(int pos, int firstKey, out ValueKind kind) where T : unmanaged
    {
        T value;
        kind = (ValueKind)bridge_readfloats(L, pos, State.ValueKeys, firstKey, sizeof(T) / sizeof(float), (float*)&value);
        return value;
    }

    /// <summary>A ray table: its origin and direction vectors.</summary>
    public Ray ReadRay(int pos)
    {
        pos = lua_absindex(L, pos);
        Vector3 origin = ReadField(pos, "origin"u8);
        Vector3 direction = ReadField(pos, "direction"u8);
        return new Ray(origin, direction);
    }

    /// <summary>A bounds table: its centre and extents.</summary>
    public Bounds ReadBounds(int pos)
    {
        pos = lua_absindex(L, pos);
        Vector3 center = ReadField(pos, "center"u8);
        Vector3 extents = ReadField(pos, "extents"u8);
        return new Bounds(center, extents * 2f);
    }

    /// <summary>A layer-mask table (its value).</summary>
    public LayerMask ReadLayerMask(int pos)
    {
        pos = lua_absindex(L, pos);
        PushKey("value"u8);
        lua_rawget(L, pos);
        int value = ReadInt(-1);
        lua_pop(L, 1);
        return value;
    }

    public int Push(Vector3 v) => PushFloats(ValueKind.Vector3, Xyzw, (float*)&v, 3);

    public int Push(Vector2 v) => PushFloats(ValueKind.Vector2, Xyzw, (float*)&v, 2);

    public int Push(Vector4 v) => PushFloats(ValueKind.Vector4, Xyzw, (float*)&v, 4);

    public int Push(Quaternion q) => PushFloats(ValueKind.Quaternion, Xyzw, (float*)&q, 4);

    public int Push(Color c) => PushFloats(ValueKind.Color, Rgba, (float*)&c, 4);

    public int Push(Ray ray)
    {
        lua_createtable(L, 0, 2);
        PushKey("origin"u8);
        Push(ray.origin);
        lua_rawset(L, -3);
        PushKey("direction"u8);
        Push(ray.direction);
        lua_rawset(L, -3);
        SetValueMetatable(ValueKind.Ray);
        return 1;
    }

    public int Push(Bounds bounds)
    {
        lua_createtable(L, 0, 2);
        PushKey("center"u8);
        Push(bounds.center);
        lua_rawset(L, -3);
        PushKey("extents"u8);
        Push(bounds.extents);
        lua_rawset(L, -3);
        SetValueMetatable(ValueKind.Bounds);
        return 1;
    }

    public int Push(LayerMask mask)
    {
        lua_createtable(L, 0, 1);
        PushKey("value"u8);
        lua_pushinteger(L, mask.value);
        lua_rawset(L, -3);
        SetValueMetatable(ValueKind.LayerMask);
        return 1;
    }

    /// <summary>A 3D hit as a hit table; a miss has no collider.</summary>
    public int Push(RaycastHit hit) => PushHit(hit.collider, hit.distance, hit.rigidbody, hit.transform, hit.point, hit.normal);

    /// <summary>A 2D hit as a hit table whose point and normal are 2D vectors, with its fraction of the ray.</summary>
    public int Push(RaycastHit2D hit)
    {
        PushHit(hit.collider, hit.distance, hit.rigidbody, hit.transform, hit.point, hit.normal);
        PushKey("fraction"u8);
        lua_pushnumber(L, hit.fraction);
        lua_rawset(L, -3);
        return 1;
    }

    private int PushHit<TVector>(Engine.Object? collider, float distance, Engine.Object? rigidbody, Engine.Object? transform, TVector point, TVector normal)
    {
        lua_createtable(L, 0, 7);
        PushKey("collider"u8);
        Push(collider);
        lua_rawset(L, -3);
        PushKey("distance"u8);
        lua_pushnumber(L, distance);
        lua_rawset(L, -3);
        PushKey("rigidbody"u8);
        Push(rigidbody);
        lua_rawset(L, -3);
        PushKey("transform"u8);
        Push(transform);
        lua_rawset(L, -3);
        PushKey("point"u8);
        PushValue(point);
        lua_rawset(L, -3);
        PushKey("normal"u8);
        PushValue(normal);
        lua_rawset(L, -3);
        SetValueMetatable(ValueKind.RaycastHit);
        return 1;
    }

    /// <summary>A touch as a touch table; its phase is the enumeration value.</summary>
    public int Push(Touch touch)
    {
        lua_createtable(L, 0, 9);
        PushKey("fingerId"u8);
        lua_pushinteger(L, touch.fingerId);
        lua_rawset(L, -3);
        PushKey("position"u8);
        Push(touch.position);
        lua_rawset(L, -3);
        PushKey("rawPosition"u8);
        Push(touch.rawPosition);
        lua_rawset(L, -3);
        PushKey("deltaPosition"u8);
        Push(touch.deltaPosition);
        lua_rawset(L, -3);
        PushKey("deltaTime"u8);
        lua_pushnumber(L, touch.deltaTime);
        lua_rawset(L, -3);
        PushKey("tapCount"u8);
        lua_pushinteger(L, touch.tapCount);
        lua_rawset(L, -3);
        PushKey("phase"u8);
        PushEnum(touch.phase);
        lua_rawset(L, -3);
        PushKey("pressure"u8);
        lua_pushnumber(L, touch.pressure);
        lua_rawset(L, -3);
        PushKey("maximumPossiblePressure"u8);
        lua_pushnumber(L, touch.maximumPossiblePressure);
        lua_rawset(L, -3);
        SetValueMetatable(ValueKind.Touch);
        return 1;
    }

    /// <summary>The engine value of a tagged table; touch and hit records have none.</summary>
    private object? ReadValue(int pos, ValueKind kind) => kind switch
    {
        ValueKind.Vector3 => ReadVector3(pos),
        ValueKind.Quaternion => ReadQuaternion(pos),
        ValueKind.Vector2 => ReadVector2(pos),
        ValueKind.Color => ReadColor(pos),
        ValueKind.Vector4 => ReadVector4(pos),
        ValueKind.Ray => ReadRay(pos),
        ValueKind.Bounds => ReadBounds(pos),
        ValueKind.LayerMask => ReadLayerMask(pos),
        _ => null,
    };

    /// <summary>Pushes an engine value of one of the tagged kinds; false for any other value.</summary>
    private bool TryPushValue(object value)
    {
        switch (value)
        {
            case Vector3 v3: Push(v3); return true;
            case Vector2 v2: Push(v2); return true;
            case Vector4 v4: Push(v4); return true;
            case Quaternion q: Push(q); return true;
            case Color c: Push(c); return true;
            case Ray r: Push(r); return true;
            case Bounds b: Push(b); return true;
            case LayerMask m: Push(m); return true;
            case Touch t: Push(t); return true;
            case RaycastHit h: Push(h); return true;
            case RaycastHit2D h: Push(h); return true;
            default: return false;
        }
    }

    private int PushFloats(ValueKind kind, int firstKey, float* values, int n)
    {
        CheckBridge(bridge_pushfloats(L, State.ValueKeys, State.ValueMetatable(kind), firstKey, n, values));
        return 1;
    }

    /// <summary>A vector field of a value table; a script may have put anything there, and only a table has fields to read (else zero, as for a missing number).</summary>
    private Vector3 ReadField(int table, ReadOnlySpan<byte> key)
    {
        PushKey(key);
        Vector3 v = lua_rawget(L, table) == (int)LuaType.Table ? ReadVector3(-1) : Vector3.zero;
        lua_pop(L, 1);
        return v;
    }

    /// <summary>Gives the table on top a value kind's metatable, checked as a script may have replaced it in the registry.</summary>
    private void SetValueMetatable(ValueKind kind)
    {
        if (!LuaState.TryPushRegistryTable(L, State.ValueMetatable(kind))) throw LuaState.BrokenTable("metatable of " + kind);
        lua_setmetatable(L, -2);
    }

    private void PushKey(ReadOnlySpan<byte> key)
    {
        fixed (byte* k = key) lua_pushlstring(L, k, (nuint)key.Length);
    }
}
