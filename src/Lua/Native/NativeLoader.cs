using System.Reflection;
using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// Loads the Lua core of the KeraLua package with global symbols, so that C modules which do not
/// link Lua themselves (Debian's cjson, lpeg, …) and our bridge bind to this very core; then the
/// bridge, and checks that the core is the Lua version the bridge was written for. Every import of
/// this assembly resolves to these two handles.
/// </summary>
internal static unsafe partial class NativeLoader
{
    // The bridge binds lazily, so that a core of another version, which lacks some of its
    // functions, gets as far as the version check and its clear message.
    private const int RtldLazy = 1;
    private const int RtldNow = 2;
    private const int RtldNoLoad = 4;
    private const int RtldGlobal = 0x100;

    private static IntPtr s_lua;
    private static IntPtr s_bridge;

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr dlopen(string? file, int mode);

    [LibraryImport("libc.so.6")]
    private static partial IntPtr dlerror();

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr dlsym(IntPtr handle, string name);

    [LibraryImport("libc.so.6")]
    private static partial int dladdr(IntPtr address, out DlInfo info);

    public static void Load()
    {
        if (s_lua != IntPtr.Zero) return;
        Assembly assembly = typeof(NativeLoader).Assembly;

        // The runtime knows where the package put the library (deps.json); we only make it global.
        IntPtr lua = NativeLibrary.Load(LuaNative.LuaLibrary, assembly, null);
        IntPtr symbol = NativeLibrary.GetExport(lua, "lua_newstate");
        if (dladdr(symbol, out DlInfo info) == 0 || info.FileName == IntPtr.Zero)
            throw new DllNotFoundException("cannot find the file of the Lua library");
        string luaPath = Marshal.PtrToStringUTF8(info.FileName)!;
        if (dlopen(luaPath, RtldNow | RtldNoLoad | RtldGlobal) == IntPtr.Zero)
            throw new DllNotFoundException($"cannot load {luaPath} with global symbols: {LastError()}");

        string bridgePath = Path.Combine(Path.GetDirectoryName(assembly.Location) ?? AppContext.BaseDirectory,
            "lib" + LuaNative.BridgeLibrary + ".so");
        if (!File.Exists(bridgePath)) bridgePath = Path.Combine(AppContext.BaseDirectory, "lib" + LuaNative.BridgeLibrary + ".so");
        IntPtr bridge = dlopen(bridgePath, RtldLazy);
        if (bridge == IntPtr.Zero)
            throw new DllNotFoundException($"cannot load the Lua bridge {bridgePath}: {LastError()}");
        if (!NativeLibrary.TryGetExport(lua, "lua_version", out IntPtr version))
            throw new EntryPointNotFoundException($"{luaPath} has no lua_version: it is no Lua 5.4 library");
        IntPtr bridgeVersion = dlsym(bridge, "bridge_luaversion");
        if (bridgeVersion == IntPtr.Zero) throw new EntryPointNotFoundException($"{bridgePath} has no bridge_luaversion");
        CheckVersion(luaPath, ((delegate* unmanaged<IntPtr, double>)version)(IntPtr.Zero), ((delegate* unmanaged<int>)bridgeVersion)());

        s_lua = lua;
        s_bridge = bridge;
        NativeLibrary.SetDllImportResolver(assembly, Resolve);
    }

    /// <summary>Throws unless the Lua core's <c>lua_version()</c> is the version number the bridge was compiled for.</summary>
    internal static void CheckVersion(string library, double found, int expected)
    {
        if (found == expected) return;
        throw new NotSupportedException(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"the Lua library {library} gives lua_version() {found}; the native bridge was written for Lua {expected / 100}.{expected % 100} ({expected})"));
    }

    /// <summary>Opens a shared object (a Lua C module) and returns the address of one of its symbols.</summary>
    public static IntPtr FindSymbol(string path, string symbol)
    {
        Load();
        IntPtr handle = dlopen(path, RtldNow);
        if (handle == IntPtr.Zero) throw new DllNotFoundException($"cannot load {path}: {LastError()}");
        IntPtr address = dlsym(handle, symbol);
        if (address == IntPtr.Zero) throw new EntryPointNotFoundException($"{path} has no {symbol}");
        return address;
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path) => name switch
    {
        LuaNative.LuaLibrary => s_lua,
        LuaNative.BridgeLibrary => s_bridge,
        _ => IntPtr.Zero,
    };

    private static string LastError() => Marshal.PtrToStringUTF8(dlerror()) ?? "unknown error";
}
