using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The engine's main thread: the one that first touched the engine, unless claimed later. Other
/// threads hand work to it with <see cref="Post"/>; posted work runs at the start of the next frame.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_posted = new();
    private static readonly ManualResetEventSlim s_postSignal = new(false);
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that steps the engine loop.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>Queues work for the start of the next frame; callable from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        s_posted.Enqueue(action);
        s_postSignal.Set();
    }

    /// <summary>
    /// Blocks until some thread has posted work or the time is up; true when work waits for the
    /// next frame. Lets a loop driven by explicit frame times wait for other threads' hand-overs
    /// instead of sleeping.
    /// </summary>
    public static bool WaitForPosted(TimeSpan timeout)
    {
        if (!s_posted.IsEmpty) return true;
        s_postSignal.Reset();
        // A post between the first test and the reset has set nothing the wait would see.
        return !s_posted.IsEmpty || s_postSignal.Wait(timeout);
    }

    /// <summary>Makes the calling thread the main thread (the loop does this when it starts or is reset).</summary>
    internal static void Claim() => s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal static void Drain()
    {
        int count = s_posted.Count;
        for (int i = 0; i < count && s_posted.TryDequeue(out Action? action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    internal static void Clear() => s_posted.Clear();
}
