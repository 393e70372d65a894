/*
 * Runs pairs of actions against each other and prints the median ratio and times of each pair. Run
 * parses the options, sets up the two benchmark classes, builds the table of rows and then times
 * the rows round by round with Time. Warm-up rounds go through the same loop but are not recorded.
 * The lists of ratios and times share the row's index, and Median reduces them once the loop has
 * ended.
 */
using System.Diagnostics;
using System.Globalization;
using Bench.LuaBinding;

namespace Bench;

/// <summary>
/// The binding's speed targets measured side by side in one process, on demand:
/// <c>ratios [--rounds N] [--row I [--side ours|against]]</c> (for a profiler: only the row of that
/// number, from 1, and only one side of it). Each round times both sides of every row once, in alternating
/// order; a row's figure is the median of its per-round ratios, so a machine busy with other work
/// slows both sides of a round alike.
/// </summary>
internal static class RatioRun
{
    private const int WarmUpRounds = 20;

    /// <summary>
    /// Operations divides the time of both sides, so each action must do that many operations per
    /// run. Target is the highest ratio that counts as met; null prints no verdict.
    /// </summary>
    private sealed record Row(string Name, Action Ours, Action Against, int Operations, double? Target);

    public static int Run(string[] args)
    {
        // Zero for the row means all rows.
        int rounds = 200, only = 0;
        string? side = null;
        for (int i = 0; i < args.Length; i++)
        {
            // The value is consumed together with its option; an option that lacks its value falls
            // through to the error and exit code 2.
            if (args[i] == "--rounds" && i + 1 < args.Length) rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--row" && i + 1 < args.Length) only = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--side" && i + 1 < args.Length && args[i + 1] is "ours" or "against") side = args[++i];
            else
            {
                Console.Error.WriteLine($"unknown option {args[i]}");
                return 2;
            }
        }
        // No BenchmarkDotNet runner is at work here, so set-up and clean-up are called by hand.
        var calls = new LuaToHostBenchmarks();
        calls.Setup();
        var frames = new FrameBenchmarks { N = 1_000 };
        frames.Setup();
        // Calls has to match the calls made by one run of a method in the call benchmarks. Frames
        // is both repeat count and divisor, so those two stay in step.
        const int Calls = 10_000, Frames = 20;
        Row[] rows =
        [
            new("o:Add(1), checked / the bridge built without the object check", () => calls.MethodOurs(), () => calls.MethodOursUnchecked(), Calls, 1.05),
            new("o.Value = o.Value + 1, ours / MoonSharp", () => calls.PropertyOurs(), () => calls.PropertyMoonSharp(), Calls, 0.45),
            new("frame of 1,000 movers, ours / the minimal C binding", () => Repeat(frames.Ours, Frames), () => Repeat(frames.MinimalNative, Frames), Frames, 1.2),
            new("o:Add(1), ours / the minimal C binding", () => calls.MethodOurs(), () => calls.MethodMinimalNative(), Calls, null),
            new("o.position = o.position + v, ours / the minimal C binding", () => calls.VectorOurs(), () => calls.VectorMinimalNative(), Calls, null),
            new("frame of 1,000 movers, ours / plain Lua tables", () => Repeat(frames.Ours, Frames), () => Repeat(frames.Floor, Frames), Frames, null),
        ];
        // Rows are numbered from 1, so 3 picks rows[2]; the number must be from 1 to 6.
        if (only != 0) rows = [rows[only - 1]];
        // The side left out becomes an empty action, which leaves the chosen one to fill a
        // profile; the printed ratio then carries no meaning.
        if (side is not null) rows = [.. rows.Select(row => side == "ours" ? row with { Against = () => { } } : row with { Ours = () => { } })];
        var ratios = rows.Select(_ => new List<double>()).ToArray();
        var ours = rows.Select(_ => new List<double>()).ToArray();
        var against = rows.Select(_ => new List<double>()).ToArray();
        for (int round = 0; round < WarmUpRounds + rounds; round++)
        {
            for (int r = 0; r < rows.Length; r++)
            {
                // Even rounds time ours first and odd rounds the other side; the results are put
                // back in order before they are stored.
                bool oursFirst = round % 2 == 0;
                double first = Time(oursFirst ? rows[r].Ours : rows[r].Against);
                double second = Time(oursFirst ? rows[r].Against : rows[r].Ours);
                if (round < WarmUpRounds) continue;
                (double a, double b) = oursFirst ? (first, second) : (second, first);
                // Whole batch times suffice for the ratio, as both sides do the same number of
                // operations. For the figures, 500,000 ns over 10,000 calls gives 50 ns.
                ratios[r].Add(a / b);
                ours[r].Add(a / rows[r].Operations);
                against[r].Add(b / rows[r].Operations);
            }
        }
        calls.Cleanup();
        frames.Cleanup();
        Console.WriteLine($"{rounds} rounds, medians (ns per call or frame)");
        for (int r = 0; r < rows.Length; r++)
        {
            // The median of the ratios, which can differ from the ratio of the two medians printed
            // beside it.
            double ratio = Median(ratios[r]);
            // Compares the unrounded ratio: 1.2004 prints as 1.200 yet misses a target of 1.20.
            string verdict = rows[r].Target is { } target ? $" (target <= {target:F2}: {(ratio <= target ? "met" : "not met")})" : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{rows[r].Name}: {ratio:F3} x{verdict}; {Median(ours[r]):F1} ns against {Median(against[r]):F1} ns"));
        }
        return 0;
    }

    private static void Repeat(Action action, int times)
    {
        for (int i = 0; i < times; i++) action();
    }

    /// <summary>Nanoseconds that one run of the action takes.</summary>
    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds;
    }

    /// <summary>
    /// Sorts a copy and needs at least one value, so the round count must be 1 or more. An even
    /// count averages the middle two: for 200 values, those at indexes 99 and 100.
    /// </summary>
    private static double Median(List<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
