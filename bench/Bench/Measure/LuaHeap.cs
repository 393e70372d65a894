using System.Globalization;

namespace Bench.Measure;

/// <summary>
/// Lua-heap bytes per operation, measured by a benchmark's own process in its set-up and read by
/// the summary's column in the host process: one small file per benchmark row.
/// </summary>
public static class LuaHeap
{
    /// <summary>
    /// A Lua helper that runs f(n) with the collector stopped and gives the heap's growth per
    /// operation, from collectgarbage("count") before and after.
    /// </summary>
    public const string MeasureFunction = """
        function luaheapbytes(f, n)
            collectgarbage("collect")
            collectgarbage("stop")
            local before = collectgarbage("count")
            f(n)
            local after = collectgarbage("count")
            collectgarbage("restart")
            return (after - before) * 1024 / n
        end
        """;

    private static string Folder => Path.Combine(Path.GetTempPath(), "gamehost-bench", "luaheap");

    public static void Record(string benchmark, double bytesPerOperation)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, benchmark), bytesPerOperation.ToString("R", CultureInfo.InvariantCulture));
    }

    public static double? Read(string benchmark)
    {
        string path = Path.Combine(Folder, benchmark);
        return File.Exists(path) && double.TryParse(File.ReadAllText(path), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? value
            : null;
    }

    /// <summary>The file name of a row: its class, its method and its parameters.</summary>
    public static string Key(string type, string method, string parameters) => $"{type}.{method}{(parameters.Length > 0 ? "-" + parameters : "")}";
}
