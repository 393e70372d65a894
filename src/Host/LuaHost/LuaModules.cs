using System.Runtime.InteropServices;
using Lua;

namespace AppFramework;

/// <summary>
/// The Lua modules the Lua manager opens at its creation: Debian's Lua 5.4 C modules (cjson, lpeg,
/// bit, socket, mime) and our own: "struct" over <c>string.pack</c>, and "pb" and "protobuf_c",
/// which this build does not have.
/// </summary>
internal static class LuaModules
{
    private static readonly string[] s_unavailable = ["pb", "protobuf_c"];

    private const string Struct = """
        return { pack = string.pack, unpack = string.unpack, size = string.packsize }
        """;

    // The module's table fails on every field; require of the name fails the same way.
    private const string Unavailable = """
        local name = ...
        local function unavailable() error(name .. " is not available in this build", 2) end
        package.preload[name] = unavailable
        _G[name] = setmetatable({}, { __index = unavailable, __newindex = unavailable })
        """;

    /// <summary>Opens, in this order, pb, protobuf_c, struct, lpeg, bit and the socket core (as the global "socket").</summary>
    public static void OpenNative(LuaState state)
    {
        foreach (string name in s_unavailable) state.OpenLuaModule(name, Unavailable);
        state.OpenLuaModule("struct", Struct);
        state.OpenCModule(Library("lpeg.so"), "lpeg");
        state.OpenCModule(Library("bit.so"), "bit");
        // The older opener registered itself as "socket"; "socket.core" stays for require's first use.
        state.OpenCModule(Library("socket/core.so"), "socket", "luaopen_socket_core");
    }

    /// <summary>"socket.core" and "mime.core" are opened by the first require of each.</summary>
    public static void PreloadSocket(LuaState state)
    {
        state.PreloadCModule(Library("socket/core.so"), "socket.core");
        state.PreloadCModule(Library("mime/core.so"), "mime.core");
    }

    /// <summary>"cjson" and "cjson.safe" are loaded modules from the start, so require finds them without a search.</summary>
    public static void OpenJson(LuaState state)
    {
        string cjson = Library("cjson.so");
        state.OpenCModule(cjson, "cjson");
        state.OpenCModule(cjson, "cjson.safe", "luaopen_cjson_safe");
    }

    /// <summary>A module's shared object in the system's Lua 5.4 C module folder.</summary>
    private static string Library(string relative)
    {
        foreach (string folder in Folders())
        {
            string path = Path.Combine(folder, relative);
            if (File.Exists(path)) return path;
        }
        throw new DllNotFoundException($"The Lua 5.4 C module {relative} is not installed (setup.sh installs lua-cjson, lua-lpeg, lua-bitop and lua-socket).");
    }

    private static IEnumerable<string> Folders()
    {
        string? triplet = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => "x86_64-linux-gnu",
            Architecture.Arm64 => "aarch64-linux-gnu",
            _ => null,
        };
        if (triplet is not null) yield return $"/usr/lib/{triplet}/lua/5.4";
        yield return "/usr/local/lib/lua/5.4";
        yield return "/usr/lib/lua/5.4";
    }
}
