using Lua;

namespace Bench.LuaBinding;

/// <summary>
/// The design's own floor: host-object shapes bound by a few lines of C with no checks and no
/// host behind them (Native/minimalbinding.c). Loading it gives the state the globals
/// <c>MinimalCounter()</c> (an object with the method Add) and <c>MinimalMover()</c> (an object whose every key
/// reads and writes its position as a vector table).
/// </summary>
public static class MinimalBinding
{
    public static void Load(LuaState state)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "libminimalbinding.so");
        state.DoString($"""
            local open = assert(package.loadlib({Quote(path)}, "luaopen_minimalbinding"))
            MinimalCounter, MinimalMover = open(Vector3)
            """);
    }

    private static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
