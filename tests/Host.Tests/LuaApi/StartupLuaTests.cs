using AppFramework;
using Engine;
using Lua;
using TestSupport;
using Object = Engine.Object;

namespace Host.Tests.LuaApi;

public sealed class StartupLuaTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly HostState _host = new();
    private readonly LuaState _lua = new();
    private readonly TempFolder _temp = new();

    public StartupLuaTests()
    {
        Screen.SetResolution(48, 32, false);
        LuaRegistrar r = _lua.CreateRegistrar();
        r.BeginModule(null);
        r.BeginModule("AppFramework");
        GameBeginWrap.Register(r);
        GameManagerWrap.Register(r);
        r.EndModule();
        r.EndModule();
        _lua.DoString("GameBegin = AppFramework.GameBegin; GameManager = AppFramework.GameManager");
    }

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
        _temp.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void GameBegin_variables_and_calls_keep_the_shared_error_texts()
    {
        var carrier = new GameObject(GameBegin.ManagerObjectName);
        SetGlobal("begin", carrier.AddComponent<GameBegin>());

        Assert.Equal([true, false, "config.json"], Run("return begin.DebugMode, begin.IsOpenUpdate, begin.ConfName"));
        Assert.Contains("boolean expected, got nil", Error("begin.DebugMode = nil"));
        Assert.Equal(true, Run("return begin.DebugMode")[0]);
        Assert.Contains("string expected, got table", Error("begin.ConfName = {}"));
        Assert.Equal("no overload for method takes '1' arguments", Error("begin:Init()"));
        Assert.Equal("no overload for method takes '0' arguments", Error("GameBegin.setAppConfig()"));
        Assert.Contains("Object reference not set", Error("GameBegin.setAppConfig(nil)"));

        // A new name reaches the configuration only through setAppConfig.
        Run("begin.ConfName = 'other.json'; begin.DebugMode = false");
        Assert.Equal("config.json", AppConst.ConfName);
        Run("begin:setAppConfig()");
        Assert.Equal("other.json", AppConst.ConfName);
        Assert.False(AppConst.DebugMode);
        Assert.Equal(Application.dataPath + "/GameRes/pb/", AppConst.DebugPbDir);
    }

    [Fact]
    public void AppGameManager_is_cached_until_it_or_a_start_up_component_goes()
    {
        Assert.Null(Run("return GameBegin.AppGameManager")[0]);
        Assert.Contains("\"GameManager\"", Error("GameBegin.Init()"));

        var carrier = new GameObject(GameBegin.ManagerObjectName);
        var begin = carrier.AddComponent<GameBegin>();
        Assert.Same(carrier, Run("return GameBegin.AppGameManager")[0]);
        carrier.name = "renamed";
        Assert.Same(carrier, Run("return GameBegin.AppGameManager")[0]);
        Object.DestroyImmediate(begin);
        Assert.Null(Run("return GameBegin.AppGameManager")[0]);

        carrier.name = GameBegin.ManagerObjectName;
        Run("GameBegin.Init(); GameBegin.Init()");
        Assert.Equal(2, carrier.GetComponents<GameManager>().Length);
        Assert.Same(carrier.GetComponents<GameManager>()[1], GameManager.Instanse);
        Assert.Equal(
            [typeof(LocationManager), typeof(WebRequestManager), typeof(TimerManager), typeof(LuaManager), typeof(ResourceManager), typeof(GameManager)],
            carrier.GetComponents<MonoBehaviour>().Take(6).Select(c => c.GetType()));
    }

    [Fact]
    public void Instanse_reads_nil_before_the_manager_wakes_and_after_it_is_destroyed()
    {
        var carrier = new GameObject(GameBegin.ManagerObjectName);
        Object.DestroyImmediate(carrier.AddComponent<GameManager>());
        Assert.Null(Run("return GameManager.Instanse")[0]);
        var manager = carrier.AddComponent<GameManager>();
        Assert.Equal(true, Run("return GameManager.Instanse == GameManager.Instanse")[0]);
        Assert.Same(manager, Run("return GameManager.Instanse")[0]);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Object.DestroyImmediate(manager);
        Assert.Null(Run("return GameManager.Instanse")[0]);
    }

    [Theory]
    [InlineData("shot.JPG", true)]
    [InlineData("shot.jpg", true)]
    [InlineData("shot.jpeg", false)]
    [InlineData("shot.png", false)]
    [InlineData("shot", false)]
    public void CaptureScreen_writes_by_extension_then_calls_back_once(string name, bool jpeg)
    {
        new GameObject(GameBegin.ManagerObjectName).AddComponent<GameManager>();
        string file = _temp.File(name);
        File.WriteAllText(file, "an older capture");
        Run($"calls = 0; GameManager.Instanse:CaptureScreen('{file}', function(...) calls = calls + 1; seen = select('#', ...); written = io.open('{file}', 'rb'):read(2) end)");

        Assert.Equal("an older capture", File.ReadAllText(file));
        EngineLoop.Step(0.02f);
        Assert.Equal(0L, Convert.ToInt64(Run("return calls")[0]));
        for (int i = 0; i < 3; i++) EngineLoop.Step(0.02f);

        byte[] data = File.ReadAllBytes(file);
        Assert.Equal(jpeg ? new byte[] { 0xFF, 0xD8 } : [0x89, (byte)'P'], data[..2]);
        Assert.Equal([1L, 0L], Run("return calls, seen").Select(v => Convert.ToInt64(v)));
        Texture2D texture = Texture2DOf(data);
        Assert.Equal((48, 32), (texture.width, texture.height));
    }

    [Fact]
    public void CaptureScreen_checks_its_arguments_and_survives_a_gone_callback()
    {
        new GameObject(GameBegin.ManagerObjectName).AddComponent<GameManager>();
        Assert.Equal("no overload for method takes '2' arguments", Error("GameManager.Instanse:CaptureScreen('x.png')"));
        Assert.Contains("function expected, got number", Error("GameManager.Instanse:CaptureScreen('x.png', 3)"));
        Assert.Contains("Object reference not set", Error("GameManager.CaptureScreen(nil, 'x.png', nil)"));
        Assert.Contains("AppFramework.GameManager expected", Error("GameManager.CaptureScreen({}, 'x.png', nil)"));

        string file = _temp.File("late.png");
        Run($"GameManager.Instanse:CaptureScreen('{file}', nil)");
        for (int i = 0; i < 3; i++) EngineLoop.Step(0.02f);
        Assert.True(File.Exists(file));
    }

    private static Texture2D Texture2DOf(byte[] data)
    {
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(data));
        return texture;
    }

    private object?[] Run(string chunk) => _lua.DoString(chunk);

    private string Error(string statements)
    {
        object?[] results = _lua.DoString($"return pcall(function() {statements} end)");
        Assert.False((bool)results[0]!, $"expected an error from: {statements}");
        return (string)results[1]!;
    }

    private void SetGlobal(string name, object value)
    {
        var setter = (LuaFunction)_lua.DoString($"return function(v) {name} = v end")[0]!;
        setter.Call(value);
        setter.Dispose();
    }
}
