/*
 * Checks that Lua works on the same sign list the PositionSign component holds, not on a copy. The
 * constructor starts the Lua manager, fills one component from the host side, leaves the other as
 * created and binds both to Lua globals. One theory evaluates expressions, another collects error
 * messages, and two facts compare the host objects after a script has run. Entries are shared by
 * reference, whereas a position read from an entry is a copy.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

/// <summary>Position signs from Lua: <c>a</c> holds the marks "door" and "chest", <c>b</c> is fresh.</summary>
public sealed class PositionSignLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();
    /// <summary>
    /// Kept from the constructor so that the facts can inspect the host component directly, without
    /// going through Lua.
    /// </summary>
    private readonly PositionSign _a;

    public PositionSignLuaTests()
    {
        _lua.Create().InitStart();
        _a = new GameObject("A").AddComponent<PositionSign>();
        // The list can be filled at once because a new component already has one, as the first row
        // on b confirms.
        _a.Signs!.Add(new SignInfo { name = "door", localPosition = new Vector3(1f, 2f, 3f) });
        _a.Signs.Add(new SignInfo { name = "chest" });
        new GameObject("B").AddComponent<PositionSign>();
        _lua.State.DoString("""
            a = Engine.GameObject.Find('A'):GetComponent(typeof(PositionSign))
            b = Engine.GameObject.Find('B'):GetComponent(typeof(PositionSign))
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// List indexes start at 0. Setting x on a position that was read out leaves the entry at 1,
    /// but setting name on an entry is seen by the next read. The value 0.1 is stored as a float
    /// and comes back as about 0.1000000015, so comparing it with Lua's 0.1 gives false. After
    /// b.Signs = a.Signs, removing from one shortens the other: "1chest".
    /// </summary>
    [Theory]
    [InlineData("b.Signs ~= nil and b.Signs.Count", 0.0)]
    [InlineData("a.Signs.Count .. a.Signs[0].name .. a.Signs[1].name", "2doorchest")]
    [InlineData("rawequal(a.Signs, a.Signs)", true)]
    [InlineData("(function() local s = SignInfo.New(); s.name = 'well'; a.Signs:Add(s); return a.Signs[2].name end)()", "well")]
    [InlineData("(function() a.Signs[0].name = 'gate'; return a.Signs[0].name end)()", "gate")]
    [InlineData("(function() local p = a.Signs[0].localPosition; p.x = 9; return a.Signs[0].localPosition.x end)()", 1.0)]
    [InlineData("(function() local s = a.Signs[0]; s.localPosition = Vector3.New(0.1, 0, 0); return s.localPosition.x == 0.1 end)()", false)]
    [InlineData("(function() b.Signs = a.Signs; b.Signs:RemoveAt(0); return a.Signs.Count .. a.Signs[0].name end)()", "1chest")]
    [InlineData("(function() a.Signs = nil; return a.Signs end)()", null)]
    [InlineData("(function() a.objectSettingsFoldout = true; return a.objectSettingsFoldout end)()", true)]
    [InlineData("(function() a.objectSettingsFoldout = true; a.objectSettingsFoldout = nil; return a.objectSettingsFoldout end)()", false)]
    [InlineData("(function() local s = SignInfo.New(); return tostring(s.name) .. tostring(s.localPosition) end)()", "nil(0.00, 0.00, 0.00)")]
    [InlineData("a == a.gameObject:GetComponent(typeof(PositionSign))", true)]
    [InlineData("a == b", false)]
    public void Scripts_share_the_components_own_list(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Changes_through_Lua_are_changes_of_the_components_list()
    {
        _lua.State.DoString("a.Signs[1].name = 'box'; b.Signs = a.Signs");
        Assert.Equal("box", _a.Signs![1].name);
        // Reference equality is needed here, since a copied list with equal entries would pass a
        // comparison by content.
        Assert.Same(_a.Signs, GameObject.Find("B")!.GetComponent<PositionSign>()!.Signs);
    }

    /// <summary>
    /// SignInfo.New takes no arguments, and an explicit nil counts as one. The colon form fails
    /// likewise because it passes the class table as an argument. A Lua table is not converted to a
    /// list, even when its elements are valid signs.
    /// </summary>
    [Theory]
    [InlineData("a.Signs = { a.Signs[0] }", "System.Collections.Generic.List<SignInfo> expected, got table")]
    [InlineData("a.Signs = a.gameObject", "System.Collections.Generic.List<SignInfo> expected, got Engine.GameObject")]
    [InlineData("a.objectSettingsFoldout = 0", "boolean expected, got number")]
    [InlineData("local x = PositionSign.Signs", "attempt to index Signs on a nil value")]
    [InlineData("PositionSign.objectSettingsFoldout = true", "attempt to index objectSettingsFoldout on a nil value")]
    [InlineData("SignInfo.New(nil)", "invalid arguments to ctor method: SignInfo.New")]
    [InlineData("SignInfo:New()", "invalid arguments to ctor method: SignInfo.New")]
    [InlineData("local x = SignInfo.name", "attempt to index name on a nil value")]
    [InlineData("SignInfo.localPosition = Vector3.zero", "attempt to index localPosition on a nil value")]
    [InlineData("SignInfo.New().name = {}", "string expected, got table")]
    [InlineData("local x = a:__eq()", "no overload for method takes '1' arguments")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    /// <summary>
    /// The rejected table has one entry and the list two, so a count of 2 shows that nothing was
    /// replaced.
    /// </summary>
    [Fact]
    public void A_failed_list_write_keeps_the_list()
    {
        _lua.Error("a.Signs = { a.Signs[0] }");
        Assert.Equal(2, _a.Signs!.Count);
    }
}
