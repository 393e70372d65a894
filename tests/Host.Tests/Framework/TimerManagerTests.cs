/*
 * Pins down when TimerManager fires its entries. EngineLoop.Step advances one frame by the given
 * seconds, and on each frame the manager walks its entries, adds the elapsed time and calls those
 * that are due. addSchedule takes an interval, a number of firings (-1 for endless) and a callback
 * that receives the time since its last firing. The later tests cover entries added during a walk,
 * callbacks that throw and additions from other threads.
 */
using AppFramework;
using Engine;
using TestSupport;

namespace Host.Tests.Framework;

public sealed class TimerManagerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TimerManager _timers;

    public TimerManagerTests()
    {
        // Adding the component to a GameObject makes the engine drive it and sets
        // TimerManager.Instanse.
        _timers = new GameObject("GameManager").AddComponent<TimerManager>();
    }

    public void Dispose() => _world.Dispose();

    private static void Frames(int count, float seconds)
    {
        for (int i = 0; i < count; i++) EngineLoop.Step(seconds);
    }

    [Fact]
    public void Creation_and_destruction_set_and_clear_the_instance()
    {
        Assert.Same(_timers, TimerManager.Instanse);
        Engine.Object.DestroyImmediate(_timers.gameObject);
        Assert.Null(TimerManager.Instanse);
    }

    /// <summary>
    /// With interval 0.75 and steps of 0.5, the time reaches 1.0 on walk 2 and fires, keeping 0.25.
    /// Walk 3 makes it exactly 0.75 and fires, walk 4 has 0.5, and walk 5 has 1.0 and fires for the
    /// third time. All these values are exact in binary, so rounding cannot shift a firing.
    /// </summary>
    [Fact]
    public void Remainders_carry_over_and_a_finished_entry_goes_at_the_next_walk()
    {
        var firings = new List<(int Walk, float Dt)>();
        int walk = 0;
        _timers.addSchedule(0.75f, 3, dt => firings.Add((walk, dt)));

        for (walk = 1; walk <= 5; walk++) EngineLoop.Step(0.5f);
        // The entry has used up its three firings but is still counted, because it is removed on
        // the following walk.
        Assert.Equal(1, _timers.ScheduleCount);
        EngineLoop.Step(0.5f);

        Assert.Equal([(2, 1.0f), (3, 0.5f), (5, 1.0f)], firings);
        Assert.Equal(0, _timers.ScheduleCount);
    }

    /// <summary>
    /// After 2 seconds one firing leaves 1.5. The short frames then see 1.501, 1.002 and 0.503,
    /// each enough for one more firing, and the last sees 0.004, which is not.
    /// </summary>
    [Fact]
    public void Long_frame_catches_up_one_firing_per_frame()
    {
        int fired = 0;
        _timers.addSchedule(0.5f, -1, _ => fired++);

        EngineLoop.Step(2f);
        Assert.Equal(1, fired);
        Frames(3, 0.001f);
        Assert.Equal(4, fired);
        EngineLoop.Step(0.001f);
        Assert.Equal(4, fired);
    }

    [Fact]
    public void Endless_entries_never_count_down_and_zero_interval_fires_every_walk_with_the_frame_time()
    {
        var dts = new List<float>();
        TimerSchedule endless = _timers.addSchedule(0f, -1, dts.Add);

        Frames(4, 0.25f);

        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f], dts);
        // The count must stay at -1; counting down would change the value that marks the entry as
        // endless.
        Assert.Equal(-1, endless.count);
        Assert.Equal(1, _timers.ScheduleCount);
    }

    [Fact]
    public void Count_one_runs_once_count_zero_never_and_both_leave()
    {
        int once = 0, never = 0;
        _timers.addSchedule(0f, 1, _ => once++);
        // A count of zero is dropped without a call, so it must be tested before firing and not
        // after.
        _timers.addSchedule(0f, 0, _ => never++);

        Frames(3, 0.1f);

        Assert.Equal((1, 0), (once, never));
        Assert.Equal(0, _timers.ScheduleCount);
    }

    [Fact]
    public void Entries_firing_in_one_frame_run_oldest_first()
    {
        var order = new List<string>();
        _timers.addSchedule(0.1f, 1, _ => order.Add("old"));
        _timers.addSchedule(0.1f, 1, _ => order.Add("new"));

        EngineLoop.Step(0.2f);

        Assert.Equal(["old", "new"], order);
    }

    [Fact]
    public void Time_scale_zero_does_not_stop_the_timers()
    {
        int fired = 0;
        _timers.addSchedule(0.5f, 1, _ => fired++);
        // Scaled time would stand still here, so the timers must run on unscaled time: 0.6 seconds
        // still passes the 0.5 interval.
        Time.timeScale = 0f;

        EngineLoop.Step(0.6f);

        Assert.Equal(1, fired);
    }

    /// <summary>
    /// The entry added by b joins the frame that is already running, but after c, so adding during
    /// a walk neither skips nor repeats an older entry.
    /// </summary>
    [Fact]
    public void Entries_added_by_a_callback_run_in_the_same_frame_and_none_is_skipped()
    {
        var order = new List<string>();
        _timers.addSchedule(0f, 1, _ => order.Add("a"));
        _timers.addSchedule(0f, 1, _ =>
        {
            order.Add("b");
            _timers.addSchedule(0f, 1, _ => order.Add("added by b"));
        });
        _timers.addSchedule(0f, 1, _ => order.Add("c"));

        EngineLoop.Step(0.1f);

        Assert.Equal(["a", "b", "c", "added by b"], order);
    }

    [Fact]
    public void A_callback_that_reschedules_itself_cannot_hold_the_frame()
    {
        int runs = 0;
        void Again(float _)
        {
            runs++;
            _timers.addSchedule(0f, 1, Again);
        }
        _timers.addSchedule(0f, 1, Again);

        // Each frame runs two entries, so three frames give six. If every new copy ran in the same
        // frame, the first step would not return.
        Frames(3, 0.1f);

        // Its own turn, then the copy it added during that turn; the copy's copy waits.
        Assert.Equal(6, runs);
    }

    /// <summary>
    /// The failing entry must be spent even though its callback threw. It is older than "last", so
    /// if it fired again in the second frame it would end that walk too, and "last" would not run.
    /// </summary>
    [Fact]
    public void A_failing_callback_ends_the_walk_and_the_rest_run_next_frame()
    {
        var order = new List<string>();
        _timers.addSchedule(0f, 1, _ => order.Add("first"));
        _timers.addSchedule(0f, 1, _ => throw new InvalidOperationException("boom"));
        _timers.addSchedule(0f, 1, _ => order.Add("last"));
        var logged = new List<string>();
        void Listen(string condition, string stack, LogType type) => logged.Add(condition);
        // The exception goes to the engine log and does not escape from Step. The event is static,
        // so the listener is removed in the finally block to keep it out of other tests.
        Application.logMessageReceived += Listen;
        try
        {
            EngineLoop.Step(0.1f);
            Assert.Equal(["first"], order);
            Assert.Contains(logged, line => line.Contains("boom"));

            EngineLoop.Step(0.1f);
            Assert.Equal(["first", "last"], order);
            EngineLoop.Step(0.1f);
            Assert.Equal(["first", "last"], order);
            Assert.Equal(0, _timers.ScheduleCount);
        }
        finally
        {
            Application.logMessageReceived -= Listen;
        }
    }

    [Fact]
    public void Closures_from_other_threads_run_exactly_once_on_the_main_thread()
    {
        const int threads = 4, perThread = 500;
        int mainThread = Environment.CurrentManagedThreadId;
        // One slot per closure, 2,000 in all. Thread 2 with i = 7 uses slot 2 * 500 + 7 = 1007, so
        // a lost closure shows as 0 and a repeated one as 2.
        var runs = new int[threads * perThread];
        int offMain = 0;
        // Holds all producers until they can start together, so that their additions overlap with
        // each other and with the frames.
        using var go = new ManualResetEventSlim();
        Task[] producers = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            go.Wait();
            for (int i = 0; i < perThread; i++)
            {
                // Declared inside the loop so that each closure captures its own slot; capturing i
                // would share one variable among them.
                int slot = t * perThread + i;
                _timers.addSchedule(0f, 1, _ =>
                {
                    runs[slot]++;
                    if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                });
            }
        })).ToArray();

        go.Set();
        while (!producers.All(p => p.IsCompleted)) EngineLoop.Step(0.016f);
        // Entries added just before the producers ended still need a frame to fire and another to
        // be removed.
        Frames(3, 0.016f);

        Assert.All(runs, count => Assert.Equal(1, count));
        Assert.Equal(0, offMain);
        Assert.Equal(0, _timers.ScheduleCount);
    }
}
