using System.Text;

namespace Engine.Tests.Events;

public class DataAssetTests : EngineTest
{
    public class Clip : ScriptableObject
    {
        public float delay = 0.1f;
        public bool loop = true;
        public Sprite[] frames = [];
        public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    public class Switch : MonoBehaviour
    {
        public PersistentEvent<int> changed = new();
        public int last;

        public void Show(int value) => last = value;
    }

    private static byte[] Png() => new Texture2D(2, 2).EncodeToPNG();

    [Fact]
    public void Data_assets_are_made_by_code_and_read_from_their_bundle_description()
    {
        Clip made = ScriptableObject.CreateInstance<Clip>();
        const string json = """
            { "type": "Engine.Tests.Events.DataAssetTests+Clip",
              "fields": { "delay": 0.25, "frames": [{ "asset": "a" }, { "asset": "a" }], "curve": [[0, 1], [2, 3, 1, 1]] } }
            """;
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder()
            .AddTexture("a", Png()).AddSprite("a", new SpriteDescription { Texture = "a" })
            .Add("walk", AssetKind.Data, Encoding.UTF8.GetBytes(json)).ToArray())!;

        var loaded = bundle.LoadAsset<Clip>("walk")!;

        Assert.Equal(0.1f, made.delay);
        Assert.Equal("walk", loaded.name);
        Assert.Equal(0.25f, loaded.delay);
        Assert.True(loaded.loop);
        Assert.Equal(2, loaded.frames.Length);
        Assert.Same(bundle.LoadAsset<Sprite>("a"), loaded.frames[1]);
        Assert.Equal(1.75f, loaded.curve.Evaluate(1f), 4); // 0.5 × 1 + 0.5 × 3 − 0.125 × 2 × 1
        Assert.Same(loaded, bundle.LoadAsset<ScriptableObject>("walk"));
        Assert.Null(bundle.LoadAsset<StateMachineBehaviour>("walk"));
        Assert.Throws<ArgumentException>(() => ScriptableObject.CreateInstance(typeof(ScriptableObject)));
    }

    [Fact]
    public void A_template_fills_persistent_calls_to_a_component_of_its_object_and_copies_keep_their_own()
    {
        const string json = """
            { "name": "lamp", "components": [
                { "type": "Engine.Tests.Events.DataAssetTests+Switch",
                  "fields": { "changed": [{ "target": { "component": "Engine.Tests.Events.DataAssetTests+Switch" }, "method": "Show" }] } }] }
            """;
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder().Add("lamp", AssetKind.Template, Encoding.UTF8.GetBytes(json)).ToArray())!;
        var copy = Object.Instantiate(bundle.LoadAsset<GameObject>("lamp")!);
        var second = Object.Instantiate(copy);

        copy.GetComponent<Switch>()!.changed.Invoke(4);
        second.GetComponent<Switch>()!.changed.Invoke(9);

        Assert.Equal(4, copy.GetComponent<Switch>()!.last);
        Assert.Equal(9, second.GetComponent<Switch>()!.last);
    }
}
