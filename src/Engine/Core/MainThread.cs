using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The engine's main thread: the one that first touched the engine, unless claimed later. Other
/// threads hand work to it with <see cref="Post(Action)"/>; posted work runs at the start of the
/// next frame, or, given a delay, at the start of the first frame that delay after the next one.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(Action Action, float Delay)> s_posted = new();

    // Delayed work taken from the queue, with the unscaled time it is due at, in the order it was
    // posted. Main thread only.
    private static readonly List<(Action Action, float Due)> s_waiting = [];
    private static readonly List<Action> s_due = [];
    private static readonly ManualResetEventSlim s_postSignal = new(false);
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that steps the engine loop.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>Queues work for the start of the next frame; callable from any thread.</summary>
    public static void Post(Action action) => Post(action, 0f);

    /// <summary>
    /// Queues work for the start of the first frame at least <paramref name="delaySeconds"/> of
    /// unscaled time after the next one (the next one itself for no delay); callable from any thread.
    /// The delay counts from the next frame because only the main thread reads the clock.
    /// </summary>
    public static void Post(Action action, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        s_posted.Enqueue((action, delaySeconds));
        s_postSignal.Set();
    }

    /// <summary>
    /// Blocks until some thread has posted work or the time is up; true when work waits for the
    /// next frame. Lets a loop driven by explicit frame times wait for other threads' hand-overs
    /// instead of sleeping.
    /// </summary>
    public static bool WaitForPosted(TimeSpan timeout)
    {
        if (!s_posted.IsEmpty || s_waiting.Count > 0) return true;
        s_postSignal.Reset();
        // A post between the first test and the reset has set nothing the wait would see.
        return !s_posted.IsEmpty || s_postSignal.Wait(timeout);
    }

    /// <summary>Makes the calling thread the main thread (the loop does this when it starts or is reset).</summary>
    internal static void Claim() => s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Runs the delayed work now due, then what was posted before this call, where delayed work
    /// gets its due time; work posted meanwhile waits for the next frame.
    /// </summary>
    internal static void Drain()
    {
        TakeDue();
        // By index: work that resets the world clears the list under the loop.
        for (int i = 0; i < s_due.Count; i++) EngineLoop.Run(s_due[i]);
        s_due.Clear();

        int count = s_posted.Count;
        for (int i = 0; i < count && s_posted.TryDequeue(out var posted); i++)
        {
            if (posted.Delay > 0f) s_waiting.Add((posted.Action, Time.unscaledTime + posted.Delay));
            else EngineLoop.Run(posted.Action);
        }
    }

    internal static void Clear()
    {
        s_posted.Clear();
        s_waiting.Clear();
        s_due.Clear();
    }

    // Moves the due work out first, so work that runs may post or reset freely.
    private static void TakeDue()
    {
        float now = Time.unscaledTime;
        int kept = 0;
        for (int i = 0; i < s_waiting.Count; i++)
        {
            var waiting = s_waiting[i];
            if (now >= waiting.Due) s_due.Add(waiting.Action);
            else s_waiting[kept++] = waiting;
        }
        s_waiting.RemoveRange(kept, s_waiting.Count - kept);
    }
}
