/*
 * Checks LuaManager as scripts see it, and that HostLuaBinder registers the classes scripts rely
 * on. The first class starts a manager through its fixture and works on it through the Lua global
 * mgr, covering results, errors, reference counts and shutdown. The second class binds a bare Lua
 * state with no manager started.
 */
using AppFramework;
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

public class LuaManagerLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public LuaManagerLuaTests()
    {
        // Returns two values so that the DoFile rows can check both the length and the order of
        // the results.
        _lua.Script("Main", "return 'a', 2");
        _lua.Create().InitStart();
        // The argument count comes first in what echo returns, so every argument moves up one
        // place: with 1, 'x', true the results are 3, 1, 'x', true.
        _lua.State.DoString("""
            mgr = AppFramework.LuaManager.Instanse
            function echo(...) return select('#', ...), ... end
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// A result array is indexed from 0, but the table made by ToTable from 1, so [0] and
    /// ToTable()[1] are the same value. Calling a function that doesn't exist gives nil and not an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("mgr == AppFramework.LuaManager.Instanse", true)]
    [InlineData("tostring(mgr)", "GameManager (LuaManager)")]
    [InlineData("mgr.gameObject.name", "GameManager")]
    [InlineData("mgr:DoFile('Main'):ToTable()[2]", 2.0)]
    [InlineData("mgr:DoFile('Main').Length", 2.0)]
    [InlineData("mgr:CallFunction('echo', 1, 'x', true):ToTable()[4]", true)]
    [InlineData("mgr:CallFunction('echo', 1, Vector3(1, 2, 3), {}):ToTable()[3].y", 2.0)]
    [InlineData("mgr:CallFunction('echo')[0]", 0.0)]
    [InlineData("mgr:CallFunction('missing.fn')", null)]
    [InlineData("(function() mgr:LuaGC(); return collectgarbage('count') > 0 end)()", true)]
    public void Scripts_use_the_manager(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// The counts include the object: the dot call passes only 'Main' and makes 1, InitStart(1)
    /// makes 2. The {0} in a message is filled with the script folder, which is known only at run
    /// time.
    /// </summary>
    [Theory]
    [InlineData("mgr.DoFile('Main')", "no overload for method takes '1' arguments")]
    [InlineData("mgr:InitStart(1)", "no overload for method takes '2' arguments")]
    [InlineData("mgr:CallFunction()", "Value cannot be null. (Parameter 'name')")]
    [InlineData("mgr:DoFile('Gone')", "cannot open Gone: No such file or directory\n\tno file '{0}Gone.lua'")]
    [InlineData("mgr:DoFile({})", "bad argument #1 to 'DoFile' (string expected, got table)")]
    [InlineData("AppFramework.LuaManager.Instanse = nil", "field or property Instanse is read-only")]
    [InlineData("mgr:CallFunction('error', 'inner')", "inner")]
    public void Failures_reach_the_script_as_Lua_errors(string statements, string message) =>
        Assert.Equal(string.Format(message, _lua.ScriptFolder), _lua.Error(statements));

    [Fact]
    public void Functions_and_tables_passed_on_by_CallFunction_keep_no_count()
    {
        _lua.State.DoString("function sink() end; function f() end; t = {}");
        using var function = (Lua.LuaFunction)_lua.State.DoString("return f")[0]!;
        using var table = (Lua.LuaTable)_lua.State.DoString("return t")[0]!;
        _lua.State.DoString("mgr:CallFunction('sink', f, t, f)");
        // Each handle above holds one count. CallFunction was given f twice and t once, so a 1 for
        // both means that it gave back whatever it took.
        Assert.Equal([1, 1], new[] { function.RefCount, table.RefCount });
    }

    [Fact]
    public void After_Close_calls_fail_and_after_destruction_Instanse_is_nil()
    {
        var manager = LuaManager.Instanse!;
        // Taken before Close, because Close clears the manager's state and the test still has to
        // watch this one.
        Lua.LuaState closed = _lua.State;
        // Close is called by a script running in the very state being closed. The state stays
        // open, so the script can finish and return 'after'; the next engine step closes it.
        Assert.Equal("after", closed.DoString("mgr:Close(); return 'after'")[0]);
        Assert.Null(manager.state);
        Assert.True(closed.IsOpen);
        EngineLoop.Step(0.1f);
        Assert.False(closed.IsOpen);
        Assert.Contains(_lua.Logged, l => l.Text == "LuaState destroy");

        // The first state is closed by now, so a second one is bound to look at Instanse. The
        // manager outlives its Lua state: Instanse turns nil only when its object is destroyed.
        var lua = new Lua.LuaState();
        new HostLuaBinder().Bind(lua);
        Assert.Equal(true, lua.DoString("return AppFramework.LuaManager.Instanse ~= nil")[0]);
        Engine.Object.DestroyImmediate(manager.gameObject);
        Assert.Null(lua.DoString("return AppFramework.LuaManager.Instanse")[0]);
        lua.Dispose();
    }
}

public class HostLuaBinderTests : IDisposable
{
    private readonly Lua.LuaState _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Every_Lua_API_class_is_registered_under_its_module()
    {
        new HostLuaBinder().Bind(_lua);
        // The loop runs to a fixed 12 and doesn't use the table's length, which is unreliable with
        // nil gaps. An unregistered class would thus show as 'nil' at its own place in the joined
        // text. Keep 12 in step with the list.
        Assert.Equal("table table table table table table table table table table table function", _lua.DoString("""
            local names = {
                Engine.GameObject, Engine.Transform, Engine.WebRequest, System.Collections.Generic.Dictionary_string_object,
                AppFramework.AppConst, AppFramework.LuaManager, AppFramework.Util, AppFramework.ResourceManager,
                AppFramework.WebRequestManager, AppFramework.LocationManager, Engine.Time, print,
            }
            local kinds = {}
            for i = 1, 12 do kinds[i] = type(names[i]) end
            return table.concat(kinds, ' ')
            """)[0]);
    }
}
