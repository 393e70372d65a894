/*
 * Tests the global print through the lines that reach the engine's log. Each test runs a chunk and
 * then compares the whole of Logged, so an extra, missing or half-written line fails as well. The
 * failure tests also check that the error of a __tostring function passes through print and that
 * nothing is logged.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

/// <summary>The global print: a C function as in standard Lua, writing one line to the engine's log.</summary>
public sealed class PrintTests : IDisposable
{
    /// <summary>
    /// Placed at the start of a function body by the last test. The error value is a table, so its
    /// identity can be checked and Lua adds no position to it.
    /// </summary>
    private const string Failing = """
        local raised = {}
        local boom = setmetatable({}, {__tostring = function() error(raised) end})

        """;

    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Print_is_a_C_function_that_the_debug_library_cannot_take_apart()
    {
        Assert.Equal("C", _lua.Eval("debug.getinfo(print).what"));
        Assert.EndsWith("unable to dump given function", _lua.Error("string.dump(print)"));
        Assert.Contains("Lua function expected", _lua.Error("local x = 1; debug.upvaluejoin(print, 1, function() return x end, 1)"));
        _lua.State.DoString("print('still', 'here')");
        Assert.Equal([("still\there", LogType.Log)], _lua.Logged);
        // Upvalue 2 of print holds the tostring it calls. Clearing it breaks print for this state,
        // so this step comes last.
        Assert.Equal("print has lost the tostring it calls", _lua.Error("debug.setupvalue(print, 2, nil); print(1)"));
    }

    /// <summary>
    /// A __tostring that returns the number 12 is accepted, because Lua converts numbers to
    /// strings. Replacing the global tostring changes nothing, since print calls the function it
    /// holds itself.
    /// </summary>
    [Theory]
    [InlineData("print()", "")]
    [InlineData("print(1, 2.5, -0.0, 1e100, 1/0, 2^63)", "1\t2.5\t-0.0\t1e+100\tinf\t9.2233720368548e+18")]
    [InlineData("print(nil, true, false, 'a b')", "nil\ttrue\tfalse\ta b")]
    [InlineData("print(Vector3(1, 2, 3), setmetatable({}, {__tostring = function() return 'shown' end}))", "(1.00, 2.00, 3.00)\tshown")]
    [InlineData("print(setmetatable({}, {__tostring = function() return 12 end}))", "12")]
    [InlineData("tostring = function() return 'replaced' end; print(1)", "1")]
    public void Print_writes_each_value_as_tostring_gives_it_tab_separated_on_one_line(string chunk, string line)
    {
        _lua.State.DoString(chunk);
        Assert.Equal([(line, LogType.Log)], _lua.Logged);
    }

    [Theory]
    [InlineData("{__name = 'Thing'}", "Thing: 0x")]
    [InlineData("{__name = 5}", "table: 0x")]
    public void A_table_prints_under_its_metatable_s_name_when_that_is_a_string(string metatable, string start)
    {
        // The same table is printed and then converted, so both texts carry the same address and
        // can be compared in full.
        var text = (string)_lua.Eval($"(function() local t = setmetatable({{}}, {metatable}); print(t); return tostring(t) end)()")!;
        Assert.StartsWith(start, text);
        Assert.Equal([(text, LogType.Log)], _lua.Logged);
    }

    // The position is that of print's caller, as standard Lua's print gives it.
    [Theory]
    [InlineData("print(setmetatable({}, {__tostring = function() return {} end}))", "[string \"chunk\"]:1: '__tostring' must return a string")]
    [InlineData("print(1, setmetatable({}, {__tostring = function() end}))", "[string \"chunk\"]:1: '__tostring' must return a string")]
    [InlineData("print('a', setmetatable({}, {__tostring = function() error('boom') end}))", "[string \"chunk\"]:1: boom")]
    [InlineData("print(setmetatable({}, {__tostring = false}))", "attempt to call a boolean value")]
    public void A_failing_tostring_raises_Lua_s_own_error_and_nothing_is_written(string chunk, string message)
    {
        Assert.Equal(message, _lua.Error(chunk));
        // Holds even where an earlier argument, such as 1 or 'a', was converted without trouble:
        // the line is written only after all arguments are.
        Assert.Empty(_lua.Logged);
    }

    [Fact]
    public void A_tostring_that_print_calls_is_held_to_the_machines_memory_limit()
    {
        // The limit is 32 MiB and the string asked for is 64 MiB, so this one allocation must fail
        // inside the __tostring call.
        _lua.State.MemoryLimit = 32L << 20;
        Assert.Equal("not enough memory", _lua.Error("print(setmetatable({}, {__tostring = function() return ('x'):rep(64 << 20) end}))"));
        Assert.Empty(_lua.Logged);
    }

    [Fact]
    public void The_error_value_of_a_failing_tostring_comes_out_of_print_as_it_was_raised()
    {
        // rawequal shows that the very table that was raised comes back, not a copy or a text made
        // from it.
        Assert.Equal(true, _lua.Eval($"(function() {Failing} local ok, e = pcall(print, 'a', boom); return not ok and rawequal(e, raised) end)()"));
        Assert.Equal(true, _lua.Eval($"(function() {Failing} return select(2, pcall(print, boom)) == select(2, pcall(tostring, boom)) end)()"));
        Assert.Empty(_lua.Logged);
    }
}
