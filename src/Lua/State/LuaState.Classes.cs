using System.Runtime.CompilerServices;
using static Lua.Native.LuaNative;

namespace Lua;

// Class tables: one per registered host type, found through an integer registry key.
public sealed unsafe partial class LuaState
{
    private readonly Dictionary<Type, int> _classRefs = [];
    private readonly HashSet<Type> _registered = [];
    private readonly Dictionary<Type, int> _pushRefs = [];
    private readonly Dictionary<IntPtr, Type> _classTypes = [];
    private readonly Dictionary<Type, Action<LuaRegistrar>> _lazy = [];
    private readonly HashSet<Type> _warned = [];

    /// <summary>The registry reference of a class table, made empty (a placeholder) when the type has none yet.</summary>
    internal int ClassRef(Type type, IntPtr l)
    {
        if (_classRefs.TryGetValue(type, out int reference)) return reference;
        CheckBridge(bridge_newclass(l, &Thunks.CollectHandle, ValueKeys));
        _classTypes[lua_topointer(l, -1)] = type;
        reference = luaL_ref(l, RegistryIndex);
        _classRefs[type] = reference;
        _pushRefs.Clear();
        return reference;
    }

    /// <summary>The host type whose class table is at idx, or null for any other value.</summary>
    internal Type? ClassTypeAt(IntPtr l, int idx) =>
        lua_type(l, idx) == (int)LuaType.Table && _classTypes.TryGetValue(lua_topointer(l, idx), out Type? type) ? type : null;

    internal void MarkRegistered(Type type)
    {
        _registered.Add(type);
        _pushRefs.Clear();
    }

    /// <summary>
    /// Defers a class's registration to the first push of one of its objects (the registration
    /// opens its own module); a class registered by then is not registered again.
    /// </summary>
    public void RegisterOnFirstUse(Type type, Action<LuaRegistrar> register) => _lazy[type] = register;

    private bool IsRegisteredNow(Type type, IntPtr l)
    {
        if (_registered.Contains(type)) return true;
        if (!_lazy.Remove(type, out Action<LuaRegistrar>? register)) return false;
        int top = lua_gettop(l);
        register(new LuaRegistrar(this, l));
        lua_settop(l, top);
        return _registered.Contains(type);
    }

    /// <summary>The class a pushed object shows: its own, else that of its nearest registered base.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int PushClassRef(Type type, IntPtr l) =>
        _pushRefs.TryGetValue(type, out int reference) ? reference : FindPushClassRef(type, l);

    private int FindPushClassRef(Type type, IntPtr l)
    {
        Type shown = type;
        while (!IsRegisteredNow(shown, l) && shown.BaseType is { } baseType) shown = baseType;
        if (!_registered.Contains(shown)) shown = typeof(object);
        if (shown != type && shown != typeof(Enum) && shown != typeof(Array) && _warned.Add(type))
        {
            LuaLog.Warning($"Type {TypeNames.Of(type)} not wrap to lua, push as {TypeNames.Of(shown)}, the warning is only raised once");
        }
        int reference = ClassRef(shown, l);
        _pushRefs[type] = reference;
        return reference;
    }
}
