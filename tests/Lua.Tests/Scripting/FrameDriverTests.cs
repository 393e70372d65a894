/*
 * Checks the frame events that scripts subscribe to and the driver component that raises them from
 * the engine loop. A test starts the Lua state, which defines the events, and attaches a driver if
 * it needs real frames; EngineLoop.Step then runs the listeners, while other tests call Raise
 * directly. The listener rules are covered too: order, removal by function and object, changes
 * made during a run, and cost. The last tests cover a custom start-up script and a state closed
 * under a live driver.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Scripting;

public class FrameDriverTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Start comes first because it runs the start-up script that defines the events and the frame
    /// functions.
    /// </summary>
    private LuaFrameDriver StartAndDrive()
    {
        _lua.State.Start();
        var driver = new GameObject("driver").AddComponent<LuaFrameDriver>();
        driver.Attach(_lua.State);
        return driver;
    }

    [Fact]
    public void The_scripts_frame_events_get_the_frame_times()
    {
        Time.fixedDeltaTime = 0.05f;
        StartAndDrive();
        _lua.State.DoString("""
            seen = {}
            UpdateEvent:Add(function(dt, unscaled) seen[#seen + 1] = ('update %.2f %.2f'):format(dt, unscaled) end)
            LateUpdateEvent:Add(function(self) seen[#seen + 1] = 'late ' .. self.tag end, { tag = 'obj' })
            FixedUpdateEvent:Add(function(step) seen[#seen + 1] = ('fixed %.2f'):format(step) end)
            """);
        Time.timeScale = 0.5f;
        // A step of 0.2 at scale 0.5 is 0.10 of scaled time, which holds two fixed steps of 0.05.
        // They run before the update, which receives both the scaled and the unscaled time, and
        // the late update comes last.
        EngineLoop.Step(0.2f);
        Assert.Equal("fixed 0.05,fixed 0.05,update 0.10 0.20,late obj", _lua.Eval("table.concat(seen, ',')"));
        Assert.Contains(("LuaState start", LogType.Log), _lua.Logged);
    }

    [Fact]
    public void A_Lua_error_in_one_frame_is_logged_and_the_next_frame_runs()
    {
        StartAndDrive();
        _lua.State.DoString("""
            frames = 0
            UpdateEvent:Add(function() frames = frames + 1; if frames == 1 then error('first frame fails') end end)
            """);
        EngineLoop.Step(0.1f);
        EngineLoop.Step(0.1f);
        // The count of 2 shows that the listener stayed subscribed after its error, and the single
        // logged exception that the second frame ran cleanly.
        Assert.Equal(2.0, _lua.Eval("frames"));
        (string text, LogType type) = Assert.Single(_lua.Logged, l => l.Type == LogType.Exception);
        Assert.Equal("LuaException: [string \"chunk\"]:2: first frame fails", text);
    }

    [Fact]
    public void Listeners_added_or_removed_while_an_event_runs_take_effect_in_order()
    {
        StartAndDrive();
        _lua.State.DoString("""
            log = {}
            local function second() log[#log + 1] = 'second' end
            local function added() log[#log + 1] = 'added' end
            UpdateEvent:Add(function() log[#log + 1] = 'first'; UpdateEvent:Remove(second); UpdateEvent:Add(added) end)
            UpdateEvent:Add(second)
            """);
        // A removal applies at once, so 'second' is skipped although its turn had not come; an
        // addition waits, so 'added' is missing from this run.
        EngineLoop.Step(0.1f);
        Assert.Equal("first", _lua.Eval("table.concat(log, ',')"));
        Assert.Equal(false, _lua.Eval("UpdateEvent:Remove(function() end)"));
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_remove_takes_the_first_of_a_pair()
    {
        StartAndDrive();
        _lua.State.DoString("""
            log = {}
            function say(self, word) log[#log + 1] = self and (self.tag .. word) or word end
            a, b = { tag = 'a' }, { tag = 'b' }
            function plain() log[#log + 1] = 'plain' end
            UpdateEvent:Add(say, a)
            UpdateEvent:Add(plain)
            UpdateEvent:Add(say, b)
            UpdateEvent:Add(plain)
            UpdateEvent:Add(say, a)
            """);
        // Removal takes the earliest match, so the order say a, plain, say b, plain, say a becomes
        // say b, plain, say a after these two calls.
        Assert.Equal(true, _lua.Eval("UpdateEvent:Remove(say, a)"));
        Assert.Equal(true, _lua.Eval("UpdateEvent:Remove(plain)"));
        // Both calls fail to match: one gives no object although the listeners left were added
        // with one, and the other gives a new table that is equal in content but not the same
        // table.
        Assert.Equal(false, _lua.Eval("UpdateEvent:Remove(say)"));
        Assert.Equal(false, _lua.Eval("UpdateEvent:Remove(say, { tag = 'a' })"));
        Assert.Equal(3.0, _lua.Eval("UpdateEvent:Count()"));
        // The argument follows the listener's object, so say gets b and ':' and logs 'b:'.
        _lua.State.DoString("UpdateEvent:Raise(':')");
        Assert.Equal("b:,plain,a:", _lua.Eval("table.concat(log, ',')"));
    }

    [Fact]
    public void Removing_most_listeners_while_an_event_runs_skips_them_and_adds_wait_for_the_next_run()
    {
        StartAndDrive();
        // The fifth listener removes all but the last two, the array is rebuilt meanwhile, and adds
        // made in the run land after it: the run calls the first five and the last two only.
        _lua.State.DoString("""
            log, fns = {}, {}
            for i = 1, 20 do
                fns[i] = function()
                    log[#log + 1] = i
                    if i == 5 then
                        for j = 1, 18 do if j ~= 5 then UpdateEvent:Remove(fns[j]) end end
                        UpdateEvent:Remove(fns[5])
                        UpdateEvent:Add(function() log[#log + 1] = 'new' end)
                    end
                end
                UpdateEvent:Add(fns[i])
            end
            """);
        _lua.State.DoString("UpdateEvent:Raise()");
        Assert.Equal("1,2,3,4,5,19,20", _lua.Eval("table.concat(log, ',')"));
        // The next run starts with the two survivors and then the addition: 20 listeners less 18
        // removed plus 1 added leaves 3.
        _lua.State.DoString("log = {} UpdateEvent:Raise()");
        Assert.Equal("19,20,new", _lua.Eval("table.concat(log, ',')"));
        Assert.Equal(3.0, _lua.Eval("UpdateEvent:Count()"));
    }

    [Fact]
    public void Each_add_and_remove_costs_the_same_whatever_the_count()
    {
        // No driver is attached, since only the event itself is measured.
        _lua.State.Start();
        // Virtual machine instructions, counted by the debug hook: a cost that does not depend on the machine.
        _lua.State.DoString("""
            function cost(n)
                local fns = {}
                for i = 1, n do fns[i] = function() end end
                local ticks = 0
                debug.sethook(function() ticks = ticks + 1 end, '', 100)
                for i = 1, n do FixedUpdateEvent:Add(fns[i]) end
                for i = 1, n do FixedUpdateEvent:Remove(fns[i]) end
                debug.sethook()
                return ticks * 100 / n
            end
            """);
        // The hook fires once per 100 instructions, so ticks * 100 / n is the cost per listener:
        // 300 ticks for 1,000 listeners would be 30 each. The functions are created before the
        // hook is set and are not counted.
        double small = (double)_lua.Eval("cost(1000)")!;
        double large = (double)_lua.Eval("cost(20000)")!;
        // With 20 times the listeners, a search through the list on each call would raise the cost
        // far beyond the factor of 2 allowed here for noise.
        Assert.True(large < small * 2, $"{large} instructions per listener at 20,000 against {small} at 1,000");
        Assert.Equal(0.0, _lua.Eval("FixedUpdateEvent:Count()"));
    }

    [Fact]
    public void A_listener_whose_object_is_NaN_runs_and_cannot_be_removed()
    {
        _lua.State.Start();
        _lua.State.DoString("""
            seen = 0
            function count(obj) if obj ~= obj then seen = seen + 1 end end
            LateUpdateEvent:Add(count, 0/0)
            """);
        // NaN is not equal to itself, so no object passed to Remove can match it. The listener
        // must still be called with it, and only Clear takes it away.
        Assert.Equal(false, _lua.Eval("LateUpdateEvent:Remove(count, 0/0)"));
        _lua.State.DoString("LateUpdateEvent:Raise()");
        Assert.Equal(1.0, _lua.Eval("seen"));
        _lua.State.DoString("LateUpdateEvent:Clear() LateUpdateEvent:Raise()");
        Assert.Equal(1.0, _lua.Eval("seen"));
    }

    [Fact]
    public void The_start_up_script_comes_from_the_loader_when_it_has_one()
    {
        // A custom script must define all three frame functions, even if they are empty.
        _lua.Scripts.Files[LuaState.StartupScriptName] = "started = 'mine'; function Update() end; function LateUpdate() end; function FixedUpdate() end";
        _lua.State.Start();
        Assert.Equal("mine", _lua.Eval("started"));

        // The state is the same one, so LateUpdate from the first script is still a global.
        // Without setting it to nil, the check would find the old function and pass.
        _lua.Scripts.Files[LuaState.StartupScriptName] = "function Update() end; LateUpdate = nil";
        Assert.Equal("the start-up script FrameEvents does not define the function LateUpdate",
            Assert.Throws<LuaException>(() => _lua.State.Start()).Message);
    }

    [Fact]
    public void A_closed_state_leaves_the_driver_quiet_and_released_references_are_collected()
    {
        LuaFrameDriver driver = StartAndDrive();
        using var f = (LuaFunction)_lua.State.DoString("return function() end")[0]!;
        // The count goes from 1 to 2, and the delayed release takes one back during the next step,
        // leaving the 1 that the using declaration gives up.
        f.AddRef();
        _lua.State.DelayRelease(f);
        EngineLoop.Step(0.1f);
        Assert.Equal(1, f.RefCount);

        _lua.State.Dispose();
        // The driver still gets its frame calls after the state is closed; it must neither log an
        // exception nor be disabled.
        EngineLoop.Step(0.1f);
        Assert.DoesNotContain(_lua.Logged, l => l.Type == LogType.Exception);
        Assert.True(driver.enabled);
    }
}
