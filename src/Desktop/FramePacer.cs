using System.Diagnostics;
using Engine;

namespace Desktop;

/// <summary>Measures real frame times and sleeps so the loop runs at the target frame rate.</summary>
internal sealed class FramePacer
{
    private const int DefaultFrameRate = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrame;

    /// <summary>Seconds since the previous call (0 on the first).</summary>
    public float NextDelta()
    {
        double now = _clock.Elapsed.TotalSeconds;
        float delta = _lastFrame == 0 ? 0f : (float)(now - _lastFrame);
        _lastFrame = now;
        return delta;
    }

    /// <summary>Waits out the rest of the frame.</summary>
    public void WaitForNextFrame()
    {
        int rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
        double due = _lastFrame + 1.0 / rate;
        double left = due - _clock.Elapsed.TotalSeconds;
        #pragma warning disable RS0030 // the frame pacer is the one place that waits on the real clock
if (left > 0.001) Thread.Sleep(TimeSpan.FromSeconds(left));
#pragma warning restore RS0030
    }
}
