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
    public void The_star_moves_with_the_arrow_keys_and_follows_the_held_pointer()
    {
        Transform star = Start();
        Vector3 before = star.position;
        InputFeed.Key(KeyCode.RightArrow, true);
        InputFeed.Key(KeyCode.UpArrow, true);
        EngineLoop.Step(0.25f);
        Assert.True(star.position.x > before.x && star.position.y > before.y, $"the star stayed at {star.position}");

        // A moving pointer drags the star only while the button is down.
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

    [Fact]
    public void The_star_marks_each_grid_cell_it_crosses_once()
    {
        Transform star = Start();
        MapGrids grid = Arena("Grid(Clone)").GetComponent<MapGrids>()!;
        var crossed = new HashSet<int> { grid.WorldPoint2GridIndex(star.position.x, star.position.y) };
        InputFeed.Key(KeyCode.RightArrow, true);
        InputFeed.Key(KeyCode.UpArrow, true);
        for (int frame = 0; frame < 40; frame++)
        {
            EngineLoop.Step(0.02f);
            crossed.Add(grid.WorldPoint2GridIndex(star.position.x, star.position.y));
        }
        crossed.Remove(MapGrids.NoCell);
        Assert.True(crossed.Count >= 4, $"the star crossed only {crossed.Count} cells");
        Assert.Equal(crossed.Order(), Enumerable.Range(0, grid.grids!.Length).Where(i => grid.grids[i] == 1));
        Assert.Equal(crossed.Count, Engine.Object.FindObjectsOfType<SpriteRenderer>().Count(r => r.name == "CellMark(Clone)"));
        Assert.Empty(_complaints);
    }

    [Fact]
    public void The_laser_fired_at_the_target_kills_it_and_its_coins_burst_to_the_score()
    {
        Start();
        GameObject target = Arena("Target(Clone)");
        Vector3 aim = Camera.main!.WorldToScreenPoint(target.transform.position);
        InputFeed.MouseMoved(new Vector2(aim.x, aim.y));
        InputFeed.Key(KeyCode.F, true);
        for (int frame = 0; frame < 10; frame++) EngineLoop.Step(0.02f);
        InputFeed.Key(KeyCode.F, false);

        Assert.False(target.activeSelf, "the target was not hit");
        for (int frame = 0; frame < 20; frame++) EngineLoop.Step(0.02f); // the coins come out 0.04 s apart
        Transform bank = GameObject.Find("Bank")!.transform;
        Assert.Equal(8, bank.Find("parentOfCurrency")!.Cast<Transform>().Count(t => t.name == "Coin(Clone)(Clone)"));
        for (int frame = 0; frame < 200; frame++) EngineLoop.Step(0.02f);

        Assert.Equal(["Score: 8"], _lines.Where(l => l.StartsWith("Score", StringComparison.Ordinal)));
        Assert.True(target.activeSelf, "the target did not come back");
        Assert.Empty(bank.Cast<Transform>());
        Assert.Empty(_complaints);
    }

    /// <summary>An object of the arena bundle, which opens after the sample bundle.</summary>
    private GameObject Arena(string name)
    {
        Frames.StepUntil(() => GameObject.Find(name) is not null || _complaints.Count > 0, $"{name} did not come", 0.02f);
        Assert.Empty(_complaints);
        return GameObject.Find(name)!;
    }

    private static Vector3 Target(Vector2 pointer)
    {
        Vector3 world = Camera.main!.ScreenToWorldPoint(new Vector3(pointer.x, pointer.y, 0f));
        return new Vector3(world.x, world.y, 0f);
    }

    /// <summary>Packs the real game, builds the first scene and steps until the star is shown.</summary>
    private Transform Start()
    {
        new GamePacker(scramble: true).Pack(RepositoryGame(), Path.Combine(Application.dataPath, AppConst.AssetDir));
        FirstScene.Build(new StartupSettings());
        // The bundle opens on a worker thread; its answer arrives in a later frame.
        Frames.StepUntil(() => GameObject.Find("Star(Clone)") is not null || _complaints.Count > 0, "the sample game showed nothing", 0.05f);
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
