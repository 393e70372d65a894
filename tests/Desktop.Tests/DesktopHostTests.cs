using Desktop;
using Engine;

namespace Desktop.Tests;

public class DesktopHostTests : IDisposable
{
    public DesktopHostTests() => EngineLoop.Reset();

    public void Dispose()
    {
        EngineLoop.Reset();
        GC.SuppressFinalize(this);
    }

    private sealed class QuitCounter : MonoBehaviour
    {
        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }

    [Fact]
    public void A_run_that_reaches_its_frame_count_tells_the_behaviours_of_the_quit_once()
    {
        QuitCounter? counter = null;
        var host = new DesktopHost(new HostOptions { Headless = true, Frames = 2, Width = 32, Height = 32 },
            () => counter = new GameObject("q").AddComponent<QuitCounter>());

        Assert.Equal(0, host.Run());

        Assert.Equal(1, counter!.Quits);
    }
}
