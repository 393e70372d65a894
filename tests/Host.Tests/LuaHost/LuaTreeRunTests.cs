/*
 * Runs a whole tree of Lua tasks through the engine loop and compares the log of its steps with a
 * computed text. A factory module builds both task tables, their functions append to the global
 * calls, and the test adds a bar after each frame.
 */
using Engine;

namespace Host.Tests.LuaHost;

public sealed class LuaTreeRunTests : IDisposable
{
    private readonly LuaTaskWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_sequence_over_a_selector_of_two_Lua_tasks_runs_60_frames_in_the_expected_step_order()
    {
        // "tired" succeeds at every third update; "walk" takes two updates per run.
        _world.Module("steps", """
            calls = {}
            return function(name)
                local M = {}
                local function log(step) calls[#calls + 1] = name .. "." .. step end
                local count = 0
                function M.OnAwake(task) log("Awake") end
                function M.OnStart(task) log("Start") end
                function M.OnEnd(task) log("End") end
                function M.OnBehaviorComplete(task) log("Complete") end
                if name == "tired" then
                    function M.OnUpdate(task) count = count + 1; log("Update"); return count % 3 == 0 and Success or Failure end
                else
                    function M.OnUpdate(task) count = count + 1; log("Update"); return count % 2 == 0 and Success or Running end
                end
                return M
            end
            """);
        // Both modules use the one loaded "steps", so calls is created once, while each factory
        // call gets a count of its own.
        _world.Module("tired", "return require('steps')('tired')");
        _world.Module("walk", "return require('steps')('walk')");
        var runner = new GameObject("critter").AddComponent<BehaviourTreeRunner>();
        runner.Tree = new BehaviourTree(new SequenceTask(new SelectorTask(
            new LuaConditional { ScriptPath = "tired" },
            new LuaAction { ScriptPath = "walk" })));

        for (int frame = 0; frame < 60; frame++)
        {
            EngineLoop.Step(1f / 60);
            _world.Lua.State.DoString("calls[#calls + 1] = '|'");
        }

        const string walkRun = "tired.Start tired.Update tired.End walk.Start walk.Update | walk.Update walk.End tired.Complete walk.Complete | ";
        const string restRun = "tired.Start tired.Update tired.End tired.Complete walk.Complete | ";
        // The period is five frames: tired fails twice, each time leaving walk two frames, then
        // succeeds on its third update, so walk is skipped. By then walk has had four updates,
        // both counters are back in phase, and 60 / 5 = 12 cycles fit.
        string cycle = walkRun + walkRun + restRun;
        string expected = "tired.Awake walk.Awake " + string.Concat(Enumerable.Repeat(cycle, 12));
        Assert.Equal(expected.TrimEnd(), _world.Lua.Eval("table.concat(calls, ' ')"));
        Assert.Empty(_world.Errors);
    }
}
