using System.Diagnostics;
using Engine;
using Xunit;

namespace TestSupport;

/// <summary>
/// Steps the engine with explicit frame times until work handed to other threads (loopback
/// requests, bundle reads) has come back. Those threads get a short pause between frames; a
/// condition still false after 20 seconds fails the test instead of hanging it.
/// </summary>
internal static class Frames
{
    private static readonly TimeSpan s_giveUp = TimeSpan.FromSeconds(20);

    public static void StepUntil(Func<bool> done, string failure = "the condition was not reached", float deltaTime = 0.02f)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < s_giveUp, failure);
            EngineLoop.Step(deltaTime);
#pragma warning disable RS0030 // the other threads run on the real clock
            if (!done()) Thread.Sleep(1);
#pragma warning restore RS0030
        }
    }
}
