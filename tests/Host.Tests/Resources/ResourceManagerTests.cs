using AppFramework;
using Engine;
using TestSupport;
using Object = Engine.Object;

namespace Host.Tests.Resources;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly BundleGame _game = new();
    private readonly List<string> _errors = [];

    public ResourceManagerTests() => Application.logMessageReceived += OnLog;

    public void Dispose()
    {
        Application.logMessageReceived -= OnLog;
        _game.Dispose();
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) _errors.Add(condition);
    }

    private ResourceManager Manager => _game.Manager;

    private static string[] Texts(Object?[]? loaded) => [.. loaded!.Select(o => o is TextAsset t ? t.text : "-")];

    [Fact]
    public void The_manifest_bundle_loads_and_unloads_by_its_own_name_without_a_manifest()
    {
        _game.Install(BundleGame.DataFolder);

        var loaded = Manager.LoadAsset(AppConst.Dependence_file, ["AssetBundleManifest"]);

        var manifest = Assert.IsType<AssetBundleManifest>(Assert.Single(loaded!));
        Assert.Contains(BundleGame.Stored("res/ui"), manifest.GetAllAssetBundles());
        Assert.Equal(1, Manager.RefCountOf(AppConst.Dependence_file));
        Assert.Equal([AppConst.Dependence_file], Manager.UnloadAssetBundleByName(AppConst.Dependence_file));
        Assert.Equal(0, Manager.RefCountOf(AppConst.Dependence_file));
    }

    [Fact]
    public void Synchronous_loads_count_the_bundle_and_its_dependencies_and_unloads_give_them_back()
    {
        _game.InstallAndSetManifest();
        string ui = BundleGame.Stored("res/ui"), common = BundleGame.Stored("res/common"), shop = BundleGame.Stored("res/shop");

        Assert.Equal(["Title", "-"], Texts(Manager.LoadAsset("UI", ["TITLE", "absent"])));
        Manager.LoadAsset("ui", []);
        Assert.Equal(["9"], Texts(Manager.LoadAsset("shop", ["price"])));
        Assert.Equal((3, 3, 1), (Manager.RefCountOf(ui), Manager.RefCountOf(common), Manager.RefCountOf(shop)));

        Assert.Equal([shop], Manager.UnloadAssetBundleByName("shop"));
        Assert.Equal((2, 2), (Manager.RefCountOf(ui), Manager.RefCountOf(common)));
        Assert.Empty(Manager.UnloadAssetBundleByName("ui"));
        Assert.Equal([ui, common], Manager.UnloadAssetBundleByName("UI" + AppConst.ExtName));
        Assert.Equal(0, Manager.RefCountOf(common));
    }

    [Fact]
    public void Loads_with_no_names_give_all_assets_and_none_of_a_bundle_of_scenes()
    {
        _game.InstallAndSetManifest();

        Assert.Equal(2, Manager.LoadAsset("ui", [])!.Length);
        Assert.Equal(2, Manager.LoadAllAssets("ui")!.Length);
        Assert.Empty(Manager.LoadAsset("levels", [])!);
        Object?[]? asynchronous = null;
        Manager.LoadAsset("levels", [], (Action<Object?[]>)(r => asynchronous = r));
        Frames.StepUntil(() => asynchronous is not null);
        Assert.Empty(asynchronous!);
    }

    [Theory]
    [InlineData("ui/title", null, "Title")]
    [InlineData("ui", "title.txt", "Title")]
    [InlineData("ui", "title", "Title")]
    [InlineData("ui", "absent.txt", null)]
    [InlineData("nowhere", "title", null)]
    public void StaticLoadAsset_takes_the_name_before_its_first_point_or_the_bundle_file_name(string bundle, string? asset, string? expected)
    {
        _game.InstallAndSetManifest();
        if (asset is null) BundleGame.Copy(_game.Packed + "/" + BundleGame.Stored("res/ui"), BundleGame.DataFolder + BundleGame.Stored("res/ui/title"));

        var loaded = ResourceManager.StaticLoadAsset(bundle, asset) as TextAsset;

        Assert.Equal(expected, loaded?.text);
    }

    [Fact]
    public void A_bare_bundle_name_resolves_to_the_first_match_of_the_manifest()
    {
        _game.InstallAndSetManifest();

        Assert.Equal(BundleGame.Stored("res/a/icons"), Manager.GetRealAssetPath("icons"));
        Assert.Null(Manager.GetRealAssetPath("nothing"));
        Assert.Contains("GetRealAssetPath Error:>>nothing" + AppConst.ExtName, _errors);
    }

    [Fact]
    public void Two_asynchronous_requests_open_the_bundle_once_and_are_answered_in_order_after_the_call()
    {
        _game.InstallAndSetManifest();
        var answers = new List<(string, Object?[])>();

        Manager.LoadAsset("shop", "price", r => answers.Add(("first", r)));
        Manager.LoadAsset("shop", ["price", "absent"], r => answers.Add(("second", r)));
        Assert.Empty(answers);
        Assert.Equal(2, Manager.RefCountOf(BundleGame.Stored("res/shop")));
        Assert.Equal(2, Manager.RefCountOf(BundleGame.Stored("res/common")));
        Frames.StepUntil(() => answers.Count == 2);

        Assert.Equal(["first", "second"], answers.Select(a => a.Item1));
        Assert.Equal(["9"], Texts(answers[0].Item2));
        Assert.Equal(["9", "-"], Texts(answers[1].Item2));
        Assert.Same(answers[0].Item2[0], answers[1].Item2[0]);
    }

    [Fact]
    public void A_request_on_a_loaded_bundle_opens_nothing_and_counts_it_and_its_dependencies_again()
    {
        _game.InstallAndSetManifest();
        var first = Manager.LoadAsset("ui", ["title"])![0];
        File.Delete(BundleGame.DataFolder + BundleGame.Stored("res/ui"));
        Object?[]? answer = null;

        Manager.LoadAsset("ui", ["title"], (Action<Object?[]>)(r => answer = r));
        Frames.StepUntil(() => answer is not null);

        Assert.Same(first, answer![0]);
        Assert.Equal(2, Manager.RefCountOf(BundleGame.Stored("res/ui")));
        Assert.Equal(2, Manager.RefCountOf(BundleGame.Stored("res/common")));
    }

    public static TheoryData<string, bool, bool> Places => new()
    {
        // where the bundle lies, loaded asynchronously, found
        { "data", false, true },
        { "data", true, true },
        { "content", false, false },
        { "content", true, true },
        { "resources", false, true },
        { "resources", true, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Bundles_are_looked_for_in_the_data_then_content_then_resource_folder(string place, bool asynchronous, bool found)
    {
        _game.InstallAndSetManifest();
        string lonely = BundleGame.Stored("res/a/icons");
        File.Delete(BundleGame.DataFolder + lonely);
        _game.Install(place switch { "data" => BundleGame.DataFolder, "content" => BundleGame.ContentFolder, _ => BundleGame.ResourceFolder }, lonely);

        Object?[]? loaded;
        if (asynchronous)
        {
            loaded = null;
            Manager.LoadAsset("a/icons", ["star"], (Action<Object?[]>)(r => loaded = r));
            Frames.StepUntil(() => loaded is not null);
        }
        else
        {
            loaded = Manager.LoadAsset("a/icons", ["star"]);
        }

        Assert.Equal(found ? ["a"] : null, loaded is null ? null : Texts(loaded));
        Assert.Equal(found ? [] : [lonely + "->资源不存在"], _errors);
    }

    [Fact]
    public void A_missing_bundle_is_logged_once_and_answered_with_empty_arrays()
    {
        _game.InstallAndSetManifest();
        string missing = BundleGame.Stored("res/missing");
        var answers = new List<Object?[]>();

        Manager.LoadAsset("missing", ["x"], (Action<Object?[]>)answers.Add);
        Frames.StepUntil(() => answers.Count == 1);
        Manager.LoadAsset("missing", ["x"], (Action<Object?[]>)answers.Add);
        Assert.Equal(2, answers.Count); // known missing: answered inside the call
        Assert.Null(Manager.LoadAsset("missing", ["x"]));

        Assert.All(answers, Assert.Empty);
        Assert.Equal([missing + "->资源不存在"], _errors);
    }

    [Fact]
    public void A_bundle_file_that_does_not_open_answers_its_waiters_with_empty_arrays()
    {
        _game.InstallAndSetManifest();
        File.WriteAllText(BundleGame.DataFolder + BundleGame.Stored("res/a/icons"), "damaged");
        Object?[]? answer = null;

        Manager.LoadAsset("a/icons", ["star"], (Action<Object?[]>)(r => answer = r));
        Frames.StepUntil(() => answer is not null);

        Assert.Empty(answer!);
        Assert.Null(Manager.LoadAsset("a/icons", ["star"]));
        string stored = BundleGame.Stored("res/a/icons");
        Assert.StartsWith($"Unable to open the asset bundle '{stored}' (stored as '{BundleGame.DataFolder + stored}'): ", Assert.Single(_errors));
    }

    [Fact]
    public void A_damaged_bundle_opened_at_once_is_named_with_its_stored_file_in_one_error_line()
    {
        _game.InstallAndSetManifest();
        string stored = BundleGame.Stored("res/a/icons");
        File.WriteAllText(BundleGame.DataFolder + stored, "damaged");

        Assert.Null(Manager.LoadAsset("a/icons", ["star"]));

        Assert.StartsWith($"Unable to open the asset bundle '{stored}' (stored as '{BundleGame.DataFolder + stored}'): The data is not an asset bundle", Assert.Single(_errors));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_next_requests_are_still_answered()
    {
        _game.InstallAndSetManifest();
        var answered = new List<string>();

        Manager.LoadAsset("ui", "title", _ => throw new InvalidOperationException("callback failed"));
        Manager.LoadAsset("ui", "title", _ => answered.Add("second"));
        Frames.StepUntil(() => answered.Count == 1);

        Assert.Contains(_errors, e => e.Contains("callback failed"));
    }

    public static TheoryData<string?, string[]?, Type> BadCalls => new()
    {
        { "res/ui", null, typeof(ArgumentNullException) },
        { "res/ui", ["title", null!], typeof(ArgumentException) },
        { null, ["title"], typeof(ArgumentNullException) },
        { "../../outside", ["title"], typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void A_refused_call_loads_and_counts_nothing(string? bundle, string[]? names, Type error)
    {
        _game.InstallAndSetManifest();

        Assert.Throws(error, () => Manager.LoadAsset(bundle!, names!));
        Assert.Throws(error, () => Manager.LoadAsset(bundle!, names!, (Action<Object?[]>)(_ => { })));

        Assert.Equal(0, Manager.RefCountOf(BundleGame.Stored("res/ui")));
        Assert.Equal(0, Manager.RefCountOf(BundleGame.Stored("res/common")));
    }

    [Fact]
    public void A_manifest_dependency_that_leaves_the_data_folder_is_refused_before_anything_is_counted()
    {
        _game.Install(BundleGame.DataFolder);
        string ui = BundleGame.Stored("res/ui");
        string outside = "../" + BundleGame.Stored("outside");
        BundleGame.Copy(BundleGame.DataFolder + BundleGame.Stored("res/common"), BundleGame.DataFolder + outside);
        Manager.assetBundleManifest = new AssetBundleManifest(new Dictionary<string, string[]> { [ui] = [outside] });

        Assert.Throws<ArgumentException>(() => Manager.LoadAsset("ui", ["title"]));
        Assert.Throws<ArgumentException>(() => Manager.LoadAsset("ui", "title", _ => { }));

        Assert.Equal((0, 0), (Manager.RefCountOf(ui), Manager.RefCountOf(outside)));
    }

    [Fact]
    public void Asynchronous_loads_need_the_manifest()
    {
        _game.Install(BundleGame.DataFolder);

        Assert.Throws<InvalidOperationException>(() => Manager.LoadAsset("ui", "title", _ => { }));
        Assert.Equal(0, Manager.RefCountOf(BundleGame.Stored("res/ui")));
    }

    [Fact]
    public void Queued_requests_are_answered_empty_only_when_their_bundle_is_really_unloaded()
    {
        _game.InstallAndSetManifest();
        var answers = new List<Object?[]>();
        Manager.LoadAsset("ui", "title", answers.Add);
        Manager.LoadAsset("ui", "title", answers.Add);

        Assert.Empty(Manager.UnloadAssetBundleByName("ui"));
        Assert.Empty(answers);
        Assert.Equal([BundleGame.Stored("res/ui"), BundleGame.Stored("res/common")], Manager.UnloadAssetBundleByName("ui"));
        Assert.Equal(2, answers.Count);
        Assert.All(answers, Assert.Empty);

        // the opens still in flight find their records gone and close what they opened
        Manager.LoadAsset("ui", "title", answers.Add);
        Frames.StepUntil(() => answers.Count == 3);
        Assert.Equal(["Title"], Texts(answers[2]));
        Assert.Equal(1, Manager.RefCountOf(BundleGame.Stored("res/ui")));
    }

    [Fact]
    public void Unloading_everything_answers_queued_requests_and_keeps_objects_when_asked()
    {
        _game.InstallAndSetManifest();
        var kept = Manager.LoadAsset("ui", ["title"])![0];
        var answers = new List<Object?[]>();
        Manager.LoadAsset("shop", "price", answers.Add);

        Manager.UnloadAllLoadedAssetBundles(false);

        Assert.Empty(Assert.Single(answers));
        Assert.True(kept.Exists());
        Assert.Equal(0, Manager.RefCountOf(BundleGame.Stored("res/ui")));
        Assert.Equal(["Title"], Texts(Manager.LoadAsset("ui", ["title"])));
    }

    /// <summary>Installs the bundles under digest names, as an unpacked game stores them, with the name maps and the manifest.</summary>
    private Dictionary<string, string> InstallUnderDigests()
    {
        var forward = new Dictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(_game.Packed, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(_game.Packed, file);
            string digest = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(path))) + ".bytes";
            forward[path] = digest;
            BundleGame.Copy(file, BundleGame.DataFolder + digest);
        }
        AppConst.path2md5_Map = forward;
        AppConst.md52path_Map = forward.ToDictionary(p => p.Value, p => p.Key);
        Manager.assetBundleManifest = (AssetBundleManifest)Manager.LoadAsset(AppConst.Dependence_file, [AssetBundleManifest.AssetName])![0]!;
        return forward;
    }

    [Fact]
    public void Stored_names_go_through_the_name_maps()
    {
        var forward = InstallUnderDigests();

        Assert.Equal(["Title"], Texts(Manager.LoadAsset("ui", ["title"])));
        Assert.Equal(1, Manager.RefCountOf(forward[BundleGame.Stored("res/common")]));
        Assert.Equal([BundleGame.Stored("res/ui"), BundleGame.Stored("res/common")], Manager.UnloadAssetBundleByName("ui"));
        Assert.Throws<KeyNotFoundException>(() => Manager.LoadAsset("unknown", ["x"]));
    }

    [Theory]
    [InlineData("res/ui", false)]
    [InlineData("res/ui", true)]
    [InlineData("res/common", false)]
    [InlineData("res/common", true)]
    public void A_damaged_bundle_under_a_digest_name_is_named_by_its_path_beside_its_stored_file(string damaged, bool asynchronous)
    {
        var forward = InstallUnderDigests();
        string path = BundleGame.Stored(damaged), file = BundleGame.DataFolder + forward[path];
        File.WriteAllText(file, "damaged");

        if (asynchronous)
        {
            Object?[]? answer = null;
            Manager.LoadAsset("ui", ["title"], (Action<Object?[]>)(r => answer = r));
            Frames.StepUntil(() => answer is not null);
        }
        else
        {
            ResourceManager.StaticLoadAsset("ui", "title");
        }

        Assert.StartsWith($"Unable to open the asset bundle '{path}' (stored as '{file}'): The data is not an asset bundle", Assert.Single(_errors));
    }

    [Fact]
    public void Destroying_the_manager_drops_its_work_without_answering()
    {
        _game.InstallAndSetManifest();
        var answers = new List<Object?[]>();
        Manager.LoadAsset("ui", "title", answers.Add);

        Object.DestroyImmediate(Manager.gameObject);
        for (int i = 0; i < 20; i++) EngineLoop.Step(0.01f);

        Assert.Empty(answers);
        Assert.Null(ResourceManager.Instanse);
        Assert.Throws<InvalidOperationException>(() => ResourceManager.StaticLoadAllAssets("ui"));
    }
}
