/*
 * Runs DesktopHost in process, headless and for a few small frames, and checks what behaviours see
 * of a run: frame times, the quit, and the teardown. The callback given to the host creates the
 * objects, and the private behaviours record the messages they receive. The tests keep references
 * to these recorders and read them after Run has returned, when the host has already ended the
 * run.
 */
using Engine;
using TestSupport;

namespace Desktop.Tests;

public class DesktopHostTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class QuitCounter : MonoBehaviour
    {
        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }

    private sealed class EndRecorder : MonoBehaviour
    {
        public List<string> Steps { get; } = [];

        protected override void OnApplicationQuit() => Steps.Add("quit");

        protected override void OnDisable() => Steps.Add("disable");

        protected override void OnDestroy() => Steps.Add("destroy");
    }

    [Fact]
    public void The_end_of_a_run_delivers_the_quit_then_disables_and_destroys_every_object()
    {
        // The recorders are held here because their objects are destroyed by the time Run returns.
        var recorders = new List<EndRecorder>();
        var host = new DesktopHost(new HostOptions { Headless = true, Frames = 1, Width = 32, Height = 32 }, () =>
        {
            var root = new GameObject("root");
            recorders.Add(root.AddComponent<EndRecorder>());
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            recorders.Add(child.AddComponent<EndRecorder>());
            // A kept object survives scene changes, so it needs its own check that the end of the
            // run destroys it too.
            var kept = new GameObject("kept");
            Engine.Object.DontDestroyOnLoad(kept);
            recorders.Add(kept.AddComponent<EndRecorder>());
        });

        Assert.Equal(0, host.Run());

        // The exact list fixes the order and also fails on a message delivered twice.
        Assert.All(recorders, r => Assert.Equal(["quit", "disable", "destroy"], r.Steps));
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

    private sealed class Quitter : MonoBehaviour
    {
        public int Frames { get; private set; }

        protected override void Update()
        {
            // The second of the ten allowed frames asks for the quit, so the frame count cannot be
            // what ends the run.
            if (++Frames == 2) Application.Quit(7);
        }
    }

    [Fact]
    public void A_quit_with_a_code_stops_the_loop_before_the_next_frame_and_the_run_ends_with_the_code()
    {
        Quitter? quitter = null;
        QuitCounter? counter = null;
        var host = new DesktopHost(new HostOptions { Headless = true, Frames = 10, Width = 32, Height = 32 }, () =>
        {
            var go = new GameObject("q");
            quitter = go.AddComponent<Quitter>();
            counter = go.AddComponent<QuitCounter>();
        });

        Assert.Equal(7, host.Run());

        // Frames stays at 2 because no third Update runs, and the quit that Application.Quit
        // starts is still delivered once.
        Assert.Equal((2, 1), (quitter!.Frames, counter!.Quits));
    }

    private sealed class FrameTimeRecorder : MonoBehaviour
    {
        public List<float> Deltas { get; } = [];

        protected override void Update() => Deltas.Add(Time.deltaTime);
    }

    [Fact]
    public void A_fixed_frame_time_steps_every_frame_by_exactly_that_time()
    {
        FrameTimeRecorder? recorder = null;
        var host = new DesktopHost(new HostOptions { Headless = true, Frames = 3, Width = 32, Height = 32, FixedDeltaTime = 0.25f },
            () => recorder = new GameObject("t").AddComponent<FrameTimeRecorder>());

        Assert.Equal(0, host.Run());

        // 0.25 has an exact binary form, so the comparison needs no tolerance.
        Assert.Equal([0.25f, 0.25f, 0.25f], recorder!.Deltas);
    }
}
