using System.Runtime.InteropServices;
using Bench.Measure;

namespace Bench.SideBySide;

/// <summary>
/// The start-up row side by side: process starts of the host to its first frame, headless with
/// its files unpacked, against starts of a hello-world program, by turns; beside the wall-clock
/// ratio, the median processor time of each start (every thread, user and system).
/// </summary>
internal static class StartupRow
{
    public static void Run(TextWriter output, int rounds)
    {
        using var starts = new HostStarts();
        Comparison wall = Interleaved.Compare(starts.FirstFrame, starts.HelloWorld, rounds, perRound: 1);
        output.WriteLine($"start to the first frame against hello world: {wall}");
        output.WriteLine($"    processor time per start: {Comparison.Format(MedianCpu(starts.FirstFrame, rounds))} against {Comparison.Format(MedianCpu(starts.HelloWorld, rounds))}");
    }

    private static double MedianCpu(Action start, int count)
    {
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            double before = ChildrenCpuSeconds();
            start();
            times[i] = ChildrenCpuSeconds() - before;
        }
        Array.Sort(times);
        return times[count / 2];
    }

    // The processor time of the ended child processes this one has waited for.
    private static double ChildrenCpuSeconds()
    {
        if (getrusage(RusageChildren, out Rusage usage) != 0) throw new InvalidOperationException("getrusage failed: " + Marshal.GetLastPInvokeError());
        return usage.UserSeconds + usage.UserMicroseconds * 1e-6 + usage.SystemSeconds + usage.SystemMicroseconds * 1e-6;
    }

    private const int RusageChildren = -1;

    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        // The counters that follow in struct rusage, unread.
        private unsafe fixed long _rest[14];
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrusage(int who, out Rusage usage);
}
