using System.Runtime.CompilerServices;
using AppFramework;
using BrevintaNS;
using Engine;
using Pack;
using TestSupport;

namespace Host.Tests;

/// <summary>The game in the repository's game/ folder, packaged and started as the desktop does.</summary>
public sealed class SampleGameTests : IDisposable
{
    private readonly HostState _host = new();
    private readonly List<string> _complaints = [];
    private readonly List<string> _lines = [];
    private readonly IJavaVM? _previousVM = JavaVM.Current;

    public SampleGameTests()
    {
        // As on the desktop: the simulated SDK plugin, and the receiver of its callbacks in this world.
        RuntimeHelpers.RunClassConstructor(typeof(BrevintaAndroid).TypeHandle);
        EngineLoop.Reset();
        BrevintaCallbackManager.Reset();
        BrevintaSDK.ForgetInstance();
        SimulatedBrevintaPlugin.Attach();
        BrevintaCallbackBase.initCallback();
        // The level's own screen; other tests leave theirs behind.
        Screen.SetResolution(720, 1280, false);
        Application.logMessageReceived += OnLog;
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        EngineLoop.Reset();
        BrevintaCallbackManager.Reset();
        BrevintaSDK.ForgetInstance();
        JavaVM.Current = _previousVM;
        Main.game_is_first = true;
        Main.path2md5_Map = null;
        _host.Dispose();
    }

    [Fact]
    public void The_sample_game_shows_its_title_and_star_and_runs_with_a_clean_log()
    {
        Transform star = Start();
        for (int frame = 0; frame < 10; frame++) EngineLoop.Step(0.02f);
        Assert.Empty(_complaints);
        foreach (var shown in new[] { GameObject.Find("Title(Clone)")!, star.gameObject })
        {
            var renderer = shown.GetComponent<SpriteRenderer>()!;
            Assert.True(renderer.sprite.Exists() && renderer.isVisible, $"{shown.name} is not drawn");
        }
    }

    [Fact]
    public void The_star_follows_the_pointer_while_the_button_is_held()
    {
        Transform star = Start();
        var pointer = new Vector2(Screen.width * 0.25f, Screen.height * 0.75f);
        InputFeed.MouseMoved(pointer);
        EngineLoop.Step(0.02f);
        Assert.NotEqual(Target(pointer), star.position);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        Assert.Equal(Target(pointer), star.position);
        Assert.Empty(_complaints);
    }

    [Fact]
    public void Ten_seconds_of_arrow_keys_move_the_hero_the_slimes_chase_it_apart_and_flash_it_and_the_pet_follows()
    {
        Start();
        Transform hero = GameObject.Find("Hero(Clone)")!.transform;
        Transform pet = GameObject.Find("Pet(Clone)")!.transform;
        Transform[] slimes = [.. Engine.Object.FindObjectsOfType<Enemy>().Select(e => e.transform)];
        Assert.Equal(2, slimes.Length);
        var heroLook = hero.GetComponent<SpriteRenderer>()!;
        int flashed = 0;
        float closestSlimes = float.MaxValue;
        // Right for 1.5 s, up for 1.5 s, left and down for 1 s, then 6 s without a key, at 60 frames a second.
        (KeyCode[] Keys, int Until)[] script = [([KeyCode.RightArrow], 90), ([KeyCode.UpArrow], 180), ([KeyCode.LeftArrow, KeyCode.DownArrow], 240), ([], 600)];
        int frame = 0;
        foreach (var (keys, until) in script)
        {
            foreach (KeyCode key in keys) InputFeed.Key(key, true);
            for (; frame < until; frame++)
            {
                EngineLoop.Step(1f / 60f);
                if (heroLook.sharedMaterial?.name == "hit") flashed++;
                if (frame > 240) closestSlimes = Math.Min(closestSlimes, Vector3.Distance(slimes[0].position, slimes[1].position));
            }
            foreach (KeyCode key in keys) InputFeed.Key(key, false);
        }

        // The run is the same every time: the hero where the keys took it, the slimes about it (one of them
        // knocked back by its latest touch), the pet on its way around it.
        AssertNear(new Vector2(0.41f, 2.60f), hero.position, 0.05f);
        AssertNear(new Vector2(-0.88f, 2.47f), slimes[0].position, 0.15f);
        AssertNear(new Vector2(-0.05f, 0.85f), slimes[1].position, 0.15f);
        AssertNear(new Vector2(1.53f, 2.90f), pet.position, 0.15f);
        Assert.True(closestSlimes > 0.6f, $"the slimes came within {closestSlimes} of each other");
        Assert.True(flashed > 0, "the hero never flashed");
        Assert.True(_complaints.Count == 0, string.Join("\n", _complaints));
    }

