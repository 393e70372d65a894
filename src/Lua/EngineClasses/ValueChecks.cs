using Engine;

namespace Lua;

/// <summary>Checked reads of the tagged value tables: another value is an argument error, never a blind read.</summary>
internal static class ValueChecks
{
    public static Vector3 CheckVector3(in LuaStack s, int pos)
    {
        if (s.ValueKindAt(pos) != ValueKind.Vector3) throw s.TypeError(pos, TypeNames.Of(typeof(Vector3)));
        return s.ReadVector3(pos);
    }

    public static Quaternion CheckQuaternion(in LuaStack s, int pos)
    {
        if (s.ValueKindAt(pos) != ValueKind.Quaternion) throw s.TypeError(pos, TypeNames.Of(typeof(Quaternion)));
        return s.ReadQuaternion(pos);
    }

    public static Color CheckColor(in LuaStack s, int pos)
    {
        if (s.ValueKindAt(pos) != ValueKind.Color) throw s.TypeError(pos, TypeNames.Of(typeof(Color)));
        return s.ReadColor(pos);
    }

    /// <summary>A type named by a System.Type user object or by a class table.</summary>
    public static Type CheckType(in LuaStack s, int pos)
    {
        if (s.ReadObject(pos) is Type type) return type;
        return s.State.ClassTypeAt(s.L, pos) ?? throw s.TypeError(pos, TypeNames.Of(typeof(Type)));
    }
}
