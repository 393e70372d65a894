using AppFramework;
using Engine;
using Lua;

namespace Host.Tests.LuaHost;

/// <summary>
/// The Lua manager on "GameManager" as start-up adds it, in debug mode with a temporary script
/// folder, the lines the engine logged, and a fresh engine world afterwards.
/// </summary>
public sealed class LuaManagerFixture : IDisposable
{
    private readonly LuaJavaBridge _bridge = LuaJavaBridge.Current;

    public LuaManagerFixture(bool withBinder = true)
    {
        EngineLoop.Reset();
        Host = new HostState();
        ScriptFolder = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "GameRes/lua")).FullName + "/";
        AppConst.DebugMode = true;
        AppConst.DebugLuaDir = ScriptFolder;
        Application.logMessageReceived += OnLogged;
        _ = withBinder ? new HostLuaBinder() : new LuaBinder();
    }

    public HostState Host { get; }

    public string ScriptFolder { get; }

    public List<(string Text, LogType Type)> Logged { get; } = [];

    public LuaManager Manager => LuaManager.Instanse!;

    public LuaState State => Manager.state!;

    public LuaManager Create() => new GameObject("GameManager").AddComponent<LuaManager>();

    public void Script(string name, string text)
    {
        string path = ScriptFolder + name + ".lua";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public object? Eval(string expression) => State.DoString("return " + expression)[0];

    public string Error(string statements)
    {
        object?[] results = State.DoString($"return pcall(function() {statements} end)");
        Assert.False((bool)results[0]!, $"expected an error from: {statements}");
        return (string)results[1]!;
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLogged;
        EngineLoop.Reset();
        if (LuaFileLoader.HasInstance) LuaFileLoader.Instance.release();
        LuaJavaBridge.Current = _bridge;
        _ = new HostLuaBinder();
        Host.Dispose();
    }

    private void OnLogged(string condition, string stackTrace, LogType type) => Logged.Add((condition, type));
}
