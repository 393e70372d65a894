/*
 * Turns a parameter's declared type into a fixed set of yes/no answers, so that `LuaStack.Matches`
 * can pick one by the Lua type it finds instead of reflecting on each call. `Of` is the way in: it
 * looks the type up in a shared cache and runs the constructor on a miss. Instances don't change
 * afterwards, so threads can share them.
 */
using System.Collections.Concurrent;
using Engine;

namespace Lua;

/// <summary>What the overload test needs to know of one parameter type, worked out once per type.</summary>
internal sealed class ParameterTraits
{
    /// <summary>
    /// Keyed by the declared type, so int and int? have separate entries: they differ in
    /// AcceptsNil.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ParameterTraits> s_traits = new();

    private ParameterTraits(Type declared)
    {
        // int? is judged as int from here on; a boxed int? is a boxed int, so instance tests need
        // the bare type too.
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        Type = type;
        IsAny = type == typeof(object);
        // The last test is true only for a Nullable: nil passes for string, int? and an enum, but
        // not for int.
        AcceptsNil = !type.IsValueType || type.IsEnum || type != declared;
        IsBoolean = type == typeof(bool);
        IsPointer = type == typeof(IntPtr) || type == typeof(UIntPtr);
        // An enum's type code is that of its underlying integer, so without the first test a Lua
        // number would match an enum parameter.
        IsNumber = !type.IsEnum && Type.GetTypeCode(type) is TypeCode.SByte or TypeCode.Byte or TypeCode.Int16
            or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64
            or TypeCode.Single or TypeCode.Double or TypeCode.Char;
        IsString = type == typeof(string) || type == typeof(byte[]) || type == typeof(char[]);
        IsSigned64 = type == typeof(long);
        IsUnsigned64 = type == typeof(ulong);
        IsFunction = type == typeof(LuaFunction);
        // int[] passes, int[][] and int[,] don't; `Matches` then takes any table, without a look
        // at its elements.
        AcceptsTable = type == typeof(LuaTable)
            || (type.IsArray && type.GetArrayRank() == 1 && type.IsSZArray && !type.GetElementType()!.IsArray);
        Kind = KindOf(type);
    }

    public Type Type { get; }
    public bool IsAny { get; }
    public bool AcceptsNil { get; }
    public bool IsBoolean { get; }
    public bool IsPointer { get; }
    public bool IsNumber { get; }
    public bool IsString { get; }
    public bool IsSigned64 { get; }
    public bool IsUnsigned64 { get; }
    public bool IsFunction { get; }
    public bool AcceptsTable { get; }
    public ValueKind Kind { get; }

    public static ParameterTraits Of(Type type) => s_traits.GetOrAdd(type, static t => new ParameterTraits(t));

    private static ValueKind KindOf(Type type)
    {
        if (type == typeof(Vector3)) return ValueKind.Vector3;
        if (type == typeof(Quaternion)) return ValueKind.Quaternion;
        if (type == typeof(Vector2)) return ValueKind.Vector2;
        if (type == typeof(Color)) return ValueKind.Color;
        if (type == typeof(Vector4)) return ValueKind.Vector4;
        if (type == typeof(Ray)) return ValueKind.Ray;
        if (type == typeof(Bounds)) return ValueKind.Bounds;
        if (type == typeof(LayerMask)) return ValueKind.LayerMask;
        if (type == typeof(Touch)) return ValueKind.Touch;
        // Both hit types share one kind because `PushHit` tags both tables alike, so overloads
        // that differ only in these can't be told apart.
        return type == typeof(RaycastHit) || type == typeof(RaycastHit2D) ? ValueKind.RaycastHit : ValueKind.None;
    }
}
