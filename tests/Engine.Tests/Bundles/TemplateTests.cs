/*
 * Packs JSON text into asset bundles in memory, loads them back and checks the objects, errors and
 * scenes that come out. Bundle stores a template as ui/button.prefab next to a small text, so
 * tests can load "button" and templates can refer to "hint". Settings is the component these
 * templates name, and its Awake adds to the static Awakened list, by which the tests tell dormant
 * objects from woken ones. The constructor empties that list, and since xUnit constructs the class
 * anew for every test case, no case sees another's entries.
 */
using System.Text;

namespace Engine.Tests.Bundles;

public sealed class TemplateTests : EngineTest
{
    public enum Mood { Calm, Angry }

    public sealed class Settings : MonoBehaviour
    {
        /// <summary>
        /// Static, so a wake can be seen without a reference to the component that woke, even when
        /// it should not have.
        /// </summary>
        public static readonly List<string> Awakened = [];

        public int count;
        public Vector3 offset;
        public Mood mood;
        public TextAsset? note;
        public Object?[]? parts;

        public string Label { get; set; } = "";

        /// <summary>
        /// Writes the values as they stand when Awake runs, so "button(Clone):7:ok" proves that the
        /// fields were filled before the wake and not merely by the end of it.
        /// </summary>
        protected override void Awake() => Awakened.Add($"{gameObject.name}:{count}:{Label}");
    }

    public TemplateTests() => Settings.Awakened.Clear();

    /// <summary>
    /// A nested type has a '+' in its full name, here Engine.Tests.Bundles.TemplateTests+Settings,
    /// and the JSON must spell it that way.
    /// </summary>
    private static readonly string s_settings = typeof(Settings).FullName!;

    private static byte[] Json(string text) => Encoding.UTF8.GetBytes(text);

    private static AssetBundle Bundle(string template) => AssetBundle.LoadFromMemory(new AssetBundleBuilder()
        .Add("ui/button.prefab", AssetKind.Template, Json(template))
        .AddText("notes/hint.txt", "press me")
        .ToArray())!;

    [Fact]
    public void A_loaded_template_stays_dormant_and_its_copies_wake_with_their_values()
    {
        // The fields cover a number, a vector, an enum in lower case, a reference to an asset by
        // its short name, and a property beside the plain fields.
        var bundle = Bundle($$"""
            { "layer": 5, "position": [1, 2, 3],
              "components": [ { "type": "{{s_settings}}",
                "fields": { "count": 7, "offset": [0.5, 0, -1], "mood": "angry", "note": { "asset": "hint" }, "Label": "ok" } } ],
              "children": [ { "name": "icon", "active": false } ] }
            """);

        var template = bundle.LoadAsset<GameObject>("button")!;
        Assert.Empty(Settings.Awakened);
        Assert.Null(GameObject.Find("button"));

        var copy = Object.Instantiate(template);

        // Exactly one entry, that of the copy: the template itself still has not woken.
        Assert.Equal(["button(Clone):7:ok"], Settings.Awakened);
        var settings = copy.GetComponent<Settings>()!;
        Assert.Equal((new Vector3(0.5f, 0, -1), Mood.Angry), (settings.offset, settings.mood));
        Assert.Equal("press me", settings.note!.text);
        Assert.Equal((5, new Vector3(1, 2, 3)), (copy.layer, copy.transform.localPosition));
        Assert.Null(copy.transform.parent);
        Assert.False(copy.transform.Find("icon")!.gameObject.activeSelf);
        // Making a copy does not use the template up; a second load, here without a type, returns
        // the same object.
        Assert.Same(template, bundle.LoadAsset("button"));
    }

