/*
 * Drives a Laser component through Lua calls and engine steps of 0.25 seconds, and checks the
 * beam's end points, its effects, the completion call and the refusal of bad arguments. The
 * constructor starts the Lua manager, builds the scene, publishes the Lua globals and takes one
 * step, so each test begins with a laser that has already started. A test then fires, steps a
 * known number of frames and reads the line's points or the calls global. Shot times are best kept
 * to multiples of 0.25, because the expected frames are counted from them.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

/// <summary>
/// A laser on "Gun" at (0, 0, 0) with a two-point line, the standing effect <c>me</c> and the shot's
/// effect <c>hit</c>; <c>calls</c> counts the completion calls.
/// </summary>
public sealed class LaserLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();
    private readonly Laser _laser;
    private readonly LineRenderer _line;

    public LaserLuaTests()
    {
        // The manager must be started first, since the chunk further down runs in the Lua state it
        // opens.
        _lua.Create().InitStart();
        var gun = new GameObject("Gun");
        _line = gun.AddComponent<LineRenderer>();
        // Point 0 is the beam's start and point 1 its far end; the tests read both by index.
        _line.positionCount = 2;
        _laser = gun.AddComponent<Laser>();
        new GameObject("Me");
        new GameObject("Hit");
        _lua.State.DoString("""
            laser = Engine.GameObject.Find('Gun'):GetComponent(typeof(Laser))
            me, hit = Engine.GameObject.Find('Me'), Engine.GameObject.Find('Hit')
            laser.MeHitEffect = me
            calls = 0
            function done() calls = calls + 1 end
            """);
        EngineLoop.Step(0.25f); // starts the laser: before any fire it extends toward the origin, where it stands
    }

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_shot_over_four_frames_carries_both_effects_and_calls_once_on_arrival()
    {
        // Four units in one second at 0.25 seconds a step makes one unit a frame, with arrival in
        // frame 4. Frames 5 and 6 are there to show that nothing moves and no second call comes.
        _lua.State.DoString("laser:fire(Vector3.New(0, 4, 0), 1, done, hit)");
        var rows = new List<string>();
        for (int frame = 1; frame <= 6; frame++)
        {
            // Clearing before the third step leaves hit where frame 2 put it, at 2.
            if (frame == 3) _lua.State.DoString("laser:clearHitEffect()");
            EngineLoop.Step(0.25f);
            // The columns are the y of the beam's end, of hit and of me, then the number of
            // completion calls.
            rows.Add($"{_line.GetPosition(1).y} {_lua.Eval("hit.transform.position.y")} {_lua.Eval("me.transform.position.y")} {_lua.Eval("calls")}");
        }
        Assert.Equal(
        [
            "1 1 1 0",
            "2 2 2 0",
            "3 2 3 0", // the shot's effect was cleared: it stays; the standing one goes on
            "4 2 4 1", // arrival in the fourth frame, one call
            "4 2 4 1",
            "4 2 4 1",
        ], rows);
        Assert.Equal(Vector3.up, _laser.transform.up);
    }

    [Fact]
    public void The_start_follows_the_object_and_a_moving_object_carries_the_beam_while_it_extends()
    {
        _lua.State.DoString("laser:fire(Vector3.New(4, 0, 0), 1, nil)");
        // The object moves after the shot is fired, so the beam has to be worked out from the
        // current position and not from the one at firing.
        _laser.transform.position = new Vector3(0f, 2f, 0f);
        EngineLoop.Step(0.25f);
        EngineLoop.Step(0.25f);
        Assert.Equal(new Vector3(0f, 2f, 0f), _line.GetPosition(0));
        // Two of four steps is half the time, so the end lies midway between the moved start (0,
        // 2, 0) and the target (4, 0, 0), which is (2, 1, 0).
        Assert.Equal(new Vector3(2f, 1f, 0f), _line.GetPosition(1));
        EngineLoop.Step(0.25f);
        // This fourth step completes the one-second shot; the move below therefore happens after
        // arrival and shifts only point 0.
        EngineLoop.Step(0.25f);
        _laser.transform.position = new Vector3(-1f, 0f, 0f);
        EngineLoop.Step(0.25f);
        Assert.Equal(new Vector3(-1f, 0f, 0f), _line.GetPosition(0));
        Assert.Equal(new Vector3(4f, 0f, 0f), _line.GetPosition(1)); // arrived: the far end stays
    }

    /// <summary>
    /// Here frames is the step in which the shot arrives: 0.5 seconds gives 2, while a time of zero
    /// or less arrives in the very first step. The row with a nil function checks that arrival
    /// passes without a call.
    /// </summary>
    [Theory]
    [InlineData("laser:fire(Vector3.New(1, 0, 0), 0, done)", 1, 1.0)]
    [InlineData("laser:fire(Vector3.New(1, 0, 0), -2, done, nil)", 1, 1.0)]
    [InlineData("laser:fire(Vector3.New(1, 0, 0), 1, nil, nil)", 4, 0.0)]
    [InlineData("laser:fire(Vector3.zero, 0.5, done)", 2, 1.0)]  // a beam of length 0 still takes its time
    [InlineData("laser:fire(Vector3.New(1, 0, 0), 1, done); laser:fire(Vector3.New(2, 0, 0), 0.5, done)", 2, 1.0)]
    public void Arrival_comes_after_the_time_with_one_call_of_the_latest_shots_function(string shot, int frames, double calls)
    {
        _lua.State.DoString(shot);
        // Stops one step short of arrival, so the check below would catch a call that came too
        // early.
        for (int i = 1; i < frames; i++) EngineLoop.Step(0.25f);
        Assert.Equal(0.0, _lua.Eval("calls"));
        // Goes on past arrival to catch repeated calls. In the row with two shots this makes four
        // steps, one second in all, when the replaced shot would have arrived too; the count of 1
        // shows that its function was dropped.
        for (int i = 0; i < 3; i++) EngineLoop.Step(0.25f);
        Assert.Equal(calls, _lua.Eval("calls"));
    }

    [Fact]
    public void Functions_of_finished_and_abandoned_shots_are_released()
    {
        // These handles are passed straight to fire, which takes over their release; the test
        // doesn't dispose them.
        var abandoned = (Lua.LuaFunction)_lua.State.DoString("return function() end")[0]!;
        var finished = (Lua.LuaFunction)_lua.State.DoString("return done")[0]!;
        _laser.fire(Vector3.zero, 1f, abandoned);
        // Firing again gives up the first shot, and its function is released at once, before any
        // step. The second function must live until the step that calls it, and is released after
        // that.
        _laser.fire(Vector3.zero, 0f, finished);
        Assert.False(abandoned.IsAlive);
        EngineLoop.Step(0.25f);
        Assert.False(finished.IsAlive);
        Assert.Equal(1.0, _lua.Eval("calls"));
    }

    [Fact]
    public void A_failing_completion_function_is_logged_and_not_called_again()
    {
        // The counter goes up before the error is raised, so calls counts attempts; the second
        // step would raise it to 2 if the function were tried again.
        _lua.State.DoString("laser:fire(Vector3.zero, 0, function() calls = calls + 1; error('boom') end)");
        EngineLoop.Step(0.25f);
        EngineLoop.Step(0.25f);
        Assert.Equal(1.0, _lua.Eval("calls"));
        Assert.Contains(_lua.Logged, l => l.Type == LogType.Exception && l.Text.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is one expression, with statements wrapped in a function called on the spot.
    /// Changing p.x leaves the laser's EndPos at 0 because a read hands out a separate value; only
    /// assigning the whole vector changes it. A destroyed effect reads as nil, and clearHitEffect
    /// leaves MeHitEffect alone.
    /// </summary>
    [Theory]
    [InlineData("(function() laser.usetime = -1; return laser.usetime end)()", -1.0)]
    [InlineData("(function() laser.usetime = '2.5'; return laser.usetime end)()", 2.5)]
    [InlineData("(function() local p = laser.EndPos; p.x = 9; return laser.EndPos.x end)()", 0.0)]
    [InlineData("(function() laser.EndPos = Vector3.New(1, 2, 3); return laser.EndPos.z end)()", 3.0)]
    [InlineData("(function() laser:clearHitEffect(); return laser.MeHitEffect == me end)()", true)]
    [InlineData("(function() Engine.Object.DestroyImmediate(me); return laser.MeHitEffect end)()", null)]
    [InlineData("(function() laser.MeHitEffect = nil; return laser.MeHitEffect end)()", null)]
    [InlineData("laser == laser.gameObject:GetComponent(typeof(Laser))", true)]
    public void Scripts_read_and_write_the_beam(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// The function argument can't be left out, only given as nil. The time '1' is refused here
    /// although usetime accepts '2.5', a plain table doesn't pass for a vector, and the effect must
    /// be a GameObject and not a component.
    /// </summary>
    [Theory]
    [InlineData("laser:fire(Vector3.zero, 1)")]
    [InlineData("laser:fire(Vector3.zero, '1', nil)")]
    [InlineData("laser:fire({ 1, 2, 3 }, 1, nil)")]
    [InlineData("laser:fire(Vector3.zero, 1, nil, laser)")]
    [InlineData("laser:fire(Vector3.zero, 1, 5)")]
    [InlineData("laser:fire(Vector3.zero, 1, nil, nil, nil)")]
    [InlineData("Laser.fire(me.transform, Vector3.zero, 1, nil)")]
    public void A_fire_no_form_fits_is_refused(string statements) =>
        Assert.Contains("invalid arguments to method: Laser.fire", _lua.Error(statements), StringComparison.Ordinal);

    /// <summary>
    /// A nil object in an otherwise fitting fire call passes the argument check and fails as a null
    /// reference. Fields reached through the class have no object, and that is reported ahead of a
    /// bad value: 'x' and 1 give the same message.
    /// </summary>
    [Theory]
    [InlineData("Laser.fire(nil, Vector3.zero, 1, done)", "Object reference not set to an instance of an object.")]
    [InlineData("laser:clearHitEffect(1)", "no overload for method takes '2' arguments")]
    [InlineData("Laser.clearHitEffect(me)", "Laser expected, got Engine.GameObject")]
    [InlineData("laser.MeHitEffect = laser", "Engine.GameObject expected, got Laser")]
    [InlineData("local x = Laser.EndPos", "attempt to index EndPos on a nil value")]
    [InlineData("Laser.usetime = 'x'", "attempt to index usetime on a nil value")]
    [InlineData("Laser.usetime = 1", "attempt to index usetime on a nil value")]
    [InlineData("local x = Laser.MeHitEffect", "attempt to index MeHitEffect on a nil value")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    [Fact]
    public void A_destroyed_effect_is_refused_and_the_field_kept()
    {
        // The variable gone still holds its Lua object, but the engine object behind it is
        // destroyed. Such a value is refused and reported as nil, whereas assigning a literal nil
        // is allowed and clears the field.
        _lua.State.DoString("gone = Engine.GameObject.New('Gone'); Engine.Object.DestroyImmediate(gone)");
        Assert.Contains("Engine.GameObject expected, got nil", _lua.Error("laser.MeHitEffect = gone"), StringComparison.Ordinal);
        Assert.Equal(true, _lua.Eval("laser.MeHitEffect == me"));
    }
}
