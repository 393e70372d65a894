using System.Runtime.CompilerServices;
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
    private readonly int[] _valueMetatables = new int[Enum.GetValues<ValueKind>().Length];
    private int _cacheRef;


    public LuaState()
    {
        EnsureLoaded();
        LuaCallStack.Install();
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
        ReplaceExit();
        ValueKeys = bridge_initvalues(L);
        PushNewCache(L);
        _cacheRef = luaL_ref(L, RegistryIndex);
        BaseTypeModules.RegisterModules(this);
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

    /// <summary>The registry reference of the bridge's array of value-table field names.</summary>
    internal int ValueKeys { get; }

    /// <summary>The registry reference of a value kind's metatable (the table the start-up script defines).</summary>
    internal int ValueMetatable(ValueKind kind) => _valueMetatables[(int)kind];

    /// <summary>The state that a state pointer (of the main thread or any coroutine) belongs to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static LuaState Of(IntPtr l) => s_states[*(int*)(l - IntPtr.Size)]
        ?? throw new ObjectDisposedException(nameof(LuaState));

    /// <summary>Registration of classes into this state; see <see cref="LuaRegistrar"/>.</summary>
    public LuaRegistrar CreateRegistrar() => new(this, L);

    /// <summary>Runs a full garbage collection of Lua.</summary>
    public void FullGc()
    {
        ThrowIfClosed();
        bridge_gc(L, GcCollect, 0);
    }

    /// <summary>Memory in use by Lua, in kilobytes.</summary>
    public int MemoryKb => IsOpen ? bridge_gc(L, GcCount, 0) : 0;

    public void Dispose()
    {
        if (!IsOpen) return;
        IntPtr l = L;
        bridge_close(l);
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
            CheckBridge(bridge_setvaluemetatable(L, ValueKeys, (int)kind, _valueMetatables[(int)kind]));
            lua_pop(L, 1);
        }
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
}
