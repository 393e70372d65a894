/*
 * Checks how AtlasManager answers the engine's atlas requests through a Lua function. The
 * constructor stores an atlas in the Lua global held, which the test functions return; Request
 * raises a request, and an answer lands in _answers. The manager owns the function it is given and
 * releases it when one is set again or when it is destroyed itself.
 */
using AppFramework;
using Engine;
using Lua;
using TestSupport;
using Object = Engine.Object;

namespace Host.Tests.Resources;

public sealed class AtlasManagerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaState _lua = new();
    private readonly AtlasManager _manager;
    private readonly SpriteAtlas _atlas = new("hud", []);
    private readonly List<SpriteAtlas> _answers = [];

    public AtlasManagerTests()
    {
        _manager = new GameObject("atlases").AddComponent<AtlasManager>();
        Function("return function(a) held = a end").Call(_atlas);
    }

    public void Dispose()
    {
        // The world goes first, while the Lua state behind the manager's function still exists.
        _world.Dispose();
        _lua.Dispose();
    }

    private LuaFunction Function(string chunk) => (LuaFunction)_lua.DoString(chunk)[0]!;

    private bool Request(string tag) => SpriteAtlasManager.RequestAtlas(tag, _answers.Add);

    [Fact]
    public void A_request_goes_to_the_Lua_function_and_its_atlas_back_to_the_engine()
    {
        Assert.True(Request("hud")); // no function yet: unanswered, no error
        Assert.Empty(_answers);

        _manager.atlasRequested_CallBack = Function("return function(tag) asked = tag; return held end");
        Request("hud");

        Assert.Same(_atlas, Assert.Single(_answers));
        Assert.Equal("hud", _lua.DoString("return asked")[0]);
        Assert.Same(_manager, AtlasManager.Instanse);
    }

    [Fact]
    public void Setting_a_function_releases_the_one_held_before_even_when_it_is_the_same()
    {
        var first = Function("return function() return held end");
        var second = Function("return function() return held end");
        _manager.atlasRequested_CallBack = first;

        _manager.atlasRequested_CallBack = second;
        Assert.False(first.IsAlive);
        Request("hud");
        Assert.Single(_answers);

        // The setter releases the held function even when the new one is the same, so this
        // assignment kills it. The next request stays unanswered and the count remains 1.
        _manager.atlasRequested_CallBack = second;
        Assert.False(second.IsAlive);
        Request("hud");
        Assert.Single(_answers);
    }

    [Theory]
    [InlineData("return function() return 12 end", true)]
    [InlineData("return function() return nil end", false)]
    public void A_result_that_is_no_atlas_leaves_the_request_unanswered(string function, bool isError)
    {
        _manager.atlasRequested_CallBack = Function(function);

        // The method is called directly so that the exception reaches the test. A number is a type
        // error, while nil just means that there is no atlas.
        var call = () => _manager.OnAtlasRequested("hud", _answers.Add);

        if (isError) Assert.Contains("Engine.SpriteAtlas expected", Assert.Throws<InvalidCastException>(call).Message);
        else call();
        Assert.Empty(_answers);
    }

    [Fact]
    public void Destroying_the_manager_stops_listening_and_releases_the_function()
    {
        var function = Function("return function() return held end");
        _manager.atlasRequested_CallBack = function;

        Object.DestroyImmediate(_manager.gameObject);

        // False means that nobody listens any more; with a manager present the result is true even
        // without a function.
        Assert.False(Request("hud"));
        Assert.False(function.IsAlive);
        Assert.Null(AtlasManager.Instanse);
    }
}
