using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// Our own declarations of the Lua 5.4 C API and of the native bridge. The calls that
/// neither allocate nor can run Lua code skip the GC transition: they sit on every binding call.
/// None of these may be used in a way that raises a Lua error while managed frames are on the stack.
/// </summary>
public static unsafe partial class LuaNative
{
    public const string LuaLibrary = "lua54";
    public const string BridgeLibrary = "luabridge";

    /// <summary>The pseudo-index of the registry, as the bridge was compiled with it.</summary>
    public static readonly int RegistryIndex;
    public const int RidxGlobals = 2;
    public const int MultipleReturns = -1;

    public const int GcCollect = 2;
    public const int GcCount = 3;
    public const int GcStep = 5;

    static LuaNative()
    {
        NativeLoader.Load();
        RegistryIndex = bridge_registryindex();
        UserdataHeaderRead = bridge_probeheader() != 0;
    }

    /// <summary>Whether the object check reads user objects' metatables from Lua's userdata header: the start-up's probe of the Lua build in use found it sound.</summary>
    public static bool UserdataHeaderRead { get; }

    /// <summary>Loads the Lua core (globally) and the bridge; safe to call more than once.</summary>
    public static void EnsureLoaded() { }

    public static int UpvalueIndex(int i) => RegistryIndex - i;

    // State
    [LibraryImport(LuaLibrary)] public static partial IntPtr luaL_newstate();
    [LibraryImport(LuaLibrary)] public static partial void lua_close(IntPtr l);
    [LibraryImport(LuaLibrary)] public static partial void luaL_openlibs(IntPtr l);

