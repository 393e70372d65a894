/*
 * Drives the Lua wrapper of ResourceManager against real test bundles: loading at once, loading
 * with a callback, unloading, and the manifest and instance properties. The constructor registers
 * that wrapper alone in a bare LuaState, installs the bundle game and defines the Lua globals RM,
 * rm, answers and remember. Tests send chunks through Run, Eval or Error, and step the engine loop
 * when an answer is due in a later frame. Loads with a callback need the manifest, so those tests
 * call SetManifest first. Logged errors gather in _errors for the assertions.
 */
using AppFramework;
using Engine;
using Host.Tests.Resources;
using Lua;
using TestSupport;
using Object = Engine.Object;

namespace Host.Tests.LuaApi;

public sealed class ResourceManagerWrapTests : IDisposable
{
    private readonly BundleGame _game = new();
    private readonly LuaState _lua = new();
    private readonly List<string> _errors = [];

    public ResourceManagerWrapTests()
    {
        // Modules nest: the null module is the global one, AppFramework opens inside it, and the
        // class lands in the innermost open module. The two EndModule calls close them in reverse.
        LuaRegistrar r = _lua.CreateRegistrar();
        r.BeginModule(null);
        r.BeginModule("AppFramework");
        ResourceManagerWrap.Register(r);
        r.EndModule();
        r.EndModule();
        // Comes before the chunk below, which stores RM.Instanse in rm; without a manager that
        // property reads as nil.
        _game.Install(BundleGame.DataFolder);
        Application.logMessageReceived += OnLog;
        Run("""
            RM = AppFramework.ResourceManager
            rm = RM.Instanse
            answers = {}
            function remember(r) answers[#answers + 1] = r end
            """);
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would keep this instance alive and go on
        // collecting errors from later tests.
        Application.logMessageReceived -= OnLog;
        _lua.Dispose();
        _game.Dispose();
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        // Warnings and plain messages are dropped, so an empty _errors does not mean an empty log.
        if (type is LogType.Error or LogType.Exception) _errors.Add(condition);
    }

    private void Run(string chunk) => _lua.DoString(chunk);

    /// <summary>
    /// Takes the first result, so the expression has to yield at least one value; nil arrives as
    /// null.
    /// </summary>
    private object? Eval(string expression) => _lua.DoString("return " + expression)[0];

    /// <summary>
    /// Runs the statements under pcall, which returns false and the message when they fail.
    /// Statements that succeed fail the test here, with their text in the assertion.
    /// </summary>
    private string Error(string statements)
    {
        object?[] results = _lua.DoString($"return pcall(function() {statements} end)");
        Assert.False((bool)results[0]!, $"expected an error from: {statements}");
        return (string)results[1]!;
    }

    /// <summary>
    /// Keeps positions: an absent asset, or one that is not a TextAsset, becomes null, as in
    /// ["Title", null].
    /// </summary>
    private static string?[] Texts(object? array) => [.. ((Object?[])array!).Select(o => (o as TextAsset)?.text)];

    private void SetManifest() => Run("""rm.assetBundleManifest = RM.StaticLoadAsset("StreamingAssets.bytes", "AssetBundleManifest")""");

    /// <summary>
    /// An absent asset leaves a null at its place in the array, while an absent bundle makes the
    /// whole answer nil. "UI" and "ui" reach the same bundle.
    /// </summary>
    [Fact]
    public void The_synchronous_forms_return_host_arrays_and_objects()
    {
        Assert.Equal(new string?[] { "Title", null }, Texts(Eval("""rm:LoadAsset("UI", {"title", "absent"})""")));
        Assert.Equal(2, ((Object[])Eval("""rm:LoadAllAssets("ui")""")!).Length);
        Assert.Single((Object[])Eval("""RM.StaticLoadAllAssets("common")""")!);
        Assert.Equal("Title", ((TextAsset)Eval("""RM.StaticLoadAsset("ui", "title.txt")""")!).text);
        Assert.Null(Eval("""rm:LoadAsset("nowhere", {"x"})"""));
        Assert.Null(Eval("""RM.StaticLoadAsset("ui", "absent.txt")"""));
    }

    [Fact]
    public void A_Lua_function_is_answered_once_in_a_later_frame_in_call_order()
    {
        SetManifest();

        // Three kinds of request: named assets, an empty table meaning all assets of the bundle,
        // and a bundle that does not exist.
        Run("""
            rm:LoadAsset("ui", {"title", "absent"}, remember)
            rm:LoadAsset("ui", {}, function(r) remember(r) end)
            rm:LoadAsset("nowhere", {"x"}, remember)
            """);
        // Nothing may be answered during the call itself, even for the missing bundle.
        Assert.Equal(0.0, Eval("#answers"));
        Frames.StepUntil(() => Equals(Eval("#answers"), 3.0));
        // The extra frames would reveal a function being called a second time.
        for (int i = 0; i < 5; i++) EngineLoop.Step(0.01f);

        Assert.Equal(3.0, Eval("#answers"));
        var answers = new[] { Eval("answers[1]"), Eval("answers[2]"), Eval("answers[3]") };
        // Answers are searched by content because the place of the missing bundle's answer among
        // the three is not fixed.
        int named = Array.FindIndex(answers, a => Texts(a) is ["Title", null]);
        int all = Array.FindIndex(answers, a => Texts(a) is [not null, not null]);
        // This also fails when either answer was not found, since an index of -1 leaves no valid
        // range.
        Assert.InRange(named, 0, all - 1); // one bundle's answers keep the call order
        // Unlike the immediate form, which gives nil, the callback form answers a missing bundle
        // with an empty array.
        Assert.Contains(answers, a => ((Object?[])a!).Length == 0);
        Assert.Contains(BundleGame.Stored("res/nowhere") + "->资源不存在", _errors);
    }

