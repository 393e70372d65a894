using Lua;

namespace AppFramework;

/// <summary>
/// Debian's cjson 2.1.0 takes any nesting depth up to 2147483647 and recurses in C once per level,
/// so a deep table or text under a raised limit overflows the C stack (an abort when encoding, a
/// hang when decoding). Its depth settings refuse a depth beyond <see cref="MaxDepth"/> instead, in
/// both modules and in every instance that <c>new</c> makes. Its number precision needs no guard:
/// cjson itself takes 1 to 14 only.
/// </summary>
internal static class JsonDepthGuard
{
    /// <summary>
    /// Decoding takes about 100 bytes of C stack per level and encoding about 65, so this depth
    /// costs at most half a megabyte, a sixteenth of the 8 MB stack the host's threads get.
    /// </summary>
    public const int MaxDepth = 5000;

    // A depth is what cjson would read as one: an integer, or a text that converts to one.
    private const string Script = ModuleGuard.Source + """
        local limit = ...
        local function refused(depth)
          if type(depth) == 'string' then depth = tonumber(depth) end
          if math.type(depth) and not (depth >= 1 and depth <= limit) then return 1, 'depth out of range' end
        end
        local function guard(json)
          for _, name in ipairs({ 'encode_max_depth', 'decode_max_depth' }) do json[name] = guarded(json[name], refused) end
          local new = json.new
          json.new = function(...) return guard(new(...)) end
          return json
        end
        guard(package.loaded['cjson'])
        guard(package.loaded['cjson.safe'])
        """;

    /// <summary>Guards the loaded modules "cjson" and "cjson.safe".</summary>
    public static void Apply(LuaState state)
    {
        using var guard = (LuaFunction)state.DoString("return function(...) " + Script + " end")[0]!;
        guard.Call(MaxDepth);
    }
}
