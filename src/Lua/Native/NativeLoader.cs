using System.Reflection;
using System.Runtime.InteropServices;

namespace Lua.Native;

/// <summary>
/// Loads the Lua core of the KeraLua package with global symbols, so that C modules which do not
/// link Lua themselves (Debian's cjson, lpeg, …) and our bridge bind to this very core; then the
/// bridge. Every import of this assembly resolves to these two handles.
/// </summary>
internal static partial class NativeLoader
{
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
        IntPtr bridge = dlopen(bridgePath, RtldNow);
        if (bridge == IntPtr.Zero)
            throw new DllNotFoundException($"cannot load the Lua bridge {bridgePath}: {LastError()}");

        s_lua = lua;
        s_bridge = bridge;
        NativeLibrary.SetDllImportResolver(assembly, Resolve);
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
