/*
 * Checks the LuaAction and LuaConditional tasks as scripts create and set them, and as a behaviour
 * tree runs them. The two data sets name the class in each row, and the theories bind it to the
 * Lua global C before running the row's code, so one wording serves both classes. The last tests
 * run a module through a tree and check that a refused assignment has no effect.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

public sealed class LuaTaskLuaTests : IDisposable
{
    private readonly LuaTaskWorld _world = new();

    public void Dispose() => _world.Dispose();

    private object? Eval(string expression) => _world.Lua.Eval(expression);

    private string Error(string statements) => _world.Lua.Error(statements);

    /// <summary>
    /// Rows hold the class bound to C, an expression and its value. A number given to ScriptPath is
    /// turned into text, so 5 reads back as "5", and nil clears it. A destroyed GameObject reads as
    /// nil. The tables value belongs to the class and is the same through an instance; clearTables
    /// replaces it with a new one, so the row that calls it puts the saved one back.
    /// </summary>
    public static TheoryData<string, string, object?> Values => new()
    {
        { "LuaAction", "tostring(C.New())", "LuaAction" },
        { "LuaConditional", "tostring(C.New())", "LuaConditional" },
        { "LuaAction", "C.New().ScriptPath", null },
        { "LuaConditional", "C.New().sharedArguments", null },
        { "LuaAction", "C.New().gameObject", null },
        { "LuaConditional", "C.New().transform", null },
        { "LuaAction", "(function() local t = C.New(); t.ScriptPath = 5; return t.ScriptPath end)()", "5" },
        { "LuaConditional", "(function() local t = C.New(); t.ScriptPath = 12; return t.ScriptPath end)()", "12" },
        { "LuaConditional", "(function() local t = C.New(); t.ScriptPath = 'x'; t.ScriptPath = nil; return t.ScriptPath end)()", null },
        { "LuaConditional", "C.New().tables == C.tables", true },
        { "LuaAction", "(function() local t = C.New(); local g = Engine.GameObject.New('o'); t.gameObject = g; t.gameObject = nil; return t.gameObject end)()", null },
        { "LuaConditional", "(function() local t = C.New(); local g = Engine.GameObject.New('o'); t.gameObject = g; Engine.Object.DestroyImmediate(g); return t.gameObject end)()", null },
        { "LuaAction", "(function() local t = C.New(); local g = Engine.GameObject.New('o'); t.transform = g.transform; return t.transform == g.transform end)()", true },
        { "LuaAction", "(function() local saved = C.tables; C.clearTables(); local fresh = C.tables; C.tables = saved; return C.tables == saved and fresh ~= saved end)()", true },
        { "LuaConditional", "(function() C.tables = nil; return C.tables end)()", null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Scripts_make_and_set_Lua_tasks(string luaClass, string expression, object? expected)
    {
        _world.Lua.State.DoString($"C = {luaClass}");
        Assert.Equal(expected, Eval(expression));
    }

    /// <summary>
    /// New takes no argument at all: an explicit nil counts as one, and so does the class itself in
    /// C:New(). Setting ScriptPath on the class to a table reports the wrong type, so that value is
    /// checked before the missing object, while C.gameObject = nil reports the missing object.
    /// </summary>
    public static TheoryData<string, string, string> Errors => new()
    {
        { "LuaAction", "C.New(1)", "invalid arguments to ctor method: LuaAction.New" },
        { "LuaConditional", "C.New(nil)", "invalid arguments to ctor method: LuaConditional.New" },
        { "LuaConditional", "C:New()", "invalid arguments to ctor method: LuaConditional.New" },
        { "LuaAction", "C.clearTables(1)", "no overload for method takes '1' arguments" },
        { "LuaAction", "local x = C.ScriptPath", "attempt to index ScriptPath on a nil value" },
        { "LuaConditional", "local x = C.sharedArguments", "attempt to index sharedArguments on a nil value" },
        { "LuaAction", "C.gameObject = nil", "attempt to index gameObject on a nil value" },
        { "LuaConditional", "local x = C.transform", "attempt to index transform on a nil value" },
        { "LuaAction", "local t = C.New(); t.ScriptPath = {}", "string expected, got table" },
        { "LuaConditional", "C.ScriptPath = {}", "string expected, got table" },
        { "LuaAction", "local t = C.New(); local g = Engine.GameObject.New('o'); Engine.Object.DestroyImmediate(g); t.gameObject = g", "Engine.GameObject expected, got nil" },
        { "LuaConditional", "local t = C.New(); t.transform = Engine.GameObject.New('o')", "Engine.Transform expected, got Engine.GameObject" },
        { "LuaAction", "C.tables = 5", "expected, got number" },
        { "LuaConditional", "local t = C.New(); t.sharedArguments = {}", "expected, got table" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Wrong_uses_of_Lua_tasks_give_the_standard_errors(string luaClass, string statements, string message)
    {
        _world.Lua.State.DoString($"C = {luaClass}");
        // Compares only a part, because some rows give just the end of the message, such as
        // "expected, got number".
        Assert.Contains(message, Error(statements), StringComparison.Ordinal);
    }

    [Fact]
    public void A_module_reaches_its_task_owner_and_shared_arguments()
    {
        // OnAwake stores what it saw in the global seen, the only way out of the module for this
        // test. The index into sharedArguments starts at 0, as it is a .NET collection and not a
        // Lua table.
        _world.Module("owner", """
            return { OnAwake = function(task) seen = task.gameObject.name .. ":" .. task.sharedArguments[0].Value.note end }
            """);
        var blackboard = new SharedLuaTable { Value = (Lua.LuaTable?)Eval("{ note = 'hi' }") };
        // ScriptPath has to be the name the module was given above.
        var task = new LuaAction { ScriptPath = "owner", sharedArguments = [blackboard] };
        // Starting the tree runs OnAwake with the task already tied to this object, so the task's
        // gameObject gives the name "critter".
        new BehaviourTree(task).Start(new GameObject("critter"));
        Assert.Equal("critter:hi", Eval("seen"));
    }

    [Fact]
    public void A_failed_assignment_keeps_the_old_value()
    {
        // The pcall swallows the error of the refused table, so that the function goes on and can
        // return the path set before it.
        Assert.Equal("walker", Eval("(function() local t = LuaAction.New(); t.ScriptPath = 'walker'; pcall(function() t.ScriptPath = {} end); return t.ScriptPath end)()"));
    }
}
