using System.Runtime.InteropServices;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// The library's own Lua classes: the root object class and the shared enumeration and array
/// classes (module System), the 64-bit integer classes, and the functions every class shares.
/// </summary>
internal static unsafe class BaseTypes
{
    public static void Register(LuaState state)
    {
        LuaRegistrar r = state.CreateRegistrar();
        r.BeginModule("System");
        r.BeginClass(typeof(object), null, "Object");
        r.RegFunction("__tostring", &ToText);
        r.EndClass();
        r.BeginClass(typeof(Enum), typeof(object), "Enum");
        r.RegFunction("__tostring", &ToText);
        r.RegFunction("ToInt", &EnumToInt);
        r.EndClass();
        r.BeginClass(typeof(Array), typeof(object), "Array");
        r.RegFunction("__tostring", &ToText);
        r.EndClass();
        r.EndModule();
        r.BeginModule(null);
        LuaEvents.Register(r);
        r.EndModule();
        state.Int64ClassRef = Int64Class(state.L, "int64", &Int64Value.NewSigned);
        state.UInt64ClassRef = Int64Class(state.L, "uint64", &Int64Value.NewUnsigned);
    }

    private static int Int64Class(IntPtr l, string globalName, delegate* unmanaged<IntPtr, int> constructor)
    {
        lua_createtable(l, 0, 16);
        Set(l, "__add", &Int64Value.Add);
        Set(l, "__sub", &Int64Value.Sub);
        Set(l, "__mul", &Int64Value.Mul);
        Set(l, "__div", &Int64Value.Div);
        Set(l, "__idiv", &Int64Value.Div);
        Set(l, "__mod", &Int64Value.Mod);
        Set(l, "__unm", &Int64Value.Unm);
        Set(l, "__eq", &Int64Value.Eq);
        Set(l, "__lt", &Int64Value.Lt);
        Set(l, "__le", &Int64Value.Le);
        Set(l, "__tostring", &Int64Value.ToText);
        Set(l, "tostring", &Int64Value.ToText);
        Set(l, "tonumber", &Int64Value.ToNumber);
        Set(l, "new", constructor);
        PushString(l, "__index");
        lua_pushvalue(l, -2);
        lua_rawset(l, -3);
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, globalName);
        lua_pushvalue(l, -3);
        lua_rawset(l, -3);
        lua_pop(l, 1);
        return luaL_ref(l, RegistryIndex);
    }

    private static void Set(IntPtr l, string name, delegate* unmanaged<IntPtr, int> function)
    {
        PushString(l, name);
        bridge_pushfunction(l, function);
        lua_rawset(l, -3);
    }

    /// <summary>Shared __tostring: the host object's text form; "nil" when the object is gone (Lua 5.4 wants a string).</summary>
    [UnmanagedCallersOnly]
    internal static int ToText(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            object? obj = s.ReadObject(1);
            return s.Push(obj is null ? "nil" : TextOf(obj));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    /// <summary>The object's own text; a class without one, or whose text fails, shows its class name.</summary>
    private static string TextOf(object obj)
    {
        try
        {
            string? text = obj.ToString();
            return text is null || text == obj.GetType().ToString() ? TypeNames.Of(obj.GetType()) : text;
        }
        catch (Exception)
        {
            return TypeNames.Of(obj.GetType());
        }
    }

    /// <summary>Shared __eq of engine objects: both read as any value, cast to the engine object, compared by the engine.</summary>
    [UnmanagedCallersOnly]
    internal static int EngineEquals(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            s.CheckCount(2);
            var left = (Engine.Object?)s.ReadAny(1);
            var right = (Engine.Object?)s.ReadAny(2);
            return s.Push(left == right);
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    /// <summary>Getter of an enumeration's value: the class table (or a value of it) at 1, the name at 2.</summary>
    [UnmanagedCallersOnly]
    internal static int EnumValue(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            Type type = s.State.ClassTypeAt(l, 1) ?? s.ReadObject(1)?.GetType() ?? throw new NullReferenceException();
            var value = (Enum)Enum.Parse(type, s.ReadString(2)!);
            return s.PushObject(EnumBoxes.Get(value));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    /// <summary>E.IntToEnum(n): the value of number n (read without a check, truncated); the class table is upvalue 2.</summary>
    [UnmanagedCallersOnly]
    internal static int IntToEnum(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            Type type = s.State.ClassTypeAt(l, UpvalueIndex(2))!;
            var value = (Enum)Enum.ToObject(type, s.ReadInt(1));
            return s.PushObject(EnumBoxes.Get(value));
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    [UnmanagedCallersOnly]
    private static int EnumToInt(IntPtr l)
    {
        try
        {
            var s = new LuaStack(l);
            s.CheckCount(1);
            var value = s.CheckObject<Enum>(1) ?? throw new NullReferenceException();
            lua_pushinteger(l, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
            return 1;
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }
}
