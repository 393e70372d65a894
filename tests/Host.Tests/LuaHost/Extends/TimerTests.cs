/*
 * Checks the Lua timers that addSchedule puts on a TimerExtMonoBehaviour: when a record is called,
 * with what time, and when it leaves mTimerList and gives its Lua function back. The constructor
 * defines Lua helpers that append to the global table frame. A test schedules records and steps
 * frames, mostly through Run, which turns what the helpers wrote into one string per frame.
 */
using AppFramework;
using Engine;
using Extends;
using Lua;
using TestSupport;

namespace Host.Tests.LuaHost.Extends;

public sealed class TimerTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    private readonly TimerExtMonoBehaviour _timers;

    public TimerTests()
    {
        _timers = TimerExtMonoBehaviour.getTimerExtMonoBehaviour(new GameObject("timed"));
        // Raises the cap on a frame's time so that the 2.5 second frames below reach the timers in
        // full.
        Time.maximumDeltaTime = 10f;
        // Four significant digits hide float rounding: 0.6f + 0.6f prints as 1.2. The helpers look
        // frame up at each call, so they write into whichever table Run assigned last.
        _world.State.DoString("""
            frame = {}
            function t(dt) frame[#frame + 1] = string.format('%.4g', dt) end
            function named(name) return function() frame[#frame + 1] = name end end
            """);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Steps one frame per time and tells, per frame, the arguments of the calls, "|" between frames.</summary>
    private string Run(params float[] frameTimes)
    {
        var frames = new List<string>();
        foreach (float dt in frameTimes)
        {
            // A new table for each frame keeps the calls of one step apart; a frame without calls
            // gives an empty string between the bars.
            _world.State.DoString("frame = {}");
            ExtendsWorld.Step(dt);
            frames.Add((string)_world.State.Eval("table.concat(frame, ' ')")!);
        }
        return string.Join("|", frames);
    }

    /// <summary>
    /// Each row runs one record through its frames. With second 1 and frames of 0.6 the sum reaches
    /// 1.2 in the second frame, which makes the call, and again in the fourth. A looptime of 0 is
    /// dropped without a call, while -1 runs without end. A time scale of 0 stops only scaled
    /// timers. Rows that end in a drop have a frame after the last call, which gives the walk a
    /// further visit to remove the record.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, false, 1f, new[] { 0.6f, 0.6f, 0.6f, 0.6f, 0.6f }, "|1.2||1.2|", true)]
    [InlineData(0f, -1, false, 1f, new[] { 0.1f, 0.25f, 0.05f }, "0.1|0.25|0.05", false)]
    [InlineData(-1f, 3, false, 1f, new[] { 0.1f, 0.2f, 0.3f, 0.4f }, "0.1|0.2|0.3|", true)]
    [InlineData(0.5f, -1, false, 0f, new[] { 1f, 1f }, "|", false)]
    [InlineData(0.5f, -1, true, 0f, new[] { 0.3f, 0.3f }, "|0.6", false)]
    [InlineData(0.5f, -1, false, 0.5f, new[] { 0.6f, 0.6f, 0.6f }, "|0.6|", false)]
    [InlineData(0.1f, 0, false, 1f, new[] { 0.5f }, "", true)]
    [InlineData(0.1f, 1, false, 1f, new[] { 0.2f, 0.2f }, "0.2|", true)]
    [InlineData(1f, -1, true, 1f, new[] { 2.5f, 0.25f, 0.25f }, "2.5|0.25|0.25", false)]
    [InlineData(float.NaN, 2, false, 1f, new[] { 0.1f, 0.1f, 0.1f }, "0.1|nan|", true)]
    public void A_timer_calls_at_most_once_per_frame_with_the_time_since_its_last_call(
        float second, int looptime, bool isunscale, float timeScale, float[] frames, string calls, bool dropped)
    {
        Time.timeScale = timeScale;
        LuaFunction t = _world.Function("t");
        CountTimerInfo record = _timers.addSchedule(second, looptime, t, isunscale);
        // The sign that Lua prints for a NaN is not part of the rule under test, so both spellings
        // count as equal.
        Assert.Equal(calls, Run(frames).Replace("-nan", "nan", StringComparison.Ordinal));
        Assert.Equal(!dropped, _timers.mTimerList.Contains(record));
        Assert.Equal(!dropped, t.IsAlive);
    }

    /// <summary>
    /// Only one interval is taken off per call: 2.5 - 1 leaves 1.5, the next frame makes 1.75 and
    /// calls again at once, and 0.75 remains.
    /// </summary>
    [Fact]
    public void After_a_long_frame_the_surplus_waits_and_both_times_read_it()
    {
        CountTimerInfo record = _timers.addSchedule(1f, -1, _world.Function("t"), true);
        Assert.Equal("2.5|0.25", Run(2.5f, 0.25f));
        Assert.Equal(0.75f, record.Countdown_time, 5);
        Assert.Equal(0.75f, record.Last_Countdown_time, 5);
    }

    [Fact]
    public void Records_due_in_one_frame_run_in_the_order_they_were_scheduled_and_new_ones_wait()
    {
        // The script's log line is the test's cue to schedule from inside the walk.
        void AddLate(string text, string stackTrace, LogType type)
        {
            // An interval of 0 is due at once, so only the rule that a walk skips records added
            // during it can hold this call back to the second frame.
            if (text == "add") _timers.addSchedule(0f, 1, (LuaFunction)_world.State.Eval("named('late')")!, false);
        }
        Application.logMessageReceived += AddLate;
        try
        {
            _world.State.DoString("function adder() frame[#frame + 1] = 'adder'; Engine.Debug.Log('add') end");
            _timers.addSchedule(0.1f, 1, _world.Function("adder"), false);
            _timers.addSchedule(0.1f, 1, (LuaFunction)_world.State.Eval("named('b')")!, false);
            Assert.Equal("adder b|late", Run(0.1f, 0.1f));
        }
        finally
        {
            Application.logMessageReceived -= AddLate;
        }
    }

    /// <summary>
    /// The list order decides the result. In the first frame own has already been called when
    /// remover runs, so it stays listed until the second frame, while other comes after remover and
    /// is dropped in the same walk. The second walk drops own first, and remover then calls remove
    /// on both dropped records again without an error.
    /// </summary>
    [Fact]
    public void Removal_during_the_walk_stops_the_record_and_drops_it_at_its_next_visit()
    {
        LuaFunction self = _world.Function("t");
        CountTimerInfo own = _timers.addSchedule(0f, -1, self, false);
        _world.State.DoString("function remover(dt) frame[#frame + 1] = 'r'; own:remove(); other:remove() end");
        _timers.addSchedule(0f, -1, _world.Function("remover"), false);
        CountTimerInfo other = _timers.addSchedule(0f, -1, _world.Function("t"), false);
        _world.SetGlobals("own, other", own, other);
        Assert.Equal("0.1 r", Run(0.1f));
        Assert.DoesNotContain(other, _timers.mTimerList);
        Assert.Contains(own, _timers.mTimerList);
        Assert.Equal("r", Run(0.1f));
        Assert.DoesNotContain(own, _timers.mTimerList);
        Assert.False(self.IsAlive);
    }

    [Fact]
    public void A_failing_function_is_logged_and_the_records_after_it_still_run()
    {
        _world.State.DoString("function fails() frame[#frame + 1] = 'x'; error('tick failed') end");
        CountTimerInfo failing = _timers.addSchedule(0f, 3, _world.Function("fails"), false);
        _timers.addSchedule(0f, -1, _world.Function("t"), false);
        Assert.Equal("x 0.1|x 0.2", Run(0.1f, 0.2f));
        // A failed call still uses up a loop: 3 becomes 1 after two frames.
        Assert.Equal(1, failing.looptime);
        Assert.Equal(2, _world.Errors.Count(e => e.StartsWith("A timer of TimerExtMonoBehaviour failed: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_record_without_a_function_counts_down_and_is_dropped()
    {
        CountTimerInfo record = _timers.addSchedule(0f, 2, null, false);
        Run(0.1f, 0.1f, 0.1f);
        Assert.Equal(0, record.looptime);
        Assert.Empty(_timers.mTimerList);
    }

    /// <summary>
    /// The destroyed component does not release the function itself; the reference lives on until
    /// the TimerManager's update in the next step.
    /// </summary>
    [Fact]
    public void A_destroyed_component_gives_its_functions_back_at_the_timer_managers_next_update()
    {
        new GameObject("GameManager").AddComponent<TimerManager>();
        LuaFunction t = _world.Function("t");
        _timers.addSchedule(5f, -1, t, false);
        Engine.Object.DestroyImmediate(_timers);
        Assert.True(t.IsAlive);
        ExtendsWorld.Step();
        Assert.False(t.IsAlive);
    }

    [Fact]
    public void Without_a_timer_manager_the_functions_are_left_to_the_binding_layer()
    {
        LuaFunction t = _world.Function("t");
        _timers.addSchedule(5f, -1, t, false);
        Engine.Object.DestroyImmediate(_timers);
        ExtendsWorld.Step();
        Assert.True(t.IsAlive);
        Assert.Equal(1, t.RefCount);
    }
}
