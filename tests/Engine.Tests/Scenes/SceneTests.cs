/*
 * Checks how SceneManager replaces one scene with another, using scenes registered as a name and a
 * builder callback. A load request takes effect in a later frame, so the tests request it, call
 * Step and then inspect the objects, the active scene, the events and the log. Only
 * BuildFirstScene builds at once. Listener counts destructions in a static field, which outlives a
 * test instance and is therefore reset in the constructor.
 */
namespace Engine.Tests.Scenes;

public class SceneTests : EngineTest
{
    private sealed class Listener : MonoBehaviour
    {
        public static int Destroyed;

        protected override void OnDestroy() => Destroyed++;
    }

    /// <summary>
    /// Creates an object while its own is being destroyed, which places the creation in the middle
    /// of a scene change.
    /// </summary>
    private sealed class Respawner : MonoBehaviour
    {
        protected override void OnDestroy() => new GameObject("respawned");
    }

    public SceneTests()
    {
        Listener.Destroyed = 0;
        // The order of registration matters: "level" comes second, and a test expects its
        // buildIndex to be 1.
        SceneManager.AddScene("menu", () => new GameObject("menu-root"));
        SceneManager.AddScene("level", () => new GameObject("level-root").AddComponent<Listener>());
    }

    [Fact]
    public void Loading_replaces_the_scene_on_the_next_frame_but_keeps_persistent_objects()
    {
        var kept = new GameObject("manager");
        var keptChild = new GameObject("child");
        keptChild.transform.SetParent(kept.transform);
        Object.DontDestroyOnLoad(keptChild); // marks the root
        var dropped = new GameObject("dropped");

        SceneManager.LoadScene("level");
        Assert.True(dropped.Exists()); // not before the frame
        Step();
        Assert.False(dropped.Exists());
        Assert.True(kept.Exists());
        Assert.True(keptChild.Exists());
        // The persistent root now belongs to a scene of its own, apart from the one that was
        // replaced.
        Assert.Equal("DontDestroyOnLoad", kept.scene.name);

        Scene active = SceneManager.GetActiveScene();
        Assert.Equal("level", active.name);
        Assert.Equal(1, active.buildIndex);
        Assert.True(active.isLoaded);
        Assert.Equal(["level-root"], active.GetRootGameObjects().Select(g => g.name));
        Assert.Equal(active, GameObject.Find("level-root")!.scene);

        SceneManager.LoadScene("menu");
        Step();
        Assert.Equal(1, Listener.Destroyed);
        // The Scene value taken before the second load still refers to the old scene and now
        // reports it as unloaded.
        Assert.False(active.isLoaded);
        Assert.Equal(["menu-root"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_destroyed_go_with_it()
    {
        new GameObject("old-root").AddComponent<Respawner>();
        Scene old = SceneManager.GetActiveScene();

        SceneManager.LoadScene("menu");
        Step();

        // The object was made during the teardown, so it has to disappear with the old scene and
        // must not turn up in the new one.
        Assert.Null(GameObject.Find("respawned"));
        Assert.Empty(old.GetRootGameObjects());
        Assert.Equal(["menu-root"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void The_first_scene_is_built_at_once_under_its_name_and_loads_again_by_it()
    {
        int builds = 0;
        // The counter gives each build its own name: "game-root 1" exists as soon as this call
        // returns, and "game-root 2" proves that the later load ran the same builder again.
        SceneManager.BuildFirstScene("game", () => new GameObject($"game-root {++builds}"));
        Assert.Equal("game", SceneManager.GetActiveScene().name);
        Assert.True(GameObject.Find("game-root 1").Exists());

        SceneManager.LoadScene("game");
        Step();
        Assert.False(GameObject.Find("game-root 1").Exists());
        Assert.Equal(["game-root 2"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void Async_load_completes_on_a_later_frame_and_reports_once()
    {
        var loads = new List<string>();
        // The event is static, so the handler has to come off in the finally block even when an
        // assertion fails.
        SceneManager.sceneLoaded += OnLoaded;
        try
        {
            AsyncOperation operation = SceneManager.LoadSceneAsync("menu")!;
            int completions = 0;
            operation.completed += _ => completions++;
            Assert.False(operation.isDone);
            Step();
            Assert.True(operation.isDone);
            Assert.Equal(1, completions);
            Assert.Equal(["menu"], loads);
            Assert.NotNull(GameObject.Find("menu-root"));
        }
        finally
        {
            SceneManager.sceneLoaded -= OnLoaded;
        }

        void OnLoaded(Scene scene) => loads.Add(scene.name);
    }

    [Fact]
    public void Held_activation_waits_at_ninety_percent()
    {
        AsyncOperation operation = SceneManager.LoadSceneAsync("menu")!;
        // Has to be set before the first frame, since an unheld load is complete after a single
        // Step. While held, the operation stays at 0.9 and the new scene's objects are not built.
        operation.allowSceneActivation = false;
        Step(3);
        Assert.False(operation.isDone);
        Assert.Equal(0.9f, operation.progress);
        Assert.Null(GameObject.Find("menu-root"));
        operation.allowSceneActivation = true;
        Step();
        Assert.True(operation.isDone);
    }

    [Fact]
    public void Unknown_scenes_are_errors_and_give_no_operation()
    {
        Assert.Null(SceneManager.LoadSceneAsync("nowhere"));
        SceneManager.LoadScene("nowhere");
        Step();
        // One error comes from each of the two calls; the frame in between adds no other.
        Assert.Equal(2, LoggedOf(LogType.Error).Count(m => m.Contains("nowhere")));
        Assert.Equal("", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Time_since_level_load_restarts_with_the_scene()
    {
        Step(5, 0.1f);
        SceneManager.LoadScene("menu");
        // The first of these frames carries out the load and the second adds its 0.1, so the half
        // second from before the load no longer counts.
        Step(2, 0.1f);
        Assert.Equal(0.1f, Time.timeSinceLevelLoad, 4);
    }
}
