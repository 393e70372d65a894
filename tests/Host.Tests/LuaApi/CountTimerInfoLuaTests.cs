/*
 * Checks the timer record as Lua scripts see it: building one, reading and writing its fields, and
 * steering a timer that is running. Records come either from the script's own constructor, which
 * only fills in the fields, or from a timer component that keeps them in a list and calls them as
 * frames pass. The Lua function f counts its calls and keeps the last time it was given, so tests
 * step the world and then read those globals. Function references are counted, and some tests
 * check when they are given back.
 */
using Engine;
using Extends;
using Host.Tests.LuaHost.Extends;
using Lua;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class CountTimerInfoLuaTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the world above exists before this object is
    /// made.
    /// </summary>
    private readonly TimerExtMonoBehaviour _timers = TimerExtMonoBehaviour.getTimerExtMonoBehaviour(new GameObject("timed"));

    public CountTimerInfoLuaTests() => _world.State.DoString("Info = Extends.CountTimerInfo; calls = 0; function f(dt) calls = calls + 1; last = dt end");

    public void Dispose() => _world.Dispose();

    /// <summary>A running record of the object's timers, as the Lua global <c>r</c>.</summary>
    private CountTimerInfo Running(float second, int looptime, bool isunscale = false)
    {
        CountTimerInfo record = _timers.addSchedule(second, looptime, _world.Function(), isunscale);
        _world.SetGlobals("r", record);
        return record;
    }

    /// <summary>
    /// Lua numbers arrive as doubles, hence the comparisons with 3.0 and not 3.
    /// </summary>
    private double Calls => (double)_world.State.Eval("calls")!;

    /// <summary>
    /// Seconds are kept as a float, so 0.1 reads back as 0.10000000149. Counts are cut towards
    /// zero: 2.9 gives 2 and -2.9 gives -2, while infinity becomes the lowest int and a NaN becomes
    /// 0. Numeric text is accepted as a number, and a refused write leaves the old value.
    /// </summary>
    [Theory]
    [InlineData("local r = Info.New(1.5, 3, f, false); return r.second, r.looptime, r.Countdown_time, r.Last_Countdown_time, r.func == f, r.isunscale",
        new object[] { 1.5, 3.0, 0.0, 0.0, true, false })]
    [InlineData("local r = Info.New(0.1, 2.9, nil, nil); return r.second, r.looptime, r.func, r.isunscale",
        new object[] { 0.100000001490116119384765625, 2.0, null!, false })]
    [InlineData("local r = Info.New('2', -2.9, nil, true); return r.second, r.looptime, r.isunscale", new object[] { 2.0, -2.0, true })]
    [InlineData("local r = Info.New(1, 5, f, false); r:remove(); return r.looptime, r.second", new object[] { 0.0, 1.0 })]
    [InlineData("local r = Info.New(1, 5, f, false); r.looptime = math.huge; return r.looptime", new object[] { -2147483648.0 })]
    [InlineData("local r = Info.New(1, 5, f, false); r.looptime = 0/0; return r.looptime", new object[] { 0.0 })]
    [InlineData("local r = Info.New(1, 5, f, false); r.isunscale = true; r.isunscale = nil; return r.isunscale", new object[] { false })]
    [InlineData("local r = Info.New(1, 5, f, false); pcall(function() r.second = 'x' end); return r.second", new object[] { 1.0 })]
    [InlineData("local r = Info.New(1, 5, f, false); r.Countdown_time = 0.25; r.Last_Countdown_time = 0.5; return r.Countdown_time, r.Last_Countdown_time", new object[] { 0.25, 0.5 })]
    [InlineData("return tostring(Info.New(1, 1, nil, false))", new object[] { "Extends.CountTimerInfo" })]
    public void Records_read_and_write_their_fields(string chunk, object?[] expected) => Assert.Equal(expected, _world.State.DoString(chunk));

    [Fact]
    public void A_record_made_by_New_is_never_called()
    {
        // With no wait and an endless count this would be called in each frame if it were
        // scheduled; New adds it to no list.
        _world.State.DoString("free = Info.New(0, -1, f, false)");
        ExtendsWorld.Step(frames: 3);
        Assert.Equal(0.0, Calls);
    }

    [Fact]
    public void A_running_record_calls_its_count_then_leaves_the_list_and_its_function_reads_nil()
    {
        CountTimerInfo record = Running(0f, 3);
        // One frame more than the count, to show that the fourth makes no further call.
        ExtendsWorld.Step(frames: 4);
        Assert.Equal(3.0, Calls);
        Assert.DoesNotContain(record, _timers.mTimerList);
        Assert.Equal([0.0, null], _world.State.DoString("return r.looptime, r.func"));
    }

    /// <summary>
    /// Removing only sets the count to 0; the record leaves the list at the next update. Writing 1
    /// before then keeps it for one more call, so the total is 1 + 1 = 2.
    /// </summary>
    [Fact]
    public void Remove_stops_a_running_record_and_a_new_count_before_the_next_update_keeps_it()
    {
        Running(0f, -1);
        ExtendsWorld.Step();
        _world.State.DoString("r:remove()");
        Assert.Equal(0.0, _world.State.Eval("r.looptime"));
        _world.State.DoString("r.looptime = 1");
        ExtendsWorld.Step(frames: 3);
        Assert.Equal(2.0, Calls);
        Assert.Empty(_timers.mTimerList);
    }

    [Fact]
    public void Writing_nil_to_func_keeps_the_record_counting_and_a_replaced_function_goes_back_later()
    {
        CountTimerInfo record = Running(0f, 2);
        LuaFunction f = record.func!;
        _world.State.DoString("r.func = nil");
        // Dropping the last reference does not free the function on the spot; that happens when
        // the state collects. The record goes on counting down without a function and leaves the
        // list after its two turns.
        Assert.True(f.IsAlive);
        _world.State.Collect();
        Assert.False(f.IsAlive);
        ExtendsWorld.Step(frames: 3);
        Assert.Equal(0.0, Calls);
        Assert.Empty(_timers.mTimerList);
    }

    [Fact]
    public void A_long_frame_fires_once_with_its_length_and_the_surplus_is_read_back()
    {
        // Raised so that the 2.5 s frame is not cut to the engine's limit on frame length.
        Time.maximumDeltaTime = 10f;
        Running(1f, -1);
        ExtendsWorld.Step(2.5f);
        // One call per frame, however many periods have passed: 2.5 - 1 leaves 1.5. The next frame
        // makes 1.5 + 0.25 = 1.75, which fires again and leaves 0.75. The function gets the length
        // of the frame, not the period.
        Assert.Equal([1.0, 2.5, 1.5, 1.5], _world.State.DoString("return calls, last, r.Countdown_time, r.Last_Countdown_time"));
        ExtendsWorld.Step(0.25f);
        Assert.Equal([2.0, 0.25, 0.75, 0.75], _world.State.DoString("return calls, last, r.Countdown_time, r.Last_Countdown_time"));
    }

    /// <summary>
    /// A dot call passes no record, so remove() counts 0 arguments and r.remove(r, 1) counts 2. A
    /// nil self passes the type check and fails only when used. Fields read on the class table have
    /// no record behind them; on writing, the value's type is checked first, so Info.second = 'x'
    /// complains about the string and not about the missing record.
    /// </summary>
    [Theory]
    [InlineData("Info.New(1, 2, f)", "invalid arguments to ctor method: Extends.CountTimerInfo.New")]
    [InlineData("Info.New(1, 2, f, false, 5)", "invalid arguments to ctor method: Extends.CountTimerInfo.New")]
    [InlineData("Info.New('x', 2, f, false)", "number expected, got string")]
    [InlineData("Info.New(1, {}, f, false)", "number expected, got table")]
    [InlineData("Info.New(1, 2, 3, false)", "function expected, got number")]
    [InlineData("Info.New(1, 2, f, 1)", "boolean expected, got number")]
    [InlineData("Info.New(1, 2, f, false).remove()", "no overload for method takes '0' arguments")]
    [InlineData("local r = Info.New(1, 2, f, false); r.remove(r, 1)", "no overload for method takes '2' arguments")]
    [InlineData("Info.New(1, 2, f, false).remove(Engine.GameObject.New('x'))", "Extends.CountTimerInfo expected, got Engine.GameObject")]
    [InlineData("Info.New(1, 2, f, false).remove(5)", "Extends.CountTimerInfo expected, got number")]
    [InlineData("Info.New(1, 2, f, false).remove(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("local x = Info.second", "attempt to index second on a nil value")]
    [InlineData("Info.looptime = 1", "attempt to index looptime on a nil value")]
    [InlineData("local x = Info.Countdown_time", "attempt to index Countdown_time on a nil value")]
    [InlineData("Info.Last_Countdown_time = 1", "attempt to index Last_Countdown_time on a nil value")]
    [InlineData("Info.func = f", "attempt to index func on a nil value")]
    [InlineData("local x = Info.isunscale", "attempt to index isunscale on a nil value")]
    [InlineData("Info.second = 'x'", "number expected, got string")]
    [InlineData("local r = Info.New(1, 2, f, false); r.func = 1", "function expected, got number")]
    [InlineData("local r = Info.New(1, 2, f, false); r.isunscale = 'yes'", "boolean expected, got string")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _world.State.Error(statements), StringComparison.Ordinal);

    [Fact]
    public void A_refused_constructor_or_setter_keeps_no_count_of_the_function()
    {
        using LuaFunction f = _world.Function();
        // The function is a valid third argument and the fourth is refused, so a reference taken
        // for it must be given back. The setter below likewise gets a good function but has no
        // record to store it in. Only the reference held by this test may remain.
        _world.State.Error("Info.New(1, 2, f, 1)");
        _world.State.Error("Info.func = f");
        Assert.Equal(1, f.RefCount);
    }
}