    [Fact]
    public void Answers_for_one_bundle_keep_the_order_of_the_calls_and_a_failing_function_stops_no_other()
    {
        SetManifest();

        Run("""
            rm:LoadAsset("ui", {"title"}, function(r) remember("first") end)
            rm:LoadAsset("ui", {"title"}, function(r) error("broken callback") end)
            rm:LoadAsset("ui", {"logo"}, function(r) remember("third") end)
            """);
        // Two answers from three calls: the middle function raises its error before it could
        // remember anything.
        Frames.StepUntil(() => Equals(Eval("#answers"), 2.0));

        Assert.Equal(["first", "third"], new[] { Eval("answers[1]"), Eval("answers[2]") });
        Assert.Contains(_errors, e => e.Contains("broken callback"));
    }

    /// <summary>
    /// No manifest is set here, which the last row relies on. RM:UnloadUnusedAssets() fails because
    /// the colon passes RM as an argument to a function that takes none.
    /// </summary>
    [Theory]
    [InlineData("""rm:LoadAsset("ui", "title", remember)""", "invalid arguments to method: AppFramework.ResourceManager.LoadAsset")]
    [InlineData("""rm:LoadAsset("ui")""", "invalid arguments to method: AppFramework.ResourceManager.LoadAsset")]
    [InlineData("""rm:LoadAsset(1, {"title"})""", "invalid arguments to method: AppFramework.ResourceManager.LoadAsset")]
    [InlineData("""rm:UnloadAllLoadedAssetBundles(nil)""", "invalid arguments to method: AppFramework.ResourceManager.UnloadAllLoadedAssetBundles")]
    [InlineData("""rm:UnloadAssetBundleByName()""", "invalid arguments to method: AppFramework.ResourceManager.UnloadAssetBundleByName")]
    [InlineData("""RM:UnloadUnusedAssets()""", "no overload for method takes '1' arguments")]
    [InlineData("""rm:LoadAllAssets("ui", 1)""", "no overload for method takes '3' arguments")]
    [InlineData("""rm:LoadAsset("ui", {"title", 2})""", "string[] expected")]
    [InlineData("""RM.StaticLoadAsset("ui", {})""", "string expected, got table")]
    [InlineData("""RM.LoadAllAssets(answers, "ui")""", "AppFramework.ResourceManager expected, got table")]
    [InlineData("""RM.LoadAsset(nil, "ui", {"title"})""", "Object reference not set")]
    [InlineData("""rm.assetBundleManifest = rm""", "Engine.AssetBundleManifest expected, got AppFramework.ResourceManager")]
    [InlineData("""RM.assetBundleManifest = 5""", "Engine.AssetBundleManifest expected, got number")]
    [InlineData("""rm:LoadAsset("ui", {"title"}, remember)""", "manifest")]
    public void Wrong_calls_raise_the_Lua_error_of_their_kind(string call, string message)
    {
        Assert.Contains(message, Error(call));
        // Rejected calls must not leave a reference on the bundle, or it could not be unloaded
        // later.
        Assert.Equal(0, _game.Manager.RefCountOf(BundleGame.Stored("res/ui")));
    }

    [Fact]
    public void A_host_callback_form_with_no_callback_loads_and_tells_nobody()
    {
        SetManifest();

        // An explicit nil selects the callback forms, one taking a single name and one a table of
        // names.
        Run("""rm:LoadAsset("ui", "title", nil); rm:LoadAsset("ui", {"title"}, nil)""");

        // One reference per call, counted before any frame has been stepped.
        Assert.Equal(2, _game.Manager.RefCountOf(BundleGame.Stored("res/ui")));
        for (int i = 0; i < 10; i++) EngineLoop.Step(0.01f);
        Assert.Empty(_errors);
    }

    [Fact]
    public void Unloads_return_the_names_of_the_bundles_that_went()
    {
        // Two loads put the reference count at 2. The first unload lowers it to 1 and reports
        // nothing; the second reaches 0 and reports the bundle's name.
        Run("""rm:LoadAsset("ui", {}); rm:LoadAsset("ui", {})""");

        Assert.Empty((List<string>)Eval("""rm:UnloadAssetBundleByName("ui")""")!);
        Assert.Equal([BundleGame.Stored("res/ui")], (List<string>)Eval("""rm:UnloadAssetBundleByName("ui", false)""")!);
        var kept = (Object[])Eval("""rm:LoadAsset("ui", {"title"})""")!;
        // With false the bundles go but objects already loaded from them stay, which the next
        // assertion checks on kept[0].
        Run("rm:UnloadAllLoadedAssetBundles(false)");
        Assert.True(kept[0].Exists());
        // Passes as long as these forms without arguments raise no error.
        Run("RM.UnloadUnusedAssets(); rm:UnloadAllLoadedAssetBundles()");
    }

    [Fact]
    public void The_manifest_and_the_instance_read_as_nil_until_they_exist()
    {
        Assert.Equal(true, Eval("rm.assetBundleManifest == nil"));
        // Assigning nil is accepted, although the rows above refuse other wrong types.
        Run("rm.assetBundleManifest = nil");
        SetManifest();
        Assert.Same(_game.Manager.assetBundleManifest, Eval("rm.assetBundleManifest"));
        Assert.Equal(true, Eval("RM.Instanse == rm"));

        // With its object destroyed the instance reads as nil again, and the static load functions
        // raise an error instead of returning nil.
        Object.DestroyImmediate(_game.Manager.gameObject);

        Assert.Equal(true, Eval("RM.Instanse == nil"));
        Assert.Contains("resource manager has not been created", Error("""RM.StaticLoadAllAssets("ui")"""));
    }
}
