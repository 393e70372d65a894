using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>
/// Transform's index function, whose getters the bridge serves from placement copies, called by a
/// script with values that are no transform of ours or with its upvalues replaced: the host's
/// error or the transform's own value, never a read of some other memory.
/// </summary>
public sealed class ServedGetterTests : IDisposable
{
    private const string SetUp = """
        local key
        for k in pairs(debug.getregistry()) do if type(k) == 'userdata' then key = k end end
        local go = Engine.GameObject.New('a')
        local t = go.transform
        t.position = Vector3(1, 2, 3)
        local index = rawget(Engine.Transform, '__index')

        """;

    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("index(io.stdout, 'position')")]
    [InlineData("index(key, 'position')")]
    [InlineData("index({}, 'localScale')")]
    [InlineData("index(Engine.Transform, 'rotation')")]
    [InlineData("debug.setmetatable(io.stdout, Engine.Transform); local _ = io.stdout.position")]
    [InlineData("index(go, 'localPosition')")]
    public void A_value_that_is_no_transform_gets_an_error(string statements) =>
        Assert.NotEmpty(_lua.Error(SetUp + statements));

    [Theory]
    [InlineData("return index(t, 'position').x")]
    [InlineData("debug.setupvalue(index, 4, io.stdout); return t.position.x")]
    [InlineData("debug.setupvalue(index, 4, go); return t.position.x")]
    [InlineData("local rt = Engine.GameObject.New('r'):AddComponent(typeof(Engine.RectTransform)); rt.position = Vector3(1, 0, 0); return index(rt, 'position').x")]
    public void A_transform_reads_its_own_value_whatever_the_upvalues_hold(string statements) =>
        Assert.Equal(1.0, _lua.State.DoString(SetUp + statements)[0]);
}
