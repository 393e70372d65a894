using System.Globalization;

namespace Bench.SideBySide;

/// <summary>
/// The rows measured side by side in one process, interleaved rounds and medians of the
/// per-round ratios: <c>sidebyside [binding] [allocation] [hostframe] [physics] [startup] [--rounds N]</c> (every row when none is named).
/// Each row gives the machine's load as it began.
/// </summary>
internal static class SideBySideRun
{
    private const int DefaultRounds = 100;

    private static readonly Dictionary<string, Action<TextWriter, int>> s_rows = new(StringComparer.Ordinal)
    {
        ["binding"] = BindingRows.Run,
        ["allocation"] = (output, _) => FrameAllocationRows.Run(output),
        ["hostframe"] = HostFrameRows.Run,
        ["physics"] = PhysicsStepRow.Run,
        ["startup"] = StartupRow.Run,
    };

    public static int Run(string[] args)
    {
        int rounds = DefaultRounds;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--rounds" && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out rounds) && rounds > 0) i++;
            else if (s_rows.ContainsKey(args[i])) names.Add(args[i]);
            else
            {
                Console.Error.WriteLine($"sidebyside: unknown argument '{args[i]}'; rows: {string.Join(", ", s_rows.Keys)}; --rounds N (a positive count)");
                return 2;
            }
        }
        if (names.Count == 0) names.AddRange(s_rows.Keys);
        foreach (string name in names)
        {
            Console.WriteLine($"== {name} (load {Load()})");
            s_rows[name](Console.Out, rounds);
        }
        return 0;
    }

    // The one-, five- and fifteen-minute load averages.
    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";
}
