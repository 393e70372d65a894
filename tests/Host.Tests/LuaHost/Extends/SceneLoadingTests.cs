/*
 * Checks the component that loads scenes for Lua and calls a function when an asynchronous load is
 * over. The constructor registers two scenes by name, with a builder that makes one root object,
 * and places the loader on an object that outlives a change of scene. A load is a request: the
 * tests step the engine before they expect the new active scene, the call and the release of the
 * function. Failure cases cover unknown scenes, functions that raise errors and loaders that are
 * destroyed on the way.
 */
using Engine;
using Extends;
using Lua;

namespace Host.Tests.LuaHost.Extends;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    private readonly GameObject _keeper = new("keeper");
    private readonly LoadSceneExtMonoBehaviour _loader;

    public SceneLoadingTests()
    {
        SceneManager.AddScene("menu", () => new GameObject("menu-root"));
        SceneManager.AddScene("level", () => new GameObject("level-root"));
        // The Lua manager's object and the loader's survive the change of scene.
        Engine.Object.DontDestroyOnLoad(GameObject.Find("GameManager"));
        Engine.Object.DontDestroyOnLoad(_keeper);
        _loader = LoadSceneExtMonoBehaviour.getLoadSceneExtMonoBehaviour(_keeper);
    }

    public void Dispose() => _world.Dispose();

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    [Fact]
    public void An_asynchronous_load_calls_its_function_once_without_arguments_after_the_load_then_gives_it_back()
    {
        LuaFunction f = _world.Function();
        _loader.LoadSceneAsync("level", f);
        Assert.Equal("", ActiveScene);
        ExtendsWorld.Step();
        Assert.Equal("level", ActiveScene);
        Assert.Equal(1.0, _world.Calls);
        Assert.Empty(_world.Args);
        Assert.Null(_loader.mAsyncOperation);
        ExtendsWorld.Step(frames: 2);
        Assert.Equal(1.0, _world.Calls);
        Assert.False(f.IsAlive);
    }

    [Fact]
    public void Without_a_function_or_with_one_disposed_before_the_end_the_scene_loads_and_nothing_is_called()
    {
        _loader.LoadSceneAsync("menu", null);
        ExtendsWorld.Step();
        Assert.Equal("menu", ActiveScene);
        LuaFunction f = _world.Function();
        _loader.LoadSceneAsync("level", f);
        // Disposed after the request but before the step that ends the load, so the loader holds a
        // dead reference when the call would be due.
        f.Dispose();
        ExtendsWorld.Step();
        Assert.Equal("level", ActiveScene);
        Assert.Equal(0.0, _world.Calls);
    }

    [Fact]
    public void A_loader_destroyed_by_the_change_of_scene_never_calls()
    {
        // This object isn't marked to survive, so the very load it asks for destroys it and its
        // function goes uncalled.
        var doomed = LoadSceneExtMonoBehaviour.getLoadSceneExtMonoBehaviour(new GameObject("doomed"));
        doomed.LoadSceneAsync("level", _world.Function());
        ExtendsWorld.Step(frames: 2);
        Assert.Equal("level", ActiveScene);
        Assert.False(doomed.Exists());
        Assert.Equal(0.0, _world.Calls);
    }

    [Fact]
    public void An_unknown_scene_is_one_error_naming_it_and_the_current_scene_stays()
    {
        // Loads a known scene first, so that there is a current one, with its root object, for the
        // failed requests to leave in place.
        _loader.LoadSceneAsync("menu", null);
        ExtendsWorld.Step();
        LuaFunction f = _world.Function();
        _loader.LoadSceneAsync("nowhere", f);
        _loader.LoadScene("nowhere");
        ExtendsWorld.Step(frames: 2);
        Assert.Equal("menu", ActiveScene);
        // One entry comes from the asynchronous request and the other from the synchronous one.
        // The function of the failed load is given back without being called.
        Assert.Equal(["Scene 'nowhere' couldn't be loaded because it has not been added.", "Scene 'nowhere' couldn't be loaded because it has not been added."], _world.Errors);
        Assert.Equal(0.0, _world.Calls);
        Assert.False(f.IsAlive);
        Assert.True(GameObject.Find("menu-root").Exists());
    }

    [Fact]
    public void A_failing_function_is_logged_given_back_and_the_next_load_works()
    {
        _world.State.DoString("function fails() n = n + 1; error('after load') end");
        LuaFunction fails = _world.Function("fails");
        _loader.LoadSceneAsync("menu", fails);
        ExtendsWorld.Step(frames: 2);
        Assert.Contains(_world.Errors, e => e.StartsWith("The function of the load of scene 'menu' failed: ", StringComparison.Ordinal) && e.Contains("after load", StringComparison.Ordinal));
        Assert.False(fails.IsAlive);
        Assert.Null(_loader.mAsyncOperation);
        _loader.LoadSceneAsync("level", _world.Function());
        ExtendsWorld.Step();
        // The failing function raised n before its error, so the total is 2 together with the call
        // after the second load.
        Assert.Equal(2.0, _world.Calls);
    }

    [Fact]
    public void Of_two_loads_at_once_the_later_one_holds_the_field_and_one_function_is_called()
    {
        LuaFunction first = _world.Function();
        _world.State.DoString("function second() n = n + 10 end");
        LuaFunction second = _world.Function("second");
        _loader.LoadSceneAsync("menu", first);
        _loader.LoadSceneAsync("level", second);
        ExtendsWorld.Step(frames: 3);
        Assert.Equal("level", ActiveScene);
        // The function first adds 1 and second adds 10, so a total of 1 shows that first ran once
        // and second didn't, although the later load's scene is the active one. Both references
        // are given back all the same.
        Assert.Equal(1.0, _world.Calls);
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void Synchronous_loads_happen_under_the_engine_at_the_next_frame()
    {
        _loader.LoadScene("menu");
        // The synchronous load doesn't take effect inside the call either: the active name stays
        // empty until the next step.
        Assert.Equal("", ActiveScene);
        ExtendsWorld.Step();
        Assert.Equal("menu", ActiveScene);
        _keeper.AddComponent<ChangeScene>().GoToScene("level");
        ExtendsWorld.Step();
        Assert.Equal("level", ActiveScene);
    }
}