    [Theory]
    [InlineData("""{ "components": [ { "type": "No.Such.Type" } ] }""", "No.Such.Type")]
    [InlineData("""{ "components": [ { "type": "Engine.GameObject" } ] }""", "Engine.GameObject")]
    [InlineData("""{ "components": [ { "type": "SETTINGS", "fields": { "missing": 1 } } ] }""", "missing")]
    [InlineData("""{ "components": [ { "type": "SETTINGS", "fields": { "offset": [1, 2] } } ] }""", "3 numbers")]
    [InlineData("""{ "components": [ { "type": "SETTINGS", "fields": { "note": { "asset": "absent" } } } ] }""", "absent")]
    [InlineData("""{ "components": [ { "type": "SETTINGS", "fields": { "note": { "asset": "hint", "type": "Engine.Sprite" } } } ] }""", "no kind of TextAsset")]
    [InlineData("""{ "components": [ { "type": "SETTINGS", "fields": { "parts": { "asset": "hint" } } } ] }""", "an array of")]
    [InlineData("""{ "position": [1] }""", "position")]
    [InlineData("""{ "colour": 1 }""", "colour")]
    public void A_wrong_template_is_a_clear_error_and_leaves_no_object(string template, string reason)
    {
        // Attribute arguments must be constants, so the rows say SETTINGS and the real type name
        // is put in at run time.
        var bundle = Bundle(template.Replace("SETTINGS", s_settings));

        var error = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset("button"));

        Assert.Contains(reason, error.Message);
        // A load can fail after its object has been started, so the shelf that holds templates is
        // checked for leftovers.
        Assert.Equal(0, TemplateShelf.Root.childCount);
    }

    [Fact]
    public void An_array_of_engine_objects_takes_assets_by_name_and_kind_and_empty_entries()
    {
        // Texture and sprite share the name icon.png, so only the "type" of an entry tells which
        // one is meant; the null in between must keep its place in the array.
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder()
            .Add("button.prefab", AssetKind.Template, Json($$"""
                { "components": [ { "type": "{{s_settings}}", "fields": { "parts": [
                    { "asset": "icon.png", "type": "Engine.Sprite" }, null, { "asset": "icon.png", "type": "Engine.Texture2D" } ] } } ] }
                """))
            .AddTexture("icon.png", ImageConversion.EncodeToPNG(new Texture2D(2, 2)))
            .AddSprite("icon.png", new SpriteDescription { Texture = "icon.png" })
            .ToArray())!;

        Object?[] parts = bundle.LoadAsset<GameObject>("button")!.GetComponent<Settings>()!.parts!;

        Assert.IsType<Sprite>(parts[0]);
        Assert.Null(parts[1]);
        Assert.IsType<Texture2D>(parts[2]);
    }

    [Fact]
    public void Unloading_with_objects_destroys_the_template_but_not_its_copies()
    {
        // An empty JSON object is enough for a template.
        var bundle = Bundle("{}");
        var template = bundle.LoadAsset<GameObject>("button")!;
        var copy = Object.Instantiate(template);

        bundle.Unload(true);

        Assert.False(template.Exists());
        Assert.True(copy.Exists());
    }

    [Fact]
    public void Scenes_of_a_scene_bundle_load_by_name_until_it_is_unloaded()
    {
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder()
            .AddScene("levels/forest.scene", Json($$"""
                { "roots": [ { "name": "tree", "components": [ { "type": "{{s_settings}}", "fields": { "count": 2 } } ] },
                             { "name": "rock" } ] }
                """))
            .ToArray())!;

        Assert.True(bundle.isStreamedSceneAssetBundle);
        Assert.Equal(["levels/forest.scene"], bundle.GetAllScenePaths());
        // Scenes are not assets: asking for one by name gives null, and loading everything gives
        // an empty array, without an error.
        Assert.Null(bundle.LoadAsset("forest"));
        Assert.Empty(bundle.LoadAllAssets());

        SceneManager.LoadScene("forest");
        Step();
        Assert.Equal(["tree", "rock"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        // Unlike a template's, a scene's components wake when it loads; "rock" has none and adds
        // no entry.
        Assert.Equal(["tree:2:"], Settings.Awakened);

        bundle.Unload(false);
        SceneManager.LoadScene("forest");
        Step();
        // The failed load may be logged as an exception or as an error; only its mention of
        // "unloaded" counts.
        Assert.Contains(LoggedOf(LogType.Exception).Concat(LoggedOf(LogType.Error)), m => m.Contains("unloaded"));
    }

    [Fact]
    public void A_bundle_holds_scenes_only_or_none()
    {
        var builder = new AssetBundleBuilder().AddText("a.txt", "x");

        // The mix is refused as soon as the scene is added, before ToArray is called.
        Assert.Throws<ArgumentException>(() => builder.AddScene("s.scene", Json("{}")));
    }
}
