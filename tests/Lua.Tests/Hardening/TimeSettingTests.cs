/*
 * Checks that time settings which would keep a frame from finishing are refused with a message,
 * and that the largest accepted scale still lets the engine loop complete its steps.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

public sealed class TimeSettingTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("Engine.Time.timeScale = math.huge", "The time scale must be a finite, non-negative number.")]
    [InlineData("Engine.Time.timeScale = 0/0", "The time scale must be a finite, non-negative number.")]
    [InlineData("Engine.Time.fixedDeltaTime = 1e-10", "The fixed step must be a finite number of at least 0.0001 seconds.")]
    public void Settings_that_would_stall_the_first_frame_are_refused(string statement, string message) =>
        Assert.Contains(message, _lua.Error(statement));

    [Fact]
    public void The_largest_time_scale_still_lets_frames_end()
    {
        _lua.State.DoString("Engine.Time.timeScale = 100");
        // At scale 100, each 0.02 second step stands for 2 seconds of scaled time.
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f);
        Assert.Equal(2, Time.frameCount);
    }
}
