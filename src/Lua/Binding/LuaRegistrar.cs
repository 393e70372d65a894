using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// Registers host classes into a Lua state: modules (nested tables; null is the global table),
/// classes with a host type, a base type and a Lua name, static libraries, functions and variables.
/// Wrappers do not call it by hand: the wrapper generator writes their registration from their
/// attributes (docs/lua-wrappers.md). Instance getters receive the object at 1 (and the name at 2);
/// static getters the class table. Setters receive the object (or class table) at 1 and the value at 2.
/// </summary>
public sealed unsafe class LuaRegistrar
{
    private readonly LuaState _state;
    private readonly IntPtr _l;
    private readonly Stack<Kind> _open = new();

    private enum Kind { Module, Class, StaticLib }

    internal LuaRegistrar(LuaState state, IntPtr l)
    {
        _state = state;
        _l = l;
    }

    /// <summary>The shared __tostring: the host object's text, or "nil" when there is none.</summary>
    public static delegate* unmanaged<IntPtr, int> ToStringFunction => &SharedFunctions.Thunks.ToText;

    /// <summary>The shared __eq of engine-object classes: the engine's object equality.</summary>
    public static delegate* unmanaged<IntPtr, int> EqualsFunction => &SharedFunctions.Thunks.EngineEquals;

    /// <summary>
    /// Opens a module: null for the global table, else a table of that name (dots nest) inside the
    /// open module, or at top level; an existing table there (a class, say) is reused.
    /// </summary>
    public void BeginModule(string? name)
    {
        if (_open.Count > 0 && _open.Peek() != Kind.Module) throw new InvalidOperationException("a class is still open");
        if (_open.Count == 0) LuaState.PushRegistryTable(_l, RidxGlobals, "global table");
        else lua_pushvalue(_l, -1);
        if (name is not null)
        {
            foreach (string part in name.Split('.')) SubTable(part);
        }
        _open.Push(Kind.Module);
    }

    public void EndModule() => Close(Kind.Module);

    /// <summary>
    /// Opens the class of a host type inside the open module. Its base (object when null) may be
    /// registered later; a type already known keeps its table and members.
    /// </summary>
    public void BeginClass(Type type, Type? baseType, string? luaName = null)
    {
        RequireModule();
        luaName ??= ShortName(type);
        // Classes registered on first use are registered while scripts run, which may have replaced the class table.
        LuaState.PushRegistryTable(_l, _state.ClassRef(type, _l), "class of " + TypeNames.Of(type));
        if (type != typeof(object))
        {
            // The base is checked by the bridge, which reads its record.
            lua_rawgeti(_l, RegistryIndex, _state.ClassRef(baseType ?? typeof(object), _l));
            CheckBridge(bridge_setbase(_l));
        }
        EnterInModule(luaName);
        _state.MarkRegistered(type);
        _open.Push(Kind.Class);
    }

    public void EndClass() => Close(Kind.Class);

    /// <summary>
    /// Opens the class of an enumeration: its values as read-only static variables, IntToEnum
    /// (a number to the value) and the text form; the caller may add members before EndEnum.
    /// </summary>
    public void BeginEnum(Type enumType, string? luaName = null)
    {
        if (!enumType.IsEnum) throw new ArgumentException($"{enumType} is no enumeration", nameof(enumType));
        BeginClass(enumType, typeof(Enum), luaName);
        foreach (string name in Enum.GetNames(enumType)) SetAccessor(setter: false, name, &SharedFunctions.Thunks.EnumValue);
        PushString(_l, "IntToEnum");
        lua_pushvalue(_l, -2);
        CheckBridge(bridge_pushboundfunction(_l, &SharedFunctions.Thunks.IntToEnum));
        lua_rawset(_l, -3);
        RegFunction("__tostring", ToStringFunction);
    }

    public void EndEnum() => EndClass();

    /// <summary>Opens a plain table of functions inside the open module.</summary>
    public void BeginStaticLib(string name)
    {
        RequireModule();
        lua_pushvalue(_l, -1);
        SubTable(name);
        _open.Push(Kind.StaticLib);
    }

    public void EndStaticLib() => Close(Kind.StaticLib);

    /// <summary>Registers a function (also __eq, __tostring, New) in the open class or library.</summary>
    public void RegFunction(string name, delegate* unmanaged<IntPtr, int> function)
    {
        RequireMember();
        SetRaw(name, function);
    }

    /// <summary>
    /// Registers a method of the open class whose object (at 1) and count of values (selfCount, the
    /// object included; -1 for any) the bridge checks before the call; its body reads the object with
    /// <see cref="LuaStack.CheckSelf{T}"/>.
    /// </summary>
    public void RegFunction(string name, delegate* unmanaged<IntPtr, int> function, int selfCount)
    {
        RequireMember();
        PushString(_l, name);
        CheckBridge(bridge_pushmethod(_l, function, selfCount, LuaState.HandleMagic));
        lua_rawset(_l, -3);
    }

