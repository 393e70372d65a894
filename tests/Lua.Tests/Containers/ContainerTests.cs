/*
 * Checks that arrays, lists and dictionaries owned by the host can be indexed, changed and queried
 * from Lua, and that bad indices or values give readable errors. The constructor publishes the
 * sample containers as Lua globals, and the theories run one snippet each against them through
 * Eval or Error. The last test works the other way round: it writes from Lua and then inspects the
 * host objects directly. Since xUnit constructs the class anew for every case, a snippet may
 * change a container without disturbing the others.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests.Containers;

public class ContainerTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>
    /// The expected values and messages below depend on these contents: three ints, two list
    /// entries, and containers with no element and with one.
    /// </summary>
    public ContainerTests()
    {
        _lua.Set("ints", new[] { 10, 20, 30 });
        _lua.Set("names", new[] { "a", "b" });
        _lua.Set("list", new List<int> { 1, 2 });
        _lua.Set("empty", Array.Empty<int>());
        _lua.Set("one", new List<string> { "a" });
        _lua.Set("dict", new Dictionary<string, object> { ["score"] = 5.0, ["name"] = "cat" });
        _lua.Set("texts", new Dictionary<string, string> { ["k"] = "v" });
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Indexing keeps the host's zero base, while ToTable produces a Lua table that starts at 1, so
    /// names:ToTable()[2] is "b". Unknown members and missing keys read as nil. TryGetValue returns
    /// the found flag and then the value, so a miss still yields two results. A number used as a
    /// key for string keys is converted, which is why texts[12] is found under '12'. A Lua function
    /// stored in dict comes back as the same function.
    /// </summary>
    [Theory]
    [InlineData("ints[0]", 10.0)]
    [InlineData("ints[2]", 30.0)]
    [InlineData("#ints", 3.0)]
    [InlineData("ints.Length", 3.0)]
    [InlineData("ints.nothing", null)]
    [InlineData("(function() ints[1] = 7.9; return ints[1] end)()", 7.0)]
    [InlineData("table.concat(ints:ToTable(), ',')", "10,20,30")]
    [InlineData("names:ToTable()[2]", "b")]
    [InlineData("tostring(names)", "System.String[]")]
    [InlineData("(function() list:Add(3); list:Insert(0, 0); return table.concat(list:ToTable(), ',') end)()", "0,1,2,3")]
    [InlineData("list.Count + #list", 4.0)]
    [InlineData("list[1]", 2.0)]
    [InlineData("list:get_Item(0)", 1.0)]
    [InlineData("list:Contains(2) and list:IndexOf(2)", 1.0)]
    [InlineData("(function() local r = list:Remove(1); return tostring(r) .. list.Count .. tostring(list:Remove(9)) end)()", "true1false")]
    [InlineData("dict.score", 5.0)]
    [InlineData("dict['name']", "cat")]
    [InlineData("dict.missing", null)]
    [InlineData("dict.Count", 2.0)]
    [InlineData("(function() dict.fn = print; return dict.fn == print end)()", true)]
    [InlineData("(function() dict:Add('v', Vector3(1, 2, 3)); return dict.v.y end)()", 2.0)]
    [InlineData("select(2, dict:TryGetValue('name', nil))", "cat")]
    [InlineData("select('#', dict:TryGetValue('none', nil))", 2.0)]
    [InlineData("dict:ContainsKey('score') and not dict:ContainsKey('x')", true)]
    [InlineData("dict:ToTable().name", "cat")]
    [InlineData("(function() texts[12] = 'twelve'; return texts:get_Item('12') end)()", "twelve")]
    public void Host_containers_read_and_write_from_Lua(string expression, object? expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// Messages give the offending index and the current size, with "element" in the singular for
    /// one. An assignment passes container, key and value, so a wrong value is argument #3, and the
    /// name is '?' because no method name is involved. Values are stricter than keys: texts.k = 3
    /// is refused although texts[12] converts its key. Dictionary failures keep the text of the
    /// host exception.
    /// </summary>
    [Theory]
    [InlineData("local _ = ints[3]", "index 3 is out of range: the array holds 3 elements")]
    [InlineData("local _ = ints[-1]", "index -1 is out of range: the array holds 3 elements")]
    [InlineData("local _ = empty[0]", "index 0 is out of range: the array holds 0 elements")]
    [InlineData("empty[0] = 1", "index 0 is out of range: the array holds 0 elements")]
    [InlineData("ints[-2147483648] = 1", "index -2147483648 is out of range: the array holds 3 elements")]
    [InlineData("local _ = list[2]", "index 2 is out of range: the list holds 2 elements")]
    [InlineData("list[-1] = 5", "index -1 is out of range: the list holds 2 elements")]
    [InlineData("list:get_Item(-1)", "index -1 is out of range: the list holds 2 elements")]
    [InlineData("list:set_Item(2, 5)", "index 2 is out of range: the list holds 2 elements")]
    [InlineData("list:Insert(3, 5)", "index 3 is out of range: the list holds 2 elements")]
    [InlineData("list:RemoveAt(5)", "index 5 is out of range: the list holds 2 elements")]
    [InlineData("list:RemoveAt(-1)", "index -1 is out of range: the list holds 2 elements")]
    [InlineData("one:RemoveAt(1)", "index 1 is out of range: the list holds 1 element")]
    [InlineData("ints[0] = 'x'", "bad argument #3 to '?' (System.Int32 expected, got string)")]
    [InlineData("ints.Length = 1", "field or property Length is read-only")]
    [InlineData("list:Add(nil)", "bad argument #1 to 'Add' (System.Int32 expected, got nil)")]
    [InlineData("list:Add(1, 2)", "no overload for method takes '3' arguments")]
    [InlineData("dict:Add('score', 1)", "An item with the same key has already been added. Key: score")]
    [InlineData("dict:get_Item('nope')", "The given key 'nope' was not present in the dictionary.")]
    [InlineData("texts.k = 3", "bad argument #3 to '?' (System.String expected, got number)")]
    public void Wrong_elements_and_indices_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));

    [Fact]
    public void Values_stored_from_Lua_arrive_as_host_values()
    {
        var dict = new Dictionary<string, object>();
        var list = new List<string>();
        _lua.Set("d", dict);
        _lua.Set("l", list);
        // Joining 12 with an empty string makes it a string, as the list requires. Add has to come
        // before l[0], since index 0 of an empty list is out of range; the assignment then
        // replaces "12", leaving only "first".
        _lua.State.DoString("d.n = 3; d.t = {}; d.v = Vector2(1, 2); l:Add(12 .. ''); l[0] = 'first'");
        Assert.Equal(3.0, dict["n"]);
        Assert.IsType<LuaTable>(dict["t"]);
        Assert.Equal(new Engine.Vector2(1, 2), dict["v"]);
        Assert.Equal(["first"], list);
    }
}
