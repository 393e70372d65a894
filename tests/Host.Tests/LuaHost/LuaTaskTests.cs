/*
 * Checks how LuaAction and LuaConditional run a Lua module as a behaviour tree task: loading
 * through require, caching one record per module and class, calling the steps, and logging what
 * fails. The constructor registers the module "walker", and a test may add others, which must
 * happen before a task naming them wakes. Results are read back from the tasks, the caches, the
 * log and Lua globals. The caches are static, so the world has to be disposed after each test.
 */
using Engine;
using Lua;
using TaskStatus = Engine.TaskStatus;

namespace Host.Tests.LuaHost;

public sealed class LuaTaskTests : IDisposable
{
    private readonly LuaTaskWorld _world = new();

    public LuaTaskTests()
    {
        // walkerLoads is a global, so it counts runs of the module body. Read beside requires, it
        // tells a repeated require call from a real reload.
        _world.Module("walker", """
            local M = { loads = (walkerLoads or 0) + 1 }
            walkerLoads = M.loads
            awoken = {}
            function M.OnAwake(task) awoken[#awoken + 1] = task end
            function M.OnUpdate(task) return Success end
            function M.OnPause(task, paused) lastPause = paused end
            return M
            """);
    }

    public void Dispose() => _world.Dispose();

    private object? Eval(string expression) => _world.Lua.Eval(expression);

    [Fact]
    public void Two_tasks_on_one_module_load_it_once_and_each_gets_its_own_calls()
    {
        var first = _world.Awake(new LuaAction { ScriptPath = "walker" });
        var second = _world.Awake(new LuaAction { ScriptPath = "walker" });
        // The second task finds the record the first one left in the cache, so require runs once
        // while OnAwake runs once for each task.
        Assert.Equal(1.0, Eval("requires"));
        Assert.Equal(2.0, Eval("#awoken"));
        Assert.Same(first, Eval("awoken[1]"));
        Assert.Same(second, Eval("awoken[2]"));
        Assert.Single(LuaAction.tables!);

        // LuaConditional has a cache of its own and calls require again, making 2, but Lua answers
        // from package.loaded and the module body is not run a second time.
        _world.Awake(new LuaConditional { ScriptPath = "walker" });
        Assert.Equal(2.0, Eval("requires"));
        Assert.Single(LuaConditional.tables!);
        Assert.Equal(1.0, Eval("walkerLoads"));
    }

