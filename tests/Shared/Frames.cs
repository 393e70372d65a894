using System.Diagnostics;
using Engine;

namespace TestSupport;

/// <summary>
/// Steps the engine with explicit frame times until work handed to other threads (loopback
/// requests, bundle reads) has come back. Between frames it waits for those threads to post
/// their results to the main thread; a condition still false after 20 seconds fails the test
/// instead of hanging it.
/// </summary>
internal static class Frames
{
    private static readonly TimeSpan s_giveUp = TimeSpan.FromSeconds(20);

    // The longest gap between frames: a hand-over posted by another thread ends it at once, and a
    // condition that needs only more frames gets them soon.
    private static readonly TimeSpan s_handOverWait = TimeSpan.FromMilliseconds(1);

    public static void StepUntil(Func<bool> done, string failure = "the condition was not reached", float deltaTime = 0.02f)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < s_giveUp, failure);
            EngineLoop.Step(deltaTime);
            if (!done()) MainThread.WaitForPosted(s_handOverWait);
        }
    }
}
