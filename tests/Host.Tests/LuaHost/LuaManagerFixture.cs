using AppFramework;
using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.LuaHost;

/// <summary>
/// The Lua manager on "GameManager" as start-up adds it, in debug mode with a temporary script
/// folder, the lines the engine logged, and a fresh engine world afterwards.
/// </summary>
public sealed class LuaManagerFixture : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaJavaBridge _bridge = LuaJavaBridge.Current;

    public LuaManagerFixture(bool withBinder = true)
    {
        Host = new HostState();
        ScriptFolder = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "GameRes/lua")).FullName + "/";
        AppConst.DebugMode = true;
        AppConst.DebugLuaDir = ScriptFolder;
        _ = withBinder ? new HostLuaBinder() : new LuaBinder();
    }

    public HostState Host { get; }

    public string ScriptFolder { get; }

    public IReadOnlyList<(string Text, LogType Type)> Logged => _world.Logged;

    public LuaManager Manager => LuaManager.Instanse!;

    public LuaState State => Manager.state!;

    public LuaManager Create() => new GameObject("GameManager").AddComponent<LuaManager>();

    public void Script(string name, string text)
    {
        string path = ScriptFolder + name + ".lua";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public object? Eval(string expression) => State.Eval(expression);

    /// <summary>The message of the error the statements raise (they must raise one).</summary>
    public string Error(string statements) => State.Error(statements);

    public void Dispose()
    {
        _world.Dispose();
        if (LuaFileLoader.HasInstance) LuaFileLoader.Instance.release();
        LuaJavaBridge.Current = _bridge;
        _ = new HostLuaBinder();
        Host.Dispose();
    }
}
