using System.Runtime.InteropServices;

namespace Bench.Measure;

/// <summary>The processor time (every thread, user and system) of the child processes that ended, and were waited for, during an action.</summary>
internal static class ChildProcessorTime
{
    public static double SecondsOf(Action start)
    {
        double before = EndedChildrenSeconds();
        start();
        return EndedChildrenSeconds() - before;
    }

    private static double EndedChildrenSeconds()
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