    /// <summary>Registers a function straight into the open module's table (the globals for the global module).</summary>
    public void RegModuleFunction(string name, delegate* unmanaged<IntPtr, int> function)
    {
        RequireModule();
        SetRaw(name, function);
    }

    /// <summary>
    /// Registers a function straight into the open module's table, with the value that the table
    /// holds under <paramref name="upvalueName"/> now as the function's upvalue 2.
    /// </summary>
    public void RegModuleFunction(string name, delegate* unmanaged<IntPtr, int> function, string upvalueName)
    {
        RequireModule();
        PushString(_l, name);
        PushString(_l, upvalueName);
        lua_rawget(_l, -3);
        CheckBridge(bridge_pushboundfunction(_l, function));
        lua_rawset(_l, -3);
    }

    /// <summary>Registers a variable; without a setter it is read-only.</summary>
    public void RegVar(string name, delegate* unmanaged<IntPtr, int> getter, delegate* unmanaged<IntPtr, int> setter)
    {
        if (_open.Count == 0 || _open.Peek() != Kind.Class) throw new InvalidOperationException("must call BeginClass first");
        if (getter != null) SetAccessor(setter: false, name, getter);
        if (setter != null) SetAccessor(setter: true, name, setter);
    }

    /// <summary>
    /// Registers a function that a key no class of the chain knows falls back to, for element
    /// access of containers: called with (object, key) on reads and (object, key, value) on writes.
    /// </summary>
    public void RegIndexer(delegate* unmanaged<IntPtr, int> getter, delegate* unmanaged<IntPtr, int> setter)
    {
        if (_open.Count == 0 || _open.Peek() != Kind.Class) throw new InvalidOperationException("must call BeginClass first");
        if (getter != null) CheckBridge(bridge_setfallback(_l, 0, getter));
        if (setter != null) CheckBridge(bridge_setfallback(_l, 1, setter));
    }

    /// <summary>Accessors live in the class's record, out of scripts' reach; the native lookup calls them in place.</summary>
    private void SetAccessor(bool setter, string name, delegate* unmanaged<IntPtr, int> function)
    {
        PushString(_l, name);
        CheckBridge(bridge_setaccessor(_l, setter ? 1 : 0, function));
    }

    private void SetRaw(string name, delegate* unmanaged<IntPtr, int> function)
    {
        PushString(_l, name);
        CheckBridge(bridge_pushfunction(_l, function));
        lua_rawset(_l, -3);
    }

    /// <summary>Puts the class table on top into the module below it under the name; a table already there merges in.</summary>
    private void EnterInModule(string name)
    {
        PushString(_l, name);
        if (lua_rawget(_l, -3) == (int)LuaType.Table && lua_rawequal(_l, -1, -2) == 0)
        {
            // A module opened under this name before the class: its entries move into the class.
            lua_pushnil(_l);
            while (lua_next(_l, -2) != 0)
            {
                lua_pushvalue(_l, -2);
                lua_insert(_l, -2);
                lua_rawset(_l, -5);
            }
        }
        lua_pop(_l, 1);
        PushString(_l, name);
        lua_pushvalue(_l, -2);
        lua_rawset(_l, -4);
    }

    /// <summary>Replaces the table on top by its field of that name, made when missing.</summary>
    private void SubTable(string name)
    {
        PushString(_l, name);
        if (lua_rawget(_l, -2) != (int)LuaType.Table)
        {
            lua_pop(_l, 1);
            lua_createtable(_l, 0, 4);
            PushString(_l, name);
            lua_pushvalue(_l, -2);
            lua_rawset(_l, -4);
        }
        lua_remove(_l, -2);
    }

    private void RequireModule()
    {
        if (_open.Count == 0) throw new InvalidOperationException("must call BeginModule first");
        if (_open.Peek() != Kind.Module) throw new InvalidOperationException("a class is still open");
    }

    private void RequireMember()
    {
        if (_open.Count == 0 || _open.Peek() == Kind.Module) throw new InvalidOperationException("must call BeginClass first");
    }

    private void Close(Kind kind)
    {
        if (_open.Count == 0 || _open.Peek() != kind) throw new InvalidOperationException($"no {kind} is open");
        _open.Pop();
        lua_pop(_l, 1);
    }

    private static string ShortName(Type type)
    {
        string name = type.Name;
        int tick = name.IndexOf('`');
        return tick < 0 ? name : name[..tick];
    }
}
