using Lua.Tests.Fixtures;
using static Lua.Native.LuaNative;

namespace Lua.Tests.Hardening;

/// <summary>
/// The object check, reading user objects' metatables from Lua's userdata header where the
/// start-up's probe found that sound, and through the API where not: the same objects pass.
/// </summary>
public sealed class UserdataHeaderTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose()
    {
        bridge_useheader(1);
        _lua.Dispose();
    }

    [Fact]
    public void The_probe_finds_the_header_of_this_Lua_build_readable() => Assert.True(UserdataHeaderRead);

    [Theory]
    [InlineData(1, "")]
    [InlineData(0, "")]
    [InlineData(1, "debug.setmetatable(go, getmetatable(Engine.GameObject.New('other').transform))")]
    [InlineData(0, "debug.setmetatable(go, getmetatable(Engine.GameObject.New('other').transform))")]
    [InlineData(1, "debug.setmetatable(go, {})")]
    [InlineData(0, "debug.setmetatable(go, setmetatable({}, getmetatable(Engine.GameObject)))")]
    [InlineData(1, "debug.setmetatable(go, nil)")]
    [InlineData(0, "debug.setmetatable(go, nil)")]
    [InlineData(1, "local x; go = debug.upvalueid(function() return x end, 1)")]
    [InlineData(0, "local x; go = debug.upvalueid(function() return x end, 1)")]
    public void Only_a_user_object_with_its_own_metatable_passes_either_way(int headers, string tampering)
    {
        Assert.Equal(headers == 1, bridge_useheader(headers) == 1);
        _lua.State.DoString("go = Engine.GameObject.New('go'); made, mt = go, getmetatable(go)");
        _lua.State.DoString(tampering);

        if (tampering.Length == 0) Assert.Equal(false, _lua.Eval("(function() Engine.GameObject.SetActive(go, false) return go.activeSelf end)()"));
        else Assert.Contains("Engine.GameObject expected, got", _lua.Error("Engine.GameObject.SetActive(go, false)"));
        // Its own metatable given back, the object passes again.
        Assert.Equal("go", _lua.Eval("(function() debug.setmetatable(made, mt) return made.name end)()"));
    }
}
