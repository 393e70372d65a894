using System.Runtime.InteropServices;
using Lua;

namespace AppFramework;

/// <summary>
/// The libraries scripts require, which the Lua manager opens at its creation: Debian's Lua 5.4 C
/// libraries (cjson, lpeg, bit, socket, mime) and our own stand-ins: "struct" over <c>string.pack</c>,
/// and "pb" and "protobuf_c", which this build does not have.
/// </summary>
internal static class NativeLibraryOpener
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

    // Debian's lpeg 1.0.2 casts counts to a C int unchecked and crashes on one it cannot hold
    // (lpeg.P(2147483648)). Every entry point that takes a count, or a pattern (a number is a
    // count pattern), refuses such a number first; methods go through the same table.
    private const string LpegCountGuard = ModuleGuard.Source + """
        local lpeg = package.loaded.lpeg
        local limit = 2147483647
        local function guard(owner, name, positions)
          local f = owner[name]
          if f == nil then return end
          owner[name] = guarded(f, function(...)
            for _, i in ipairs(positions) do
              local v = (select(i, ...))
              if math.type(v) and not (v >= -limit and v <= limit) then return i, 'count out of range' end
            end
          end)
        end
        for _, name in ipairs({ 'P', 'B', 'C', 'Cs', 'Ct', 'Cmt', 'Cf', 'Cg', 'match', 'Carg', 'setmaxstack' }) do guard(lpeg, name, { 1 }) end
        local meta = getmetatable(lpeg.P(true))
        for _, name in ipairs({ '__add', '__mul', '__sub', '__pow' }) do guard(meta, name, { 1, 2 }) end
        guard(meta, '__div', { 1 })
        return lpeg
        """;

    /// <summary>Opens, in this order, pb, protobuf_c, struct, lpeg (with its count guard), bit and the socket core (as the global "socket").</summary>
    public static void OpenNative(LuaState state)
    {
        foreach (string name in s_unavailable) state.OpenLuaModule(name, Unavailable);
        state.OpenLuaModule("struct", Struct);
        state.OpenCModule(Library("lpeg.so"), "lpeg");
        state.OpenLuaModule("lpeg", LpegCountGuard);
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

    /// <summary>"cjson" and "cjson.safe" are loaded modules from the start, so require finds them without a search; their depths are guarded.</summary>
    public static void OpenJson(LuaState state)
    {
        string cjson = Library("cjson.so");
        state.OpenCModule(cjson, "cjson");
        state.OpenCModule(cjson, "cjson.safe", "luaopen_cjson_safe");
        JsonDepthGuard.Apply(state);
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
