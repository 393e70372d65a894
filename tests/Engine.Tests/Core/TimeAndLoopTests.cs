/*
 * Checks the frame clocks, the fixed-step loop, the main-thread queue, the application messages
 * and the reset of the engine. Frames are stepped by hand with chosen lengths, so the expected
 * clock values can be worked out beforehand. Time, the queue and the journal of Probe are static
 * state, and the tests count on starting from frame zero with default settings.
 */
namespace Engine.Tests.Core;

public class TimeAndLoopTests : EngineTest
{
    private sealed class FixedCounter : MonoBehaviour
    {
        public List<float> Deltas { get; } = [];

        /// <summary>
        /// Inside a fixed step Time.deltaTime has to read as the fixed step and not as the length
        /// of the frame, which is why it is recorded here.
        /// </summary>
        protected override void FixedUpdate() => Deltas.Add(Time.deltaTime);
    }

    /// <summary>
    /// The count is the scaled time divided by 0.02 and rounded down: 0.08 × 0.5 = 0.04 gives 2,
    /// and 0.3333 / 0.02 = 16.67 gives 16.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f, 2)]    // 0.05 of scaled time holds two 0.02 steps
    [InlineData(1f, 0.02f, 1)]
    [InlineData(0.5f, 0.08f, 2)]  // half speed
    [InlineData(0f, 0.5f, 0)]     // paused: no fixed steps
    [InlineData(1f, 5f, 16)]      // a long frame is cut to maximumDeltaTime (0.3333)
    public void Fixed_steps_accumulate_scaled_time(float timeScale, float frame, int steps)
    {
        Time.timeScale = timeScale;
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        EngineLoop.Step(frame);
        Assert.Equal(steps, counter.Deltas.Count);
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 0.02f)]
    [InlineData(float.NaN, 0.02f)]
    [InlineData(-0.5f, 0.02f)]
    [InlineData(1f, 1e-10f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, float.NaN)]
    [InlineData(1f, float.PositiveInfinity)]
    public void Time_settings_that_would_stall_the_loop_are_refused(float timeScale, float fixedDeltaTime)
    {
        // A row tests one setter: a timeScale other than 1 is itself the bad value, while 1 marks
        // a row whose fixedDeltaTime is bad.
        if (timeScale != 1f) Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = timeScale);
        else Assert.Throws<ArgumentOutOfRangeException>(() => Time.fixedDeltaTime = fixedDeltaTime);
        // A refused value must leave the earlier setting in force.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void A_frame_takes_at_most_the_cap_of_fixed_steps_drops_the_rest_and_warns_once()
    {
        // The largest scale with the smallest step makes a single 0.02 frame ask for more fixed
        // steps than the cap allows.
        Time.timeScale = Time.MaxTimeScale;
        Time.fixedDeltaTime = Time.MinimumFixedDeltaTime;
        var counter = new GameObject("c").AddComponent<FixedCounter>();

        Step(2, 0.02f);
        // Both frames run into the cap, yet a single warning is expected at the end.
        Assert.Equal(2 * Time.MaximumFixedStepsPerFrame, counter.Deltas.Count);

        Time.timeScale = 1f;
        Time.fixedDeltaTime = 0.02f;
        counter.Deltas.Clear();
        // 0.05 holds two steps of 0.02 with 0.01 left, so any time carried over from the capped
        // frames would show as extra steps.
        Step(1, 0.05f);
        Assert.Equal(2, counter.Deltas.Count); // nothing of the dropped time is left over
        Assert.Equal(["A frame needed more than 100 fixed steps; the rest of its time is dropped (logged once)."], LoggedOf(LogType.Warning));
    }

    [Fact]
    public void Frame_times_follow_the_steps()
    {
        Time.timeScale = 0.5f;
        // Four frames of 0.1 at half speed: 0.4 on the unscaled clocks, 0.2 on the scaled one.
        Step(4, 0.1f);
        Assert.Equal(4, Time.frameCount);
        Assert.Equal(0.1f, Time.unscaledDeltaTime);
        Assert.Equal(0.05f, Time.deltaTime, 5);
        Assert.Equal(0.2f, Time.time, 5);
        Assert.Equal(0.4f, Time.unscaledTime, 5);
        Assert.Equal(0.4f, Time.realtimeSinceStartup, 5);
        Time.timeScale = 0f;
        // A paused frame has no scaled length, so Time.time must stay at 0.2.
        Step();
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.2f, Time.time, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineLoop.Step(float.NaN));
    }

    [Fact]
    public void Clocks_keep_counting_whole_frames_through_a_run_of_hours()
    {
        const float frame = 1f / 60f;
        // Ten hours at 60 frames a second, 2,160,000 frames. Near 36,000 s neighbouring float
        // values lie about 0.004 apart, so adding 0.0167 to a float clock each frame would build
        // up an error far beyond the 0.05 allowed below.
        const int frames = 10 * 3600 * 60;
        Time.timeScale = 0.5f;
        Step(frames, frame);

        // Uses the float frame length widened to double, so that the rounding of 1/60 is in the
        // expected value too.
        double real = frames * (double)frame;
        Assert.Equal(real, Time.unscaledTime, 0.05);
        Assert.Equal(real, Time.realtimeSinceStartup, 0.05);
        Assert.Equal(real / 2, Time.time, 0.05);
        // Fixed time moves in whole steps of 0.02 and may trail the scaled clock by less than one
        // step, which the tolerance covers.
        Assert.Equal(real / 2, Time.fixedTime, 0.05);
    }

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_at_the_next_frame()
    {
        // Null means not run yet, which keeps that case apart from false, a run on the wrong
        // thread.
        bool? ranOnMain = null;
        var worker = new Thread(() => MainThread.Post(() => ranOnMain = MainThread.IsMainThread));
        worker.Start();
        worker.Join();
        Assert.Null(ranOnMain);
        Step();
        Assert.True(ranOnMain);
    }

    [Fact]
    public void A_wait_for_posted_work_ends_when_another_thread_posts_and_says_whether_work_waits()
    {
        Step(); // nothing left over from earlier tests
        Assert.False(MainThread.WaitForPosted(TimeSpan.Zero));

        // Holds the worker back until just before the main thread waits. The post may still land
        // before or during the wait, and both must give true; the 20 s limits keep a failure from
        // hanging the run.
        using var release = new ManualResetEventSlim(false);
        var worker = new Thread(() =>
        {
            release.Wait(TimeSpan.FromSeconds(20));
            MainThread.Post(() => { });
        });
        worker.Start();
        release.Set();
        Assert.True(MainThread.WaitForPosted(TimeSpan.FromSeconds(20)));
        worker.Join();
        Assert.True(MainThread.WaitForPosted(TimeSpan.Zero)); // still waiting for its frame
        Step();
        Assert.False(MainThread.WaitForPosted(TimeSpan.Zero));
    }

    [Fact]
    public void Work_posted_while_the_queue_is_drained_waits_for_the_next_frame()
    {
        var ran = new List<string>();
        MainThread.Post(() =>
        {
            ran.Add("first");
            // Posted from inside the drain. If the queue were drained until empty, this would run
            // in the same frame, and work that posts itself again would never let the frame end.
            MainThread.Post(() => ran.Add("posted by the first"));
        });

        Step();
        Assert.Equal(["first"], ran);
        Step();
        Assert.Equal(["first", "posted by the first"], ran);
    }

    [Fact]
    public void Delayed_work_runs_in_the_first_frame_its_delay_after_the_next_one_in_the_order_posted()
    {
        var ran = new List<string>();
        MainThread.Post(() => ran.Add("first delayed"), 0.5f);
        MainThread.Post(() => ran.Add("at once"));
        MainThread.Post(() => ran.Add("second delayed"), 0.5f);

        EngineLoop.Step(0.25f); // the next frame: the delays count from here
        Assert.Equal(["at once"], ran);
        EngineLoop.Step(0.25f);
        Assert.Equal(["at once"], ran);
        // The clock is now at 0.75, which is 0.5 after the first frame at 0.25. Both delayed
        // actions fall due together and run in the order they were posted.
        EngineLoop.Step(0.25f);
        Assert.Equal(["at once", "first delayed", "second delayed"], ran);
        // One more frame shows that delayed work runs once and is then gone.
        EngineLoop.Step(0.25f);
        Assert.Equal(3, ran.Count);
        Assert.Empty(Logged);
    }

    private sealed class AppListener : MonoBehaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnApplicationFocus(bool hasFocus) => Heard.Add($"focus {hasFocus}");

        protected override void OnApplicationPause(bool pauseStatus) => Heard.Add($"pause {pauseStatus}");

        protected override void OnApplicationQuit() => Heard.Add("quit");
    }

    [Fact]
    public void Application_messages_reach_running_behaviours_only()
    {
        var running = new GameObject("a").AddComponent<AppListener>();
        var disabled = new GameObject("b").AddComponent<AppListener>();
        // Two ways of not running are covered: a disabled component here, and an inactive object
        // below.
        disabled.enabled = false;
        var inactive = new GameObject("c").AddComponent<AppListener>();
        inactive.gameObject.SetActive(false);

        Application.NotifyFocus(false);
        Application.NotifyPause(true);
        // Raises the quit message and returns, so the test can go on to check what was heard.
        Application.Quit();

        Assert.Equal(["focus False", "pause True", "quit"], running.Heard);
        Assert.False(Application.isFocused);
        Assert.Empty(disabled.Heard);
        Assert.Empty(inactive.Heard);
    }

    [Fact]
    public void Reset_destroys_everything_with_callbacks_and_restores_time()
    {
        var go = new GameObject("a");
        // The journal is static and may hold entries from earlier tests.
        Probe.Journal.Clear();
        go.AddComponent<Probe>();
        Step(3);
        Time.timeScale = 2f;
        EngineLoop.Reset();
        // The C# reference outlives the engine object, so the object's life is asked through
        // Exists and not by a null check on the reference.
        Assert.False(go.Exists());
        Assert.Equal("a.OnDestroy", Probe.Journal[^1]);
        Assert.Equal(0, Time.frameCount);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(GameObject.Find("a"));
    }
}
