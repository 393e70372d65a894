/*
 * Runs scripts that call the class tables' metamethods with wrong arguments, assign
 * reserved-looking keys, or change a class's hidden record through the debug library. A record is
 * an array in a registry map keyed by class table: 1 is the class, 2 its getters, 3 its setters
 * and 4 the record of its base. FindRecord and Tampered define Lua locals, so they must be put in
 * front of the snippet that uses them, in the same chunk.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>What a hostile script can do to the class tables and their hidden records: errors, never a crash or a hang.</summary>
public sealed class ClassTableTests : IDisposable
{
    // The record of a class, found as a script with the debug library would find it.
    private const string FindRecord = """
        local function record(class)
          for _, map in pairs(debug.getregistry()) do
            if type(map) == 'table' and type(rawget(map, class)) == 'table' and rawget(map, class)[1] == class then return map[class] end
          end
        end

        """;

    // A host function whose upvalue is a full userdata: the local f.
    private const string Tampered = "local f = Engine.GameObject.Find; debug.setupvalue(f, 1, io.stdout); ";

    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The first three cases call the metamethods directly. The last reaches the same check by
    /// ordinary indexing, through a plain table that was given a class's metatable.
    /// </summary>
    [Theory]
    [InlineData("getmetatable(Engine.Object).__index(0, 'x')", "bad argument #1 to '__index' (class table expected, got number)")]
    [InlineData("getmetatable(Engine.GameObject).__newindex(0, 'x', 1)", "bad argument #1 to '__newindex' (class table expected, got number)")]
    [InlineData("getmetatable(Engine.Object).__index({}, 'x')", "bad argument #1 to '__index' (class table expected, got table)")]
    [InlineData("local t = setmetatable({}, getmetatable(Engine.Object)); local _ = t.x", "(class table expected, got table)")]
    public void The_class_tables_own_metamethods_check_their_first_argument(string statements, string message) =>
        Assert.EndsWith(message, _lua.Error(statements));

    [Fact]
    public void Internal_keys_are_no_members_and_a_script_assigning_them_breaks_nothing()
    {
        Assert.Equal(true, _lua.Eval("Engine.GameObject['.base'] == nil and rawget(Engine.GameObject, '.get') == nil and Engine.GameObject['.set'] == nil"));
        // The rawget gives nil, so the assignment fails before anything is stored.
        Assert.EndsWith("attempt to index a nil value", _lua.Error("rawget(Engine.GameObject, '.get').boom = debug.upvalueid(function() return io.stdout end, 1)"));

        // These must become ordinary fields. If lookup followed '.base', a class that is its own
        // base would never end the search for nosuch; if it used '.get', the 5 would break the
        // getter of name.
        _lua.State.DoString("Engine.GameObject['.base'] = Engine.GameObject; Engine.GameObject['.get'] = 5");

        Assert.Null(_lua.Eval("Engine.GameObject.nosuch"));
        Assert.Equal("a", _lua.Eval("Engine.GameObject.New('a').name"));
    }

    /// <summary>
    /// The cases put a light userdata, a string, a table or a tampered function where an accessor
    /// belongs. Those on Engine.Component and Engine.Object are found only by walking from the
    /// derived class to its base. A record set as its own base makes an endless chain, which the
    /// lookup of a missing member must give up after 100 classes.
    /// </summary>
    [Theory]
    [InlineData("record(Engine.GameObject)[2].boom = debug.upvalueid(function() return io.stdout end, 1); local _ = Engine.GameObject.New('a').boom", "the getter of boom is broken")]
    [InlineData("record(Engine.Component)[2].boom = 'text'; local _ = Engine.GameObject.New('a'):AddComponent(typeof(Engine.SpriteRenderer)).boom", "the getter of boom is broken")]
    [InlineData("record(Engine.GameObject)[3].name = {}; Engine.GameObject.New('a').name = 'b'", "the setter of name is broken")]
    [InlineData("record(Engine.GameObject)[4] = record(Engine.GameObject); local _ = Engine.GameObject.nosuch", "the class chain is longer than 100 classes (a base cycle?)")]
    [InlineData("record(Engine.GameObject)[4] = record(Engine.GameObject); Engine.GameObject.New('a').nosuch = 1", "the class chain is longer than 100 classes (a base cycle?)")]
    [InlineData("debug.setupvalue(rawget(Engine.GameObject, '__index'), 3, 7); local _ = Engine.GameObject.New('a').nosuch", "the class of this object is broken")]
    // A bridge function whose host function was swapped for a full userdata passes for an accessor until its upvalue is checked.
    [InlineData(Tampered + "record(Engine.GameObject)[2].boom = f; local _ = Engine.GameObject.New('a').boom", "the getter of boom is broken")]
    [InlineData(Tampered + "record(Engine.Object)[2].boom = f; local _ = Engine.GameObject.New('a').boom", "the getter of boom is broken")]
    [InlineData(Tampered + "record(Engine.GameObject)[2].boom = f; local _ = Engine.GameObject.boom", "the getter of boom is broken")]
    [InlineData(Tampered + "record(Engine.GameObject)[3].name = f; Engine.GameObject.New('a').name = 'b'", "the setter of name is broken")]
    [InlineData(Tampered + "record(Engine.Object)[3].boom = f; Engine.GameObject.New('a').boom = 1", "the setter of boom is broken")]
    public void Wrong_values_put_in_a_record_by_the_debug_library_give_an_error(string statements, string message) =>
        Assert.EndsWith(message, _lua.Error(FindRecord + statements));

    [Fact]
    public void Records_of_the_wrong_shape_only_hide_members()
    {
        // Entry 1 must be spoiled last: record finds a record by comparing that entry with the
        // class, so after it is false a further call would return nil and the indexing would fail.
        _lua.State.DoString(FindRecord + "record(Engine.GameObject)[2] = 5; record(Engine.GameObject)[4] = 'x'; record(Engine.GameObject)[1] = false");
        // With 5 as getters and 'x' as base record there is nothing to search, so a missing member
        // is nil and not an error.
        Assert.Null(_lua.Eval("Engine.GameObject.nosuch"));
        Assert.Null(_lua.Eval("Engine.GameObject.New('a').nosuch"));
    }
}
