using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Scripting;

public class FrameDriverTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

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
        EngineLoop.Step(0.1f);
        Assert.Equal("first", _lua.Eval("table.concat(log, ',')"));
        Assert.Equal(false, _lua.Eval("UpdateEvent:Remove(function() end)"));
    }

    [Fact]
    public void The_start_up_script_comes_from_the_loader_when_it_has_one()
    {
        _lua.Scripts.Files[LuaState.StartupScriptName] = "started = 'mine'; function Update() end; function LateUpdate() end; function FixedUpdate() end";
        _lua.State.Start();
        Assert.Equal("mine", _lua.Eval("started"));

        _lua.Scripts.Files[LuaState.StartupScriptName] = "function Update() end; LateUpdate = nil";
        Assert.Equal("the start-up script FrameEvents does not define the function LateUpdate",
            Assert.Throws<LuaException>(() => _lua.State.Start()).Message);
    }

    [Fact]
    public void A_closed_state_leaves_the_driver_quiet_and_released_references_are_collected()
    {
        LuaFrameDriver driver = StartAndDrive();
        using var f = (LuaFunction)_lua.State.DoString("return function() end")[0]!;
        f.AddRef();
        _lua.State.DelayRelease(f);
        EngineLoop.Step(0.1f);
        Assert.Equal(1, f.RefCount);

        _lua.State.Dispose();
        EngineLoop.Step(0.1f);
        Assert.DoesNotContain(_lua.Logged, l => l.Type == LogType.Exception);
        Assert.True(driver.enabled);
    }
}
