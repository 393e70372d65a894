using Lua.Tests.Fixtures;

namespace Lua.Tests.Scripting;

public class ScriptLoaderTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public ScriptLoaderTests()
    {
        _lua.Scripts.Files["ui/main"] = "local m = { loaded = (m_loads or 0) + 1 }; m_loads = m.loaded; return m";
        _lua.Scripts.Files["twice"] = "return 2, ...";
        _lua.Scripts.Files["broken"] = "return +";
        _lua.Scripts.Files["failing"] = "error('boom')";
        _lua.Scripts.Files["global"] = "return x";
    }

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("require('ui.main').loaded + require('ui.main').loaded", 2.0)]
    [InlineData("select('#', dofile('twice'))", 1.0)]
    [InlineData("dofile('twice.lua')", 2.0)]
    [InlineData("loadfile('twice')('x') + 1", 3.0)]
    [InlineData("select(2, loadfile('broken')):find('broken.lua:1:', 1, true) ~= nil", true)]
    [InlineData("loadfile('twice', 't', { })('x') + 1", 3.0)]
    [InlineData("loadfile('global', 't', { x = 'own' })()", "own")]
    [InlineData("loadfile('global', 'bt', nil) == nil", false)]
    [InlineData("pcall(loadfile('global', 'bt', nil))", false)]
    [InlineData("loadfile('global')()", "shared")]
    [InlineData("select(2, loadfile('global', 'b'))", "attempt to load a text chunk (mode is 'b')")]
    public void Scripts_reach_the_loader_by_name(string expression, object expected)
    {
        _lua.State.DoString("x = 'shared'");
        Assert.Equal(expected, _lua.Eval(expression));
    }

    [Theory]
    [InlineData("dofile('missing')", "cannot open missing: No such file or directory\n\tno file 'memory/missing.lua'")]
    [InlineData("dofile('broken')", "broken.lua:1: unexpected symbol near '+'")]
    [InlineData("dofile('failing')", "failing.lua:1: boom")]
    [InlineData("require('a.b')", "[string \"chunk\"]:1: module 'a.b' not found:\n\tno field package.preload['a.b']\n\tno file 'memory/a/b.lua'")]
    [InlineData("require('broken')", "error loading module 'broken' from file 'broken.lua':\n\tbroken.lua:1: unexpected symbol near '+'")]
    public void Missing_and_broken_scripts_fail_clearly(string statements, string message)
    {
        string error = _lua.Error(statements);
        // require goes on to the C searchers, whose places follow ours.
        if (statements.StartsWith("require('a.b')")) Assert.StartsWith(message, error);
        else Assert.Equal(message, error);
    }

    [Fact]
    public void Scripts_that_run_each_other_endlessly_overflow_the_stack_instead_of_looping()
    {
        // Each returns the other's dofile: the nesting must grow, as with any call that runs a
        // script, so the cycle ends in an error; the count stops a loop that never nests.
        _lua.Scripts.Files["ping"] = "runs = (runs or 0) + 1; if runs > 200000 then error('looped') end; return dofile('pong')";
        _lua.Scripts.Files["pong"] = "return dofile('ping')";
        Assert.Contains("stack overflow", _lua.Error("dofile('ping')"));
    }

    [Fact]
    public void The_host_runs_scripts_by_name_and_finds_functions_by_dotted_names()
    {
        Assert.Equal([2.0], _lua.State.DoFile("twice"));
        Assert.Equal("cannot open nope: No such file or directory\n\tno file 'memory/nope.lua'",
            Assert.Throws<LuaException>(() => _lua.State.DoFile("nope")).Message);

        _lua.State.DoString("a = { b = { f = function(x) return x * 2 end, n = 1 } }; g = function() return 'g' end");
        using (LuaFunction f = _lua.State.GetFunction("a.b.f")!) Assert.Equal([8.0], f.Invoke(4));
        using (LuaFunction g = _lua.State.GetFunction("g")!) Assert.Equal(["g"], g.Invoke());
        Assert.Null(_lua.State.GetFunction("a.b.n"));
        Assert.Null(_lua.State.GetFunction("missing.b.f"));
        Assert.Null(_lua.State.GetFunction("a.n.f"));
        Assert.Null(_lua.State.GetFunction(""));
    }

    [Fact]
    public void Modules_written_in_Lua_and_C_modules_preloaded_for_first_use()
    {
        _lua.State.OpenLuaModule("my.mod", "local name = ...; return { name = name }");
        Assert.Equal([true, "my.mod"], _lua.State.DoString("return package.loaded['my.mod'] == my.mod, my.mod.name"));

        _lua.State.PreloadCModule("/usr/lib/x86_64-linux-gnu/lua/5.4/lpeg.so", "lpeg");
        Assert.Equal([null, true, true], _lua.State.DoString(
            "local before = package.loaded.lpeg; local lpeg = require('lpeg'); return before, lpeg.match(lpeg.P('a'), 'a') == 2, package.loaded.lpeg == lpeg"));
    }
}
