using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Native;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// One Lua machine: the native state with the standard libraries, the binding library's own types
/// and start-up script, the host objects Lua holds, the class tables and the references to Lua values.
/// Used from the thread that created it (the engine's main thread); only the finaliser queue of
/// references is touched from elsewhere.
/// </summary>
public sealed unsafe partial class LuaState : IDisposable
{
    private static readonly Lock s_statesLock = new();
    private static LuaState?[] s_states = new LuaState?[8];

    private readonly int _id;
    private readonly Dictionary<Type, int> _classRefs = [];
    private readonly HashSet<Type> _registered = [];
    private readonly Dictionary<Type, int> _pushRefs = [];
    private readonly Dictionary<IntPtr, Type> _classTypes = [];
    private readonly Dictionary<Type, Action<LuaRegistrar>> _lazy = [];
    private readonly HashSet<Type> _warned = [];
    private readonly Dictionary<IntPtr, WeakReference<LuaRef>> _refs = [];
    private readonly ConcurrentQueue<(int Reference, IntPtr Pointer)> _finalised = new();
    private List<LuaRef> _delayed = [];
    private List<LuaRef> _releasing = [];
    private readonly Stack<int> _callBases = new();
    private readonly int[] _valueMetatables = new int[Enum.GetValues<ValueKind>().Length];
    private int _cacheRef;
    private int _classMetaRef;

    public LuaState()
    {
        EnsureLoaded();
        L = luaL_newstate();
        if (L == IntPtr.Zero) throw new OutOfMemoryException("cannot create a Lua state");
        lock (s_statesLock)
        {
            int id = Array.IndexOf(s_states, null);
            if (id < 0)
            {
                id = s_states.Length;
                Array.Resize(ref s_states, id * 2);
            }
            s_states[id] = this;
            _id = id;
        }
        // New threads copy the main thread's extra space, so every coroutine finds this state too.
        *(int*)(L - IntPtr.Size) = _id;
        luaL_openlibs(L);
        CreateRegistryTables();
        BaseTypes.Register(this);
        RunStartupScript();
    }

    /// <summary>The main thread's state pointer.</summary>
    public IntPtr L { get; private set; }

    public bool IsOpen => L != IntPtr.Zero;

    /// <summary>The last failure a binding function turned into a Lua error, with its host stack.</summary>
    public Exception? LastHostError { get; internal set; }

    /// <summary>Host objects currently held by Lua.</summary>
    public int HeldObjectCount => Objects.Count;

    internal ObjectTable Objects { get; } = new();

    internal int Int64ClassRef { get; set; }

    internal int UInt64ClassRef { get; set; }

    /// <summary>The registry reference of a value kind's metatable (the table the start-up script defines).</summary>
    internal int ValueMetatable(ValueKind kind) => _valueMetatables[(int)kind];

    /// <summary>The state that a state pointer (of the main thread or any coroutine) belongs to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LuaState Of(IntPtr l) => s_states[*(int*)(l - IntPtr.Size)]
        ?? throw new ObjectDisposedException(nameof(LuaState));

    /// <summary>Registration of classes into this state; see <see cref="LuaRegistrar"/>.</summary>
    public LuaRegistrar CreateRegistrar() => new(this, L);

