using AppFramework;
using Bench.Measure;
using Engine;
using Lua;
using Pack;

namespace Bench.SideBySide;

/// <summary>
/// The host run headless in this process as the desktop runs it with explicit frame times: a game
/// folder packed by the real packer into temporary application and per-user folders, the first
/// scene, and frames until the start-up has handed over to the game's Lua machine. One game at a
/// time: the engine's world is the process's.
/// </summary>
internal sealed class HostGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private const int MostStartFrames = 100_000;

    private readonly DirectoryInfo _folders;

    private HostGame(string gameFolder)
    {
        // What a new process starts with.
        HostWorld.Reset();
        _folders = Directory.CreateTempSubdirectory("gamehost-bench-");
        string app = Directory.CreateDirectory(Path.Combine(_folders.FullName, "app")).FullName;
        new GamePacker(scramble: true).Pack(gameFolder, Path.Combine(app, AppConst.AssetDir));
        Screen.SetResolution(720, 1280, false); // the desktop's default window
        Application.platform = RuntimePlatform.LinuxPlayer;
        Application.dataPath = app;
        Application.persistentDataPath = Directory.CreateDirectory(Path.Combine(_folders.FullName, "persistent")).FullName;
        BackgroundWork.waitForEach = true;
        FirstScene.Build(new StartupSettings());
        for (int frame = 0; LuaManager.Instanse?.state is null || Engine.Object.FindObjectOfType<Main>() is not null; frame++)
        {
            if (frame == MostStartFrames) throw new InvalidOperationException($"the host did not hand over to the game within {MostStartFrames} frames");
            EngineLoop.Step(FrameTime);
        }
    }

    /// <summary>The game's Lua machine.</summary>
    public LuaState Lua => LuaManager.Instanse?.state ?? throw new InvalidOperationException("the game's Lua machine is closed");

    /// <summary>Starts the game of the folder, which holds "config.json" and "lua/Main.lua" as the sample game does.</summary>
    public static HostGame Start(string gameFolder) => new(gameFolder);

    /// <summary>Starts a game of one script "Main".</summary>
    public static HostGame StartScript(string mainScript)
    {
        DirectoryInfo game = Directory.CreateTempSubdirectory("gamehost-bench-game-");
        try
        {
            File.WriteAllText(Path.Combine(game.FullName, AppConst.ConfName), "{\"main_version\": 1}");
            Directory.CreateDirectory(Path.Combine(game.FullName, "lua"));
            File.WriteAllText(Path.Combine(game.FullName, "lua", "Main.lua"), mainScript);
            return new HostGame(game.FullName);
        }
        finally
        {
            game.Delete(recursive: true);
        }
    }

    /// <summary>The repository's sample game.</summary>
    public static HostGame StartSampleGame() => new(Path.Combine(Repository.Root(), "game"));

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step(FrameTime);
    }

    public void Dispose()
    {
        EngineLoop.Shutdown();
        HostWorld.Reset();
        _folders.Delete(recursive: true);
    }
}
