/*
 * Checks lookups from Lua in a ReferGameObjects component, which pairs names with objects by
 * position. The constructor fills both arrays on the host side and binds the component to the Lua
 * global r. The rows then look parts up by index or by name, change the arrays and provoke errors.
 * The last fact covers a repeated name, which shows up in the log as well as in the answer.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

public sealed class ReferGameObjectsLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public ReferGameObjectsLuaTests()
    {
        _lua.Create().InitStart();
        var hero = new GameObject("Hero");
        var table = hero.AddComponent<ReferGameObjects>();
        // The two arrays run in parallel. The names "1" and "5" look like numbers, to tell lookup
        // by name from lookup by index, and "a" appears at 0 and at 5 for the duplicate test.
        table.names = ["a", "b", "c", "1", "5", "a"];
        table.monos = [new GameObject("A"), new GameObject("B"), new GameObject("C"), new GameObject("One"), new GameObject("Five"), new GameObject("A2")];
        _lua.State.DoString("r = Engine.GameObject.Find('Hero'):GetComponent(typeof(ReferGameObjects))");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Get picks by argument type: 2.7 is cut to index 2 and gives C, while the text '1' is a name
    /// and gives One, not B. The call findObject(5) uses the number as the name "5". Out-of-range
    /// indexes give nil, and Set at 9 does not grow the arrays. Once 'b' has been looked up, Set at
    /// index 1 does not change what that name answers. A table assigned to monos is read up to its
    /// first nil, hence the length 3.
    /// </summary>
    [Theory]
    [InlineData("r:Get('b').name", "B")]
    [InlineData("r:Get(2.7).name", "C")]
    [InlineData("r:Get(-1)", null)]
    [InlineData("r:Get(6)", null)]
    [InlineData("r:Get('1').name", "One")]
    [InlineData("r:findObject(5).name", "Five")]
    [InlineData("r:Get('missing')", null)]
    [InlineData("r.Length", 6.0)]
    [InlineData("(function() r:Set(1.9, 'x', r:Get(0)); return r:Get(1).name .. r.names[1] end)()", "Ax")]
    [InlineData("(function() r:Set(9, 'x', nil); return r.Length end)()", 6.0)]
    [InlineData("(function() r:Get('b'); r:Set(1, 'b', r:Get(0)); return r:Get('b').name end)()", "B")]
    [InlineData("(function() local m = r.monos; r.monos = { m[0], m[1], m[2], nil, m[3] }; return r.Length end)()", 3.0)]
    [InlineData("(function() r.monos = nil; return r.Length end)()", 0.0)]
    [InlineData("(function() local m = r.monos; r.monos = m; return r.monos == m end)()", true)]
    [InlineData("r == r.gameObject:GetComponent(typeof(ReferGameObjects))", true)]
    public void Scripts_find_the_named_parts(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// Self is counted, so r:Set(0, 'a') has '3' arguments. The earlier Set row passes its nil
    /// explicitly and is therefore accepted.
    /// </summary>
    [Theory]
    [InlineData("r:Get(nil)", "Value cannot be null. (Parameter 'key')")]
    [InlineData("r:Get(true)", "invalid arguments to method: ReferGameObjects.Get")]
    [InlineData("r.Get('a')", "invalid arguments to method: ReferGameObjects.Get")]
    [InlineData("ReferGameObjects.Get(Engine.GameObject.New('x').transform, 'a')", "invalid arguments to method: ReferGameObjects.Get")]
    [InlineData("r:findObject()", "no overload for method takes '1' arguments")]
    [InlineData("r:Set(0, 'a')", "no overload for method takes '3' arguments")]
    [InlineData("r.monos = { 1 }", "Engine.Object[] expected, got table")]
    [InlineData("r.monos = nil; r:Get(0)", "Object reference not set to an instance of an object.")]
    [InlineData("local x = ReferGameObjects.names", "attempt to index names on a nil value")]
    [InlineData("ReferGameObjects.name2mono_map = 1", "attempt to index name2mono_map on a nil value")]
    [InlineData("local x = ReferGameObjects.Length", "attempt to index Length on a nil value")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    [Fact]
    public void A_duplicate_name_met_by_a_lookup_from_Lua_is_logged_once()
    {
        // The name is absent on purpose: any lookup by name brings the duplicate to light, and the
        // repeat must not log it again.
        _lua.State.DoString("r:Get('zzz'); r:Get('zzz')");
        Assert.Equal(["Hero的RefGameObject name-->a重复了！"], _lua.Logged.Where(l => l.Type == LogType.Error).Select(l => l.Text));
        // The later entry wins, the one at index 5, although index 0 still holds A.
        Assert.Equal("A2", _lua.Eval("r:Get('a').name"));
    }
}