    [Fact]
    public void The_ad_button_grants_one_reward_per_show_when_the_simulated_video_ends()
    {
        Start();
        InputFeed.Key(KeyCode.V, true);
        EngineLoop.Step(0.02f);
        InputFeed.Key(KeyCode.V, false);
        for (int frame = 0; frame < 4; frame++) EngineLoop.Step(0.5f);

        var pointer = Camera.main!.WorldToScreenPoint(GameObject.Find("AdButton(Clone)")!.transform.position);
        InputFeed.MouseMoved(new Vector2(pointer.x, pointer.y));
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, false);
        for (int frame = 0; frame < 4; frame++) EngineLoop.Step(0.5f);

        Assert.Equal(["Reward for coins_1: +50 coins, 50 in all", "Reward for coins_2: +50 coins, 100 in all"], _lines.Where(l => l.StartsWith("Reward", StringComparison.Ordinal)));
        Assert.Empty(_complaints);
    }

    [Fact]
    public void The_critter_wanders_between_random_spots_and_rests_driven_by_its_tree()
    {
        Start();
        GameObject? critter = null;
        for (int frame = 0; frame < 200 && !(critter = GameObject.Find("Critter(Clone)")).Exists(); frame++) EngineLoop.Step(0.02f);
        Assert.True(critter.Exists(), "the critter did not come");
        var looks = new HashSet<string>();
        var spots = new HashSet<Vector3>();
        for (int frame = 0; frame < 500; frame++)
        {
            EngineLoop.Step(0.02f);
            Vector3 at = critter.transform.position;
            Assert.InRange(at.x, -3f, 3f);
            Assert.InRange(at.y, -5f, 1.5f);
            looks.Add(critter.GetComponent<SpriteRenderer>()!.sprite!.name);
            spots.Add(at);
        }
        Assert.Equal(["critter_rest", "critter_walk"], looks.Order());
        Assert.True(spots.Count > 100, "the critter hardly moved");
        Assert.True(_complaints.Count == 0, string.Join("\n", _complaints));
    }

    private static void AssertNear(Vector2 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected near {expected}, found {actual}");

    private static Vector3 Target(Vector2 pointer)
    {
        Vector3 world = Camera.main!.ScreenToWorldPoint(new Vector3(pointer.x, pointer.y, 0f));
        return new Vector3(world.x, world.y, 0f);
    }

    /// <summary>
    /// Packs the real game, builds the first scene and steps until every bundle of the level has come.
    /// The bundles open on worker threads, their answers arrive in later frames; the frames waited are
    /// of no length, so nothing moves meanwhile and the level starts the same way every time.
    /// </summary>
    private Transform Start()
    {
        new GamePacker(scramble: true).Pack(RepositoryGame(), Path.Combine(Application.dataPath, AppConst.AssetDir));
        FirstScene.Build(new StartupSettings());
        string[] level = ["Star(Clone)", "Critter(Clone)", "Pet(Clone)"];
        Frames.StepUntil(() => level.All(name => GameObject.Find(name) is not null) || _complaints.Count > 0, "the sample game showed nothing", 0f);
        Assert.Empty(_complaints);
        return GameObject.Find("Star(Clone)")!.transform;
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is not LogType.Log) _complaints.Add($"{type}: {condition}");
        else _lines.Add(condition);
    }

    private static string RepositoryGame()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GameHost.slnx"))) return Path.Combine(folder.FullName, "game");
        throw new DirectoryNotFoundException("The repository's game folder was not found above " + AppContext.BaseDirectory);
    }
}
