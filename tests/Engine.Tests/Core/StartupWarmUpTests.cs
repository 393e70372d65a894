namespace Engine.Tests.Core;

/// <summary>
/// The engine's start-up warm-ups run on other threads while the main thread builds the first
/// scene, and the desktop drops any failure of theirs, so a broken one would only quietly stop
/// helping: here they must run through, and make no engine object (which would move every
/// instance id a script sees).
/// </summary>
public class StartupWarmUpTests : EngineTest
{
    [Fact]
    public void Warm_ups_run_through_without_making_engine_objects()
    {
        int before = new GameObject("before").GetInstanceID();
        int step = new GameObject("step").GetInstanceID() - before;

        BundleReadingWarmUp.Run();
        FirstFrameWarmUp.Run();

        Assert.Equal(before + 2 * step, new GameObject("after").GetInstanceID());
        Assert.Empty(Logged);
    }
}
