using Bench.Measure;

namespace Bench.SideBySide;

/// <summary>
/// The start-up row side by side: process starts of the host to its first frame, headless with
/// its files unpacked, against starts of a hello-world program, by turns; beside the wall-clock
/// ratio, the median processor time of each start (every thread, user and system), read from the
/// same starts.
/// </summary>
internal static class StartupRow
{
    public static void Run(TextWriter output, int rounds)
    {
        using var starts = new HostStarts();
        var hostProcessor = new List<double>();
        var helloProcessor = new List<double>();
        Comparison wall = Interleaved.Compare(
            () => hostProcessor.Add(ChildProcessorTime.SecondsOf(starts.FirstFrame)),
            () => helloProcessor.Add(ChildProcessorTime.SecondsOf(starts.HelloWorld)),
            rounds, perRound: 1);
        output.WriteLine($"start to the first frame against hello world: {wall}");
        output.WriteLine($"    processor time per start: {Comparison.Format(Interleaved.Median(hostProcessor))} against {Comparison.Format(Interleaved.Median(helloProcessor))}");
    }
}
