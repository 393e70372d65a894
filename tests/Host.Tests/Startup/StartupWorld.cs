using AppFramework;
using Engine;
using TestSupport;

namespace Host.Tests;

/// <summary>
/// Temporary application and per-user folders holding a package made by the packer, and starts of
/// the first scene as a new process would make them (process statics reset, stored files kept).
/// </summary>
public sealed class StartupWorld : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly HostState _state = new();
    private readonly TempFolder _work = new();

    public StartupWorld(int version = 1, string? extraConfig = null, bool scramble = true, RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        Application.platform = platform;
        Game = new SampleGame(_work.File("game"), version, extraConfig);
        Map = Game.Pack(ContentFolder, scramble);
        Application.logMessageReceived += OnLog;
    }

    public SampleGame Game { get; }

    /// <summary>The package's name map, relative path → stored name.</summary>
    public Dictionary<string, string> Map { get; private set; }

    /// <summary>Where the package lies; on Android a folder stands in for the installed package's "assets".</summary>
    public string ContentFolder => Path.Combine(Application.dataPath, Application.platform == RuntimePlatform.Android ? "assets" : AppConst.AssetDir);

    public List<string> Errors { get; } = [];

    /// <summary>The call stacks the <see cref="Errors"/> were logged with, in the same order.</summary>
    public List<string> ErrorStacks { get; } = [];

    public List<string> Logs { get; } = [];

    /// <summary>What the first scene's listener of a failed start heard.</summary>
    public List<string> Failures { get; } = [];

    public Main? Main { get; private set; }

    public void Repack(int version, bool scramble = true)
    {
        Game.WriteConfig(version);
        Map = Game.Pack(ContentFolder, scramble);
    }

    /// <summary>One start of the process: fresh statics and world, the first scene, frames until it hands over or stops.</summary>
    /// <param name="firstOfProcess">false starts the first scene again within the same process</param>
    /// <param name="stopWhen">ends the frames early, once it holds after a frame</param>
    public Main Start(bool debug = false, bool firstOfProcess = true, Func<bool>? stopWhen = null)
    {
        if (firstOfProcess)
        {
            HostWorld.Reset();
        }
        else
        {
            // The same process starts its first scene again: the world goes, the configuration stays.
            EngineLoop.Reset();
            AppConst.path2md5_Map = null;
            AppConst.md52path_Map = null;
            global::Main.ResetStartup();
            global::Main.game_is_first = false;
        }
        Errors.Clear();
        ErrorStacks.Clear();
        Logs.Clear();
        Failures.Clear();

        FirstScene.Build(new StartupSettings { DebugMode = debug, Failed = Failures.Add });
        Main main = Engine.Object.FindObjectOfType<Main>()!;
        Main = main;
        // Packaged reads by request answer from worker threads, so frames take a little real time.
        Frames.StepUntil(() => !main.Exists() || main.FailureMessage is not null || stopWhen?.Invoke() == true, "the start-up did not finish");
        if (stopWhen is null) EngineLoop.Step(0.02f);
        return main;
    }

    public string DataFile(string storedName) => Path.Combine(Util.DataPath, storedName);

    public byte[] Content(string storedName) => File.ReadAllBytes(Path.Combine(ContentFolder, storedName));

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        _world.Dispose();
        _work.Dispose();
        _state.Dispose();
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
        {
            Errors.Add(condition);
            ErrorStacks.Add(stackTrace);
        }
        else
        {
            Logs.Add(condition);
        }
    }
}
