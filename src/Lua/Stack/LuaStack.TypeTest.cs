using static Lua.Native.LuaNative;

namespace Lua;

// The overload test: whether the value at a position can be passed for a parameter type.
public readonly unsafe partial struct LuaStack
{
    /// <summary>Whether every position from 'from' on matches the types in order.</summary>
    public bool CheckTypes(int from, params ReadOnlySpan<Type> types)
    {
        for (int i = 0; i < types.Length; i++)
        {
            if (!Matches(from + i, types[i])) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the value at pos matches the parameter type. A thread or a missing value ends the
    /// test with "undefined type to check" followed by its Lua type name.
    /// </summary>
    public bool Matches(int pos, Type type)
    {
        ParameterTraits traits = ParameterTraits.Of(type);
        if (traits.IsAny) return true;
        LuaType luaType = TypeAt(pos);
        switch (luaType)
        {
            case LuaType.Nil:
                return traits.AcceptsNil;
            case LuaType.Boolean:
                return traits.IsBoolean;
            case LuaType.Number:
                return traits.IsNumber;
            case LuaType.String:
                return traits.IsString;
            case LuaType.Function:
                return traits.IsFunction;
            case LuaType.LightUserData:
                return traits.IsPointer;
            case LuaType.Table:
                if (traits.AcceptsTable) return true;
                if (traits.Kind != ValueKind.None) return ValueKindAt(pos) == traits.Kind;
                return !traits.Type.IsValueType && ExtendedObjectMatches(pos, traits.Type);
            case LuaType.UserData:
                if (Int64Value.TryRead(L, pos, out _, out bool unsigned)) return unsigned ? traits.IsUnsigned64 : traits.IsSigned64;
                int slot = LuaState.SlotAt(L, pos);
                if (slot < 0) return false;
                object? obj = State.Objects.Get(slot);
                return obj is null ? !traits.Type.IsValueType : traits.Type.IsInstanceOfType(obj);
            default:
                throw new LuaException("undefined type to check" + TypeNames.Of(luaType));
        }
    }

    /// <summary>A Lua table that extends a user object (its "base" field) matches as that object does.</summary>
    private bool ExtendedObjectMatches(int pos, Type type)
    {
        pos = lua_absindex(L, pos);
        PushKey("base"u8);
        lua_rawget(L, pos);
        try
        {
            int slot = LuaState.SlotAt(L, -1);
            if (slot < 0) return false;
            object? obj = State.Objects.Get(slot);
            return obj is null || type.IsInstanceOfType(obj);
        }
        finally
        {
            lua_pop(L, 1);
        }
    }
}
