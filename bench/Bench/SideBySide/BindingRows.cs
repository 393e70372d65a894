using Bench.LuaBinding;
using Bench.Measure;

namespace Bench.SideBySide;

/// <summary>
/// The binding's speed rows side by side: the checked method call against the bridge built
/// without the object check, the property against MoonSharp, and the frame of scripted movers
/// against the minimal C binding and plain Lua tables.
/// </summary>
internal static class BindingRows
{
    private const int FramesPerRound = 20, WarmUpRounds = 20;

    // Operations: the calls or frames that one run of a side makes, so the times read per call or frame.
    private sealed record Row(string Name, Action Ours, Action Against, int Operations, int RunsPerRound, double? Target);

    public static void Run(TextWriter output, int rounds)
    {
        var calls = new LuaToHostBenchmarks();
        calls.Setup();
        var frames = new FrameBenchmarks { N = 1_000 };
        frames.Setup();
        try
        {
            Row[] rows =
            [
                Calls("o:Add(1), checked / the bridge built without the object check", () => calls.MethodOurs(), () => calls.MethodOursUnchecked(), 1.05),
                Calls("o.Value = o.Value + 1, ours / MoonSharp", () => calls.PropertyOurs(), () => calls.PropertyMoonSharp(), 0.45),
                Frames("frame of 1,000 movers, ours / the minimal C binding", frames.Ours, frames.MinimalNative, 1.2),
                Calls("o:Add(1), ours / the minimal C binding", () => calls.MethodOurs(), () => calls.MethodMinimalNative(), null),
                Calls("o.position = o.position + v, ours / the minimal C binding", () => calls.VectorOurs(), () => calls.VectorMinimalNative(), null),
                Frames("frame of 1,000 movers, ours / plain Lua tables", frames.Ours, frames.Floor, null),
            ];
            foreach (Row row in rows)
            {
                Comparison perRun = Interleaved.Compare(row.Ours, row.Against, rounds, row.RunsPerRound, WarmUpRounds);
                Comparison comparison = perRun with { Subject = perRun.Subject / row.Operations, Baseline = perRun.Baseline / row.Operations };
                string verdict = row.Target is { } target ? FormattableString.Invariant($" (target ≤ {target:0.00}: {(comparison.Ratio <= target ? "met" : "not met")})") : "";
                output.WriteLine($"{row.Name}: {comparison}{verdict}");
            }
        }
        finally
        {
            calls.Cleanup();
            frames.Cleanup();
        }
    }

    // One run of a call row's benchmark method makes its whole loop of calls in Lua.
    private static Row Calls(string name, Action ours, Action against, double? target) =>
        new(name, ours, against, LuaToHostBenchmarks.Calls, 1, target);

    private static Row Frames(string name, Action ours, Action against, double? target) =>
        new(name, ours, against, 1, FramesPerRound, target);
}
