using Engine;
using Lua;
using TestSupport;

namespace Host.Tests.Framework;

/// <summary>
/// A fresh engine world with the manager object and a Lua state holding the web and location
/// classes, for tests that drive requests from Lua.
/// </summary>
internal sealed class WebWorld : IDisposable
{
    private readonly EngineWorld _world = new();

    public WebWorld()
    {
        Managers = new GameObject("GameManager");
        Lua = new LuaState();
        EngineApiModules.RegisterModules(Lua);
        LuaRegistrar r = Lua.CreateRegistrar();
        r.BeginModule("AppFramework");
        AppFramework.WebRequestManagerWrap.Register(r);
        AppFramework.LocationManagerWrap.Register(r);
        r.EndModule();
        Application.logMessageReceived += OnLog;
    }

    public GameObject Managers { get; }

    public LuaState Lua { get; }

    public List<string> Errors { get; } = [];

    public object?[] Run(string chunk) => Lua.DoString(chunk);

    /// <summary>The message of the error that a chunk raises.</summary>
    public string ErrorOf(string chunk) => Assert.Throws<LuaException>(() => Lua.DoString(chunk)).Message;

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        Lua.Dispose();
        _world.Dispose();
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) Errors.Add(condition);
    }
}