    // Stack
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_gettop(IntPtr l);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_settop(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_pushvalue(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_rotate(IntPtr l, int idx, int n);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_absindex(IntPtr l, int idx);
    [LibraryImport(LuaLibrary)] public static partial int lua_checkstack(IntPtr l, int n);

    // Reads
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_type(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial double lua_tonumberx(IntPtr l, int idx, int* isnum);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial long lua_tointegerx(IntPtr l, int idx, int* isnum);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_toboolean(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void* lua_touserdata(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial IntPtr lua_topointer(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial nuint lua_rawlen(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_rawequal(IntPtr l, int a, int b);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_rawgeti(IntPtr l, int idx, long n);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_rawget(IntPtr l, int idx);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_rawgetp(IntPtr l, int idx, void* p);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial int lua_getmetatable(IntPtr l, int idx);
    /// <summary>Converts a number in place to a string; may allocate.</summary>
    [LibraryImport(LuaLibrary)] public static partial byte* lua_tolstring(IntPtr l, int idx, nuint* len);
    [LibraryImport(LuaLibrary)] public static partial int lua_next(IntPtr l, int idx);

    // Pushes
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_pushnil(IntPtr l);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_pushnumber(IntPtr l, double n);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_pushinteger(IntPtr l, long n);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_pushboolean(IntPtr l, int b);
    [LibraryImport(LuaLibrary), SuppressGCTransition] public static partial void lua_pushlightuserdata(IntPtr l, void* p);
    [LibraryImport(LuaLibrary)] public static partial byte* lua_pushlstring(IntPtr l, byte* s, nuint len);
    [LibraryImport(LuaLibrary)] public static partial byte* lua_pushstring(IntPtr l, byte* s);
    [LibraryImport(LuaLibrary)] public static partial void lua_createtable(IntPtr l, int narr, int nrec);
    [LibraryImport(LuaLibrary)] public static partial void* lua_newuserdatauv(IntPtr l, nuint size, int nuvalue);
    [LibraryImport(LuaLibrary)] public static partial void lua_pushcclosure(IntPtr l, IntPtr fn, int n);

    // Writes (raw: they never run metamethods)
    [LibraryImport(LuaLibrary)] public static partial void lua_rawset(IntPtr l, int idx);
    [LibraryImport(LuaLibrary)] public static partial void lua_rawseti(IntPtr l, int idx, long n);
    [LibraryImport(LuaLibrary)] public static partial void lua_rawsetp(IntPtr l, int idx, void* p);
    [LibraryImport(LuaLibrary)] public static partial int lua_setmetatable(IntPtr l, int idx);

    // Calls and chunks
    [LibraryImport(LuaLibrary)] public static partial int lua_pcallk(IntPtr l, int nargs, int nresults, int errfunc, IntPtr ctx, IntPtr k);
    [LibraryImport(LuaLibrary)] public static partial int luaL_loadbufferx(IntPtr l, byte* buff, nuint size, byte* name, byte* mode);
    [LibraryImport(LuaLibrary)] public static partial int luaL_ref(IntPtr l, int t);
    [LibraryImport(LuaLibrary)] public static partial void luaL_unref(IntPtr l, int t, int r);
    [LibraryImport(LuaLibrary)] public static partial int lua_getstack(IntPtr l, int level, void* ar);
    [LibraryImport(LuaLibrary)] public static partial int lua_getinfo(IntPtr l, byte* what, void* ar);
    /// <summary>Pushes "chunk:line: " of the function at that level of the call stack, or "" for a C function.</summary>
    [LibraryImport(LuaLibrary)] public static partial void luaL_where(IntPtr l, int level);

    // Bridge
    [LibraryImport(BridgeLibrary), SuppressGCTransition] private static partial int bridge_registryindex();
    [LibraryImport(BridgeLibrary)] private static partial int bridge_probeheader();
    /// <summary>Reads headers (as far as the probe allows) or keeps the object check to the API path; gives whether headers are read.</summary>
    [LibraryImport(BridgeLibrary)] internal static partial int bridge_useheader(int use);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_pushfunction(IntPtr l, delegate* unmanaged<IntPtr, int> fn);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_pushmethod(IntPtr l, delegate* unmanaged<IntPtr, int> fn, int count, int magic);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_pushboundfunction(IntPtr l, delegate* unmanaged<IntPtr, int> fn);
    [LibraryImport(BridgeLibrary)] public static partial void bridge_pushtraceback(IntPtr l);
    [LibraryImport(BridgeLibrary), SuppressGCTransition] public static partial void* bridge_tracebackkey();
    /// <summary>Writes the thread's stack as a traceback text into the buffer; gives its length in bytes.</summary>
    [LibraryImport(BridgeLibrary), SuppressGCTransition] public static partial int bridge_stacktext(IntPtr l, byte* buffer, int size);
    [LibraryImport(BridgeLibrary)] public static partial int bridge_gc(IntPtr l, int what, int arg);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_setmemorylimit(IntPtr l, nuint limit);
    [LibraryImport(BridgeLibrary)] public static partial void bridge_close(IntPtr l);
    [LibraryImport(BridgeLibrary)] public static partial int bridge_pcall(IntPtr l, int nargs, int nresults, int msgh);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_newclass(IntPtr l, delegate* unmanaged<IntPtr, int> gc, int keys);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_setbase(IntPtr l);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_setaccessor(IntPtr l, int setter, delegate* unmanaged<IntPtr, int> fn);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_setfallback(IntPtr l, int write, delegate* unmanaged<IntPtr, int> fn);
    [LibraryImport(BridgeLibrary)] public static partial int bridge_initvalues(IntPtr l);
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_setvaluemetatable(IntPtr l, int keys, int kind, int metatable);
    [LibraryImport(BridgeLibrary)] internal static partial int bridge_setplacements(void* blocks, int blockSize, int count, int* layout);
    [LibraryImport(BridgeLibrary)] internal static partial BridgeStatus bridge_servecopied(delegate* unmanaged<IntPtr, int> getter, CopiedValue value, ValueKind kind);
    [LibraryImport(BridgeLibrary), SuppressGCTransition] public static partial int bridge_valuekind(IntPtr l, int idx, int keys);
    [LibraryImport(BridgeLibrary), SuppressGCTransition] public static partial int bridge_slot(IntPtr l, int idx, int magic);
    [LibraryImport(BridgeLibrary), SuppressGCTransition] public static partial int bridge_readfloats(IntPtr l, int idx, int keys, int firstKey, int n, float* values);
    // Allocates, so a collection (and with it a finaliser calling the host) may run: it keeps the transition.
    [LibraryImport(BridgeLibrary)] public static partial BridgeStatus bridge_pushfloats(IntPtr l, int keys, int metatable, int firstKey, int n, float* values);

    /// <summary>Turns a failed bridge call into an exception (which a binding function's frame turns into a Lua error).</summary>
    public static void CheckBridge(BridgeStatus status)
    {
        if (status == BridgeStatus.Done) return;
        throw new InvalidOperationException(status == BridgeStatus.Full
            ? "the native bridge's table of host functions is full"
            : "a class record or the value keys that the binding keeps in the registry were replaced by a script");
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_pop(IntPtr l, int n) => lua_settop(l, -n - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_remove(IntPtr l, int idx)
    {
        lua_rotate(l, idx, -1);
        lua_settop(l, -2);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void lua_insert(IntPtr l, int idx) => lua_rotate(l, idx, 1);

    public static int lua_pcall(IntPtr l, int nargs, int nresults, int errfunc) =>
        lua_pcallk(l, nargs, nresults, errfunc, IntPtr.Zero, IntPtr.Zero);

    /// <summary>Pushes a managed string as UTF-8, cut at its first NUL as C strings are.</summary>
    public static void PushString(IntPtr l, string s)
    {
        int max = System.Text.Encoding.UTF8.GetMaxByteCount(s.Length) + 1;
        if (max <= 512)
        {
            byte* buffer = stackalloc byte[max];
            int n = System.Text.Encoding.UTF8.GetBytes(s, new Span<byte>(buffer, max));
            buffer[n] = 0;
            lua_pushstring(l, buffer);
            return;
        }
        byte[] bytes = new byte[max];
        int count = System.Text.Encoding.UTF8.GetBytes(s, bytes);
        bytes[count] = 0;
        fixed (byte* p = bytes) lua_pushstring(l, p);
    }

    /// <summary>Pushes exactly these bytes, NULs included.</summary>
    public static void PushBytes(IntPtr l, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* p = bytes) lua_pushlstring(l, p, (nuint)bytes.Length);
    }

    /// <summary>The most characters a .NET string holds.</summary>
    public const int MaxStringLength = 0x3FFFFFDF;

    /// <summary>The string at idx as UTF-8 text, or null when the value is no string or number.</summary>
    /// <exception cref="LuaException">the text has more characters than a .NET string holds</exception>
    public static string? ToManagedString(IntPtr l, int idx)
    {
        nuint len;
        byte* p = lua_tolstring(l, idx, &len);
        if (p == null) return null;
        // A UTF-8 text has at most as many characters as bytes, so only a longer one is counted.
        if (len > MaxStringLength && (len > int.MaxValue || System.Text.Encoding.UTF8.GetCharCount(p, (int)len) > MaxStringLength))
            throw new LuaException($"a text of {len} bytes is too long for the host, whose texts hold at most {MaxStringLength} characters");
        return System.Text.Encoding.UTF8.GetString(p, (int)len);
    }
}