    /// <summary>
    /// Each row gives the function body, the expected status and the expected error, null meaning
    /// that nothing is logged. A bare number is refused, and a raised error carries its chunk and
    /// line, here result.lua:1.
    /// </summary>
    public static TheoryData<string, TaskStatus, string?> Results => new()
    {
        { "return Success", TaskStatus.Success, null },
        { "return Running", TaskStatus.Running, null },
        { "return 2", TaskStatus.Failure, "LuaAction 'result' OnUpdate: OnUpdate gave the number 2 instead of a task status" },
        { "return nil", TaskStatus.Failure, "LuaAction 'result' OnUpdate: OnUpdate gave no task status" },
        { "return 'x'", TaskStatus.Failure, "LuaAction 'result' OnUpdate: OnUpdate gave the string \"x\" instead of a task status" },
        { "error('tripped')", TaskStatus.Failure, "LuaAction 'result' OnUpdate: result.lua:1: tripped" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_of_OnUpdate_is_the_status_and_anything_else_a_logged_failure(string body, TaskStatus expected, string? error)
    {
        // The doubled braces give Lua's empty table {}. The body stands directly before end
        // because Lua allows return only as the last statement of a block.
        _world.Module("result", $"local M = {{}} function M.OnUpdate(task) {body} end return M");
        var task = _world.Awake(new LuaAction { ScriptPath = "result" });
        Assert.Equal(expected, task.OnUpdate());
        Assert.Equal(error is null ? [] : [error], _world.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("noupdate")]
    public void A_task_without_module_or_without_OnUpdate_stays_inactive(string? scriptPath)
    {
        _world.Module("noupdate", "return { OnStart = function() started = true end }");
        var task = _world.Awake(new LuaAction { ScriptPath = scriptPath });
        task.OnStart();
        Assert.Equal(TaskStatus.Inactive, task.OnUpdate());
        // Without a path require is not called at all, whereas "noupdate" is loaded first and only
        // then found to lack OnUpdate.
        Assert.Equal(scriptPath is null or "" ? 0.0 : 1.0, Eval("requires"));
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// The second value is the script text, empty for a module that must not exist; the third is a
    /// part of the message. "nothing1" returns no value, for which require gives true, and
    /// "number1" fails as a whole because one step is not a function.
    /// </summary>
    public static TheoryData<string, string, string> BrokenModules => new()
    {
        { "missing1", "", "module 'missing1' not found:" },
        { "nothing1", "local x = 1", "the module gives true instead of a table" },
        { "number1", "return { OnStart = 5 }", "function expected, got number" },
        { "raising1", "error('bad module')", "raising1.lua:1: bad module" },
    };

    [Theory]
    [MemberData(nameof(BrokenModules))]
    public void A_module_that_fails_to_load_is_reported_once_per_cache_and_leaves_its_tasks_inert(string name, string text, string error)
    {
        if (text.Length > 0) _world.Module(name, text);
        var first = _world.Awake(new LuaAction { ScriptPath = name });
        var second = _world.Awake(new LuaAction { ScriptPath = name });
        Assert.Equal(TaskStatus.Inactive, first.OnUpdate());
        Assert.Equal(TaskStatus.Inactive, second.OnUpdate());
        // Two tasks met the failure but one error is logged, so the failure is remembered, and
        // outside tables, which stays empty.
        string logged = Assert.Single(_world.Errors);
        Assert.StartsWith($"LuaAction '{name}' cannot be loaded: ", logged, StringComparison.Ordinal);
        Assert.Contains(error, logged, StringComparison.Ordinal);
        Assert.Empty(LuaAction.tables!);

        // Clearing forgets the failure too, so the next awake tries again and logs a second error.
        LuaAction.clearTables();
        _world.Awake(new LuaAction { ScriptPath = name });
        Assert.Equal(2, _world.Errors.Count());
    }

    [Fact]
    public void A_module_s_OnDrawGizmos_is_never_taken()
    {
        _world.Module("gizmo", "return { OnDrawGizmos = function() drawn = true end, OnUpdate = function() return Success end }");
        _world.Awake(new LuaAction { ScriptPath = "gizmo" });
        _world.Awake(new LuaConditional { ScriptPath = "gizmo" });
        // A set OnUpdate_lua proves that the record was filled, so the null OnDrawGizmos_lua means
        // the function was passed over, not that loading failed.
        Assert.NotNull(LuaAction.tables!["gizmo"].OnUpdate_lua);
        Assert.Null(LuaAction.tables["gizmo"].OnDrawGizmos_lua);
        Assert.Null(LuaConditional.tables!["gizmo"].OnDrawGizmos_lua);
    }

    [Fact]
    public void clearTables_makes_a_new_record_without_running_the_module_again()
    {
        var before = _world.Awake(new LuaAction { ScriptPath = "walker" });
        LuaAction.LuaPtrs old = LuaAction.tables!["walker"];
        LuaAction.clearTables();
        _world.Awake(new LuaAction { ScriptPath = "walker" });
        Assert.Equal(2.0, Eval("requires"));
        Assert.Equal(1.0, Eval("walkerLoads"));
        Assert.NotSame(old, LuaAction.tables!["walker"]);
        // The earlier task goes on with the function it took from the old record, so clearing must
        // not release it under the task.
        Assert.Equal(TaskStatus.Success, before.OnUpdate());
    }

    [Fact]
    public void A_record_whose_table_was_released_is_replaced_at_the_next_awake()
    {
        _world.Awake(new LuaAction { ScriptPath = "walker" });
        LuaAction.LuaPtrs old = LuaAction.tables!["walker"];
        while (old.luatable.IsAlive) old.luatable.Dispose();
        // The key "walker" is still in the cache here, so its presence cannot decide reuse; the
        // table must be alive as well.
        _world.Awake(new LuaAction { ScriptPath = "walker" });
        Assert.NotSame(old, LuaAction.tables["walker"]);
        Assert.True(LuaAction.tables["walker"].luatable.IsAlive);
    }

    [Fact]
    public void A_function_replaced_in_the_module_reaches_only_tasks_of_a_new_record()
    {
        var task = _world.Awake(new LuaAction { ScriptPath = "walker" });
        // This changes the very table that require returns. The existing record has already taken
        // its reference to the old function, so only a record made after clearTables sees the new
        // one.
        _world.Lua.State.DoString("package.loaded.walker.OnUpdate = function() return Failure end");
        Assert.Equal(TaskStatus.Success, _world.Awake(new LuaAction { ScriptPath = "walker" }).OnUpdate());
        LuaAction.clearTables();
        Assert.Equal(TaskStatus.Failure, _world.Awake(new LuaAction { ScriptPath = "walker" }).OnUpdate());
        Assert.Equal(TaskStatus.Success, task.OnUpdate());
    }

    [Fact]
    public void The_tree_pause_reaches_Lua_as_a_boolean_and_a_destroyed_task_gives_back_its_counts()
    {
        var task = new LuaAction { ScriptPath = "walker" };
        var tree = new BehaviourTree(task);
        tree.Start(new GameObject("owner"));
        LuaFunction update = LuaAction.tables!["walker"].OnUpdate_lua!;
        // One count belongs to the cached record and one to the task, so destroying the tree
        // brings 2 down to 1 and the record stays usable.
        Assert.Equal(2, update.RefCount);
        tree.Pause(true);
        Assert.Equal(true, Eval("lastPause"));
        tree.Pause(false);
        Assert.Equal(false, Eval("lastPause"));
        tree.Destroy();
        Assert.Equal(1, update.RefCount);
        // The function still lives through the record, yet the destroyed task no longer calls it.
        Assert.Equal(TaskStatus.Inactive, task.OnUpdate());
    }

    [Fact]
    public void A_failing_step_is_logged_with_module_and_step_and_the_tree_goes_on()
    {
        _world.Module("stumble", "return { OnStart = function() error('trip') end, OnUpdate = function() return Success end }");
        var task = _world.Awake(new LuaConditional { ScriptPath = "stumble" });
        // The Lua error is caught and logged inside this call, so OnUpdate still runs and gives
        // its own status.
        task.OnStart();
        Assert.Equal(TaskStatus.Success, task.OnUpdate());
        Assert.Equal(["LuaConditional 'stumble' OnStart: stumble.lua:1: trip"], _world.Errors);
    }

    [Fact]
    public void Contact_messages_reach_the_function_of_their_name_with_the_record()
    {
        _world.Module("touch", "return { OnTriggerEnter2D = function(task, other) touched = other end, OnUpdate = function() return Running end }");
        var task = new LuaAction { ScriptPath = "touch" };
        var tree = new BehaviourTree(task);
        var owner = new GameObject("owner");
        tree.Start(owner);
        // The Running result leaves the task unfinished after this tick, so it is still active
        // when the contact is sent.
        tree.Tick();
        tree.SendContact(ContactMessage.TriggerEnter2D, owner);
        Assert.Same(owner, Eval("touched"));
    }

    [Fact]
    public void Without_a_cache_or_a_manager_the_awake_is_logged_and_the_module_loads_later()
    {
        // With a null cache the awake logs and goes on instead of throwing. clearTables then
        // creates the cache, and a new task can load the module.
        LuaAction.tables = null;
        _world.Awake(new LuaAction { ScriptPath = "walker" });
        Assert.Equal(["LuaAction 'walker' cannot be loaded: the class's module cache is nil"], _world.Errors);
        LuaAction.clearTables();
        Assert.Equal(TaskStatus.Success, _world.Awake(new LuaAction { ScriptPath = "walker" }).OnUpdate());
    }

    [Fact]
    public void A_tree_description_hands_its_Lua_tasks_their_module_and_shared_variables()
    {
        // The description gives the shared variable by name, and Build has to resolve it to the
        // instance in tree.Variables. The tree is not started, so only the fields are examined.
        BehaviourTree tree = BehaviourTreeDescription.Parse("""
            { "variables": [ { "type": "SharedLuaTable", "name": "blackboard" } ],
              "root": { "type": "LuaAction", "fields": { "ScriptPath": "walker", "sharedArguments": ["blackboard"] } } }
            """u8).Build((_, _) => null);
        var task = Assert.IsType<LuaAction>(tree.Root);
        Assert.Equal("walker", task.ScriptPath);
        Assert.Same(tree.Variables["blackboard"], Assert.Single(task.sharedArguments!));
    }
}
