namespace Engine;

/// <summary>
/// The work the engine hands to other threads (resource reads, bundle openings, transfers). Each
/// piece hands its result back through <see cref="MainThread.Post(Action)"/>, so it lands at the start of
/// a later frame: which one depends on how the threads happen to run.
/// </summary>
public static class BackgroundWork
{
    /// <summary>
    /// When set, the call that starts a piece of work waits for its end, so every result lands at
    /// the start of the next frame, in the order the work was started: a run driven by explicit
    /// frame times then repeats frame for frame. The frame that starts the work takes that long.
    /// </summary>
    public static bool waitForEach { get; set; }

    /// <summary>Runs work that hands its result over itself, on the thread pool or, under <see cref="waitForEach"/>, here and now.</summary>
    internal static void Run(Action work)
    {
        if (waitForEach) work();
        else Task.Run(work);
    }

    /// <summary>Under <see cref="waitForEach"/>, waits for a task that hands its result over when it ends.</summary>
    internal static void AwaitIfWaiting(Task task)
    {
        if (waitForEach) ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }
}
