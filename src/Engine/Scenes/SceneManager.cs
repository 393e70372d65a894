namespace Engine;

/// <summary>
/// Scenes built by code. Loading happens at the start of the next frame: every root object not
/// kept by <see cref="Object.DontDestroyOnLoad"/> is destroyed, then the scene's builder runs.
/// </summary>
public static class SceneManager
{
    internal const int PersistentSceneHandle = 1;
    private const int FirstSceneHandle = 2;
    private const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly List<(string Name, Action Build)> s_added = [];
    private static readonly Dictionary<int, SceneState> s_states = [];
    private static readonly List<(int BuildIndex, AsyncOperation? Operation)> s_pending = [];
    private static int s_nextHandle;

    static SceneManager() => Reset();

    internal static int ActiveSceneHandle { get; private set; }

    /// <summary>Raised after a scene's builder has run.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Adds (or replaces) the builder of a scene; scenes are numbered in the order they are first added.</summary>
    public static void AddScene(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        int index = IndexOf(name);
        if (index >= 0) s_added[index] = (name, build);
        else s_added.Add((name, build));
    }

    public static Scene GetActiveScene() => new(ActiveSceneHandle);

    /// <summary>
    /// Adds the scene and loads it now, as a host builds its first scene, so that the first scene
    /// has its name and can be loaded again by it.
    /// </summary>
    public static void BuildFirstScene(string name, Action build)
    {
        AddScene(name, build);
        Load(IndexOf(name));
    }

    /// <summary>Replaces the loaded scene at the start of the next frame.</summary>
    public static void LoadScene(string name)
    {
        int index = Resolve(name);
        if (index >= 0) s_pending.Add((index, null));
    }

    /// <summary>Starts a load that finishes on a later frame; null (with an error logged) for an unknown scene.</summary>
    public static AsyncOperation? LoadSceneAsync(string name)
    {
        int index = Resolve(name);
        if (index < 0) return null;
        var operation = new AsyncOperation();
        s_pending.Add((index, operation));
        return operation;
    }

    internal static SceneState? Describe(int handle) => s_states.GetValueOrDefault(handle);

    /// <summary>Runs the loads requested before this frame, in order; a load held by its operation stays queued.</summary>
    internal static void RunPendingLoads()
    {
        if (s_pending.Count == 0) return;
        var due = s_pending.ToArray();
        s_pending.Clear();
        foreach ((int buildIndex, AsyncOperation? operation) in due)
        {
            if (operation is not null && !operation.allowSceneActivation)
            {
                operation.progress = 0.9f;
                s_pending.Add((buildIndex, operation));
                continue;
            }
            Load(buildIndex);
            operation?.Complete();
        }
    }

    private static void Load(int buildIndex)
    {
        World.DestroyRoots(go => go.SceneHandle != PersistentSceneHandle);
        if (s_states.TryGetValue(ActiveSceneHandle, out SceneState? old)) old.IsLoaded = false;

        (string name, Action build) = s_added[buildIndex];
        int handle = s_nextHandle++;
        s_states[handle] = new SceneState(name, buildIndex);
        ActiveSceneHandle = handle;
        Time.MarkLevelLoaded();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        Action<Scene>? loaded = sceneLoaded;
        if (loaded is null) return;
        foreach (Delegate handler in loaded.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)handler)(new Scene(handle));
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private static int Resolve(string name)
    {
        int index = IndexOf(name);
        if (index < 0) Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been added.");
        return index;
    }

    private static int IndexOf(string name) => s_added.FindIndex(s => s.Name == name);

    /// <summary>Back to one empty, unnamed scene with nothing added; sceneLoaded listeners are kept.</summary>
    internal static void Reset()
    {
        s_added.Clear();
        s_pending.Clear();
        s_states.Clear();
        s_states[PersistentSceneHandle] = new SceneState(PersistentSceneName, -1);
        s_states[FirstSceneHandle] = new SceneState("", -1);
        ActiveSceneHandle = FirstSceneHandle;
        s_nextHandle = FirstSceneHandle + 1;
    }
}
