using AppFramework;
using Engine;
using Pack;

namespace Host.Tests;

/// <summary>The game in the repository's game/ folder, packaged and started as the desktop does.</summary>
public sealed class SampleGameTests : IDisposable
{
    private readonly HostState _host = new();

    public void Dispose()
    {
        EngineLoop.Reset();
        Main.game_is_first = true;
        Main.path2md5_Map = null;
        _host.Dispose();
    }

    [Fact]
    public void The_sample_game_shows_its_title_and_moves_its_star()
    {
        EngineLoop.Reset();
        var errors = new List<string>();
        Application.LogCallback listen = (condition, _, type) => { if (type is LogType.Error or LogType.Exception) errors.Add(condition); };
        Application.logMessageReceived += listen;
        try
        {
            new GamePacker(scramble: true).Pack(RepositoryGame(), Path.Combine(Application.dataPath, AppConst.AssetDir));
            FirstScene.Build(new StartupSettings());
            // The bundle opens on a worker thread; its answer arrives in a later frame.
            DateTime giveUp = DateTime.UtcNow.AddSeconds(20);
            while (GameObject.Find("Star") is null && errors.Count == 0)
            {
                Assert.True(DateTime.UtcNow < giveUp, "the sample game showed nothing");
                Thread.Sleep(2);
                EngineLoop.Step(0.05f);
            }

            Assert.Empty(errors);
            Assert.NotNull(GameObject.Find("Title")!.GetComponent<SpriteRenderer>()!.sprite);
            Transform star = GameObject.Find("Star")!.transform;
            Vector3 before = star.position;
            EngineLoop.Step(0.25f);
            Assert.NotEqual(before, star.position);
        }
        finally
        {
            Application.logMessageReceived -= listen;
        }
    }

    private static string RepositoryGame()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "GameHost.slnx"))) return Path.Combine(folder.FullName, "game");
        throw new DirectoryNotFoundException("The repository's game folder was not found above " + AppContext.BaseDirectory);
    }
}