    /// <summary>Runs a chunk and returns its results read as any value.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk")
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(chunk);
        return DoBuffer(bytes, chunkName);
    }

    public object?[] DoBuffer(ReadOnlySpan<byte> chunk, string chunkName)
    {
        ThrowIfClosed();
        int top = lua_gettop(L);
        Load(chunk, chunkName);
        PCall(0, MultipleReturns);
        var stack = new LuaStack(L, this);
        int count = lua_gettop(L) - top;
        var results = new object?[count];
        for (int i = 0; i < count; i++) results[i] = stack.ReadAny(top + 1 + i);
        lua_settop(L, top);
        return results;
    }

    /// <summary>Compiles a chunk and leaves it as a function on the stack.</summary>
    public void Load(ReadOnlySpan<byte> chunk, string chunkName)
    {
        ThrowIfClosed();
        byte[] name = System.Text.Encoding.UTF8.GetBytes(chunkName + "\0");
        int status;
        fixed (byte* code = chunk)
        fixed (byte* n = name)
        {
            status = luaL_loadbufferx(L, code, (nuint)chunk.Length, n, null);
        }
        if (status != 0) throw PopError();
    }

    /// <summary>
    /// Calls the function below nargs arguments in protected mode with a traceback handler;
    /// leaves nresults results, or removes everything and throws the Lua error as a <see cref="LuaException"/>.
    /// </summary>
    public void PCall(int nargs, int nresults)
    {
        int function = lua_gettop(L) - nargs;
        bridge_pushtraceback(L);
        lua_insert(L, function);
        int status = lua_pcall(L, nargs, nresults, function);
        if (status != 0)
        {
            LuaException error = PopError();
            lua_settop(L, function - 1);
            throw error;
        }
        lua_remove(L, function);
    }

    /// <summary>Runs a full garbage collection of Lua.</summary>
    public void FullGc()
    {
        ThrowIfClosed();
        bridge_gc(L, GcCollect, 0);
    }

    /// <summary>Memory in use by Lua, in kilobytes.</summary>
    public int MemoryKb => IsOpen ? bridge_gc(L, GcCount, 0) : 0;

    /// <summary>
    /// Opens a Lua C module from its shared object through its opener, as <c>require</c> would,
    /// and stores the module in <c>package.loaded</c> and as a global under its name.
    /// </summary>
    public void OpenCModule(string library, string moduleName, string? openerName = null)
    {
        ThrowIfClosed();
        IntPtr opener = NativeLoader.FindSymbol(library, openerName ?? "luaopen_" + moduleName.Replace('.', '_'));
        int top = lua_gettop(L);
        try
        {
            lua_pushcclosure(L, opener, 0);
            PushString(L, moduleName);
            PCall(1, 1);
            StoreModule(moduleName);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>
    /// Stores the module on top of the stack in <c>package.loaded</c> and as a global under its
    /// name, as the older openers did themselves; a nil result stores nothing.
    /// </summary>
    private void StoreModule(string moduleName)
    {
        if (lua_type(L, -1) == (int)LuaType.Nil) return;
        PushLoadedTable();
        PushString(L, moduleName);
        lua_pushvalue(L, -3);
        lua_rawset(L, -3);
        lua_pop(L, 1);
        lua_rawgeti(L, RegistryIndex, RidxGlobals);
        SetGlobalPath(moduleName);
    }

    /// <summary>
    /// Per-frame step: releases the references handed to delayed release before this step and
    /// those whose last host holder was finalised.
    /// </summary>
    public void Collect()
    {
        if (!IsOpen) return;
        (_releasing, _delayed) = (_delayed, _releasing);
        foreach (LuaRef reference in _releasing) reference.Dispose();
        _releasing.Clear();
        while (_finalised.TryDequeue(out var item)) ReleaseEntry(item.Reference, item.Pointer, null);
    }

    /// <summary>Releases one count of a reference at a later per-frame step, never during this call.</summary>
    public void DelayRelease(LuaRef reference) => _delayed.Add(reference);

    public void Dispose()
    {
        if (!IsOpen) return;
        IntPtr l = L;
        lua_close(l);
        L = IntPtr.Zero;
        lock (s_statesLock) s_states[_id] = null;
        _refs.Clear();
        _delayed.Clear();
    }

    internal void ThrowIfClosed() => ObjectDisposedException.ThrowIf(!IsOpen, this);

    /// <summary>Runs the library's own Lua start-up script and keeps the value types' metatables.</summary>
    private void RunStartupScript()
    {
        using Stream stream = typeof(LuaState).Assembly.GetManifestResourceStream("Lua.Scripts.Startup.lua")
            ?? throw new InvalidOperationException("the Lua start-up script is missing from the assembly");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        DoBuffer(memory.ToArray(), "@Startup.lua");
        foreach (ValueKind kind in Enum.GetValues<ValueKind>())
        {
            if (kind == ValueKind.None) continue;
            lua_rawgeti(L, RegistryIndex, RidxGlobals);
            PushString(L, kind.ToString());
            lua_rawget(L, -2);
            _valueMetatables[(int)kind] = luaL_ref(L, RegistryIndex);
            lua_pop(L, 1);
        }
    }

    private void CreateRegistryTables()
    {
        // Weak values: the cache must not keep a user object alive, only find it again.
        lua_createtable(L, 0, 0);
        lua_createtable(L, 0, 1);
        PushString(L, "__mode");
        PushString(L, "v");
        lua_rawset(L, -3);
        lua_setmetatable(L, -2);
        _cacheRef = luaL_ref(L, RegistryIndex);

        lua_createtable(L, 0, 2);
        SetField(L, "__index", static l => bridge_pushclassindex(l));
        SetField(L, "__newindex", static l => bridge_pushclassnewindex(l));
        _classMetaRef = luaL_ref(L, RegistryIndex);
    }

    private void PushLoadedTable()
    {
        lua_rawgeti(L, RegistryIndex, RidxGlobals);
        PushString(L, "package");
        lua_rawget(L, -2);
        PushString(L, "loaded");
        lua_rawget(L, -2);
        lua_remove(L, -2);
        lua_remove(L, -2);
    }

    /// <summary>Stores the value below the table on top under a dotted path, making tables on the way.</summary>
    private void SetGlobalPath(string path)
    {
        string[] parts = path.Split('.');
        for (int i = 0; i < parts.Length - 1; i++)
        {
            PushString(L, parts[i]);
            if (lua_rawget(L, -2) != (int)LuaType.Table)
            {
                lua_pop(L, 1);
                lua_createtable(L, 0, 0);
                PushString(L, parts[i]);
                lua_pushvalue(L, -2);
                lua_rawset(L, -4);
            }
            lua_remove(L, -2);
        }
        PushString(L, parts[^1]);
        lua_pushvalue(L, -3);
        lua_rawset(L, -3);
        lua_pop(L, 1);
    }

    /// <summary>Sets table[name] = what push leaves, for the table on top.</summary>
    internal static void SetField(IntPtr l, string name, Action<IntPtr> push)
    {
        PushString(l, name);
        push(l);
        lua_rawset(l, -3);
    }

    private LuaException PopError()
    {
        string message = lua_type(L, -1) switch
        {
            (int)LuaType.String or (int)LuaType.Number => ToManagedString(L, -1)!,
            (int)LuaType.Nil => "nil",
            int type => $"(error object is a {TypeNames.Of((LuaType)type)} value)",
        };
        lua_pop(L, 1);
        lua_rawgetp(L, RegistryIndex, bridge_tracebackkey());
        string? traceback = lua_type(L, -1) == (int)LuaType.String ? ToManagedString(L, -1) : null;
        lua_pop(L, 1);
        lua_pushnil(L);
        lua_rawsetp(L, RegistryIndex, bridge_tracebackkey());
        Exception? inner = LastHostError is { } host && message.EndsWith(host.Message, StringComparison.Ordinal) ? host : null;
        return new LuaException(message, traceback, inner);
    }

    // Handles ---------------------------------------------------------------------------------

    internal const int HandleMagic = 0x4C48_4F42;
    internal const int HandleSize = 8;

    /// <summary>Pushes the user object of a host object: the one Lua still holds, else a new one.</summary>
    internal void PushObject(IntPtr l, object obj)
    {
        if (Objects.TryGetSlot(obj, out int slot))
        {
            lua_rawgeti(l, RegistryIndex, _cacheRef);
            if (lua_rawgeti(l, -1, slot) == (int)LuaType.UserData)
            {
                lua_remove(l, -2);
                return;
            }
            lua_pop(l, 2);
        }
        int classRef = PushClassRef(obj.GetType(), l);
        // The slot is taken before the allocation, which may run finalisers of older user objects.
        slot = Objects.Add(obj);
        int* handle = (int*)lua_newuserdatauv(l, HandleSize, 0);
        handle[0] = HandleMagic;
        handle[1] = slot;
        lua_rawgeti(l, RegistryIndex, classRef);
        lua_setmetatable(l, -2);
        lua_rawgeti(l, RegistryIndex, _cacheRef);
        lua_pushvalue(l, -2);
        lua_rawseti(l, -2, slot);
        lua_pop(l, 1);
    }

    /// <summary>The slot a user object at idx carries, or -1 when the value is none of ours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int SlotAt(IntPtr l, int idx) => bridge_slot(l, idx, HandleMagic);

    /// <summary>__gc of user objects: lets go of the host object and marks the user object empty.</summary>
    [UnmanagedCallersOnly]
    internal static int CollectHandle(IntPtr l)
    {
        try
        {
            int slot = SlotAt(l, 1);
            if (slot < 0) return 0;
            ((int*)lua_touserdata(l, 1))[1] = -1;
            Of(l).Objects.Free(slot);
            return 0;
        }
        catch (Exception e)
        {
            return LuaStack.Fail(l, e);
        }
    }

    // Class tables -----------------------------------------------------------------------------

    /// <summary>The registry reference of a class table, made empty (a placeholder) when the type has none yet.</summary>
    internal int ClassRef(Type type, IntPtr l)
    {
        if (_classRefs.TryGetValue(type, out int reference)) return reference;
        lua_createtable(l, 0, 8);
        SetField(l, ".get", static l => lua_createtable(l, 0, 4));
        SetField(l, ".set", static l => lua_createtable(l, 0, 4));
        // The index functions hold the class table and its accessor tables, made just above.
        SetField(l, "__index", static l =>
        {
            lua_pushvalue(l, -2);
            bridge_pushindex(l);
        });
        SetField(l, "__newindex", static l =>
        {
            lua_pushvalue(l, -2);
            bridge_pushnewindex(l);
        });
        SetField(l, "__gc", static l => bridge_pushfunction(l, &CollectHandle));
        lua_rawgeti(l, RegistryIndex, _classMetaRef);
        lua_setmetatable(l, -2);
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

    // References to Lua values ------------------------------------------------------------------

    /// <summary>The shared reference to the function or table at idx, its count raised by one.</summary>
    internal LuaRef GetRef(IntPtr l, int idx, LuaType type)
    {
        IntPtr pointer = lua_topointer(l, idx);
        if (_refs.TryGetValue(pointer, out var weak) && weak.TryGetTarget(out LuaRef? existing) && existing.IsAlive)
        {
            existing.AddRef();
            return existing;
        }
        lua_pushvalue(l, idx);
        int reference = luaL_ref(l, RegistryIndex);
        LuaRef created = type switch
        {
            LuaType.Function => new LuaFunction(this, reference, pointer),
            LuaType.Table => new LuaTable(this, reference, pointer),
            _ => new LuaThread(this, reference, pointer),
        };
        _refs[pointer] = new WeakReference<LuaRef>(created);
        return created;
    }

    /// <summary>Gives back a registry entry; called on the main thread only.</summary>
    internal void ReleaseEntry(int reference, IntPtr pointer, LuaRef? owner)
    {
        if (!IsOpen) return;
        luaL_unref(L, RegistryIndex, reference);
        if (_refs.TryGetValue(pointer, out var weak) && (!weak.TryGetTarget(out LuaRef? current) || ReferenceEquals(current, owner)))
        {
            _refs.Remove(pointer);
        }
    }

    /// <summary>A finaliser's release, carried out by the next per-frame step on the main thread.</summary>
    internal void QueueFinalised(int reference, IntPtr pointer) => _finalised.Enqueue((reference, pointer));

    internal int BeginCall(LuaRef function)
    {
        ThrowIfClosed();
        int handler = lua_gettop(L) + 1;
        bridge_pushtraceback(L);
        function.PushValue(L);
        _callBases.Push(handler);
        return handler;
    }

    /// <summary>Calls the function of the innermost begun call with what was pushed since; results stay.</summary>
    internal void CallBegun()
    {
        int handler = _callBases.Peek();
        int nargs = lua_gettop(L) - handler - 1;
        int status = lua_pcall(L, nargs, MultipleReturns, handler);
        if (status != 0) throw PopError();
    }

    internal int CallResultBase => _callBases.Peek() + 1;

    internal void EndCall()
    {
        if (_callBases.Count == 0) return;
        int handler = _callBases.Pop();
        if (IsOpen) lua_settop(L, handler - 1);
    }
}
