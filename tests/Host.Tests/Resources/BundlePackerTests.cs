using Engine;
using Pack;

namespace Host.Tests.Resources;

public sealed class BundlePackerTests : IDisposable
{
    private const string Ext = ".unity3d.bytes";
    private readonly string _game = Directory.CreateTempSubdirectory("pack-game").FullName;
    private readonly string _out = Directory.CreateTempSubdirectory("pack-out").FullName;

    public void Dispose()
    {
        Directory.Delete(_game, recursive: true);
        Directory.Delete(_out, recursive: true);
    }

    private void Write(string relative, string content)
    {
        string path = Path.Combine(_game, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    [Fact]
    public void Each_described_folder_becomes_a_bundle_with_its_files_and_the_manifest_its_dependencies()
    {
        Write("Res/Common/bundle.json", "{}");
        Write("Res/Common/Strings.txt", "hello");
        Write("Res/UI/bundle.json", """{ "dependencies": ["Res/Common"] }""");
        Write("Res/UI/Login/form.json", "{\"a\":1}");
        Write("Res/UI/Login/icon.bin", "\u0001\u0002");
        Write("Res/UI/Shop/bundle.json", """{ "dependencies": ["Res/UI/"] }""");
        Write("Res/UI/Shop/price.txt", "9");

        var names = new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out);

        string[] expected = ["res/common" + Ext, "res/ui" + Ext, "res/ui/shop" + Ext];
        Assert.Equal(expected, names);
        var manifestBundle = AssetBundle.LoadFromFile(Path.Combine(_out, "StreamingAssets.bytes"))!;
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        Assert.Equal(expected, manifest.GetAllAssetBundles());
        Assert.Equal(["res/ui" + Ext, "res/common" + Ext], manifest.GetAllDependencies("res/ui/shop" + Ext));

        var ui = AssetBundle.LoadFromFile(Path.Combine(_out, "res", "ui" + Ext))!;
        Assert.Equal(["login/form.json", "login/icon.bin"], ui.GetAllAssetNames());
        Assert.Equal("{\"a\":1}", ui.LoadAsset<TextAsset>("form")!.text);
        manifestBundle.Unload(true);
        ui.Unload(true);
    }

    [Theory]
    [InlineData("""{ "dependencies": ["Res/Missing"] }""", "Res/Missing")]
    [InlineData("""{ "dependencies": ["Res/A"] }""", "itself")]
    [InlineData("""{ "dependecies": [] }""", "dependecies")]
    public void A_bad_description_is_refused_with_its_reason(string description, string reason)
    {
        Write("Res/A/bundle.json", description);

        var error = Assert.Throws<InvalidDataException>(() => new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out));

        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [InlineData("Res/A/level.scene", "{ \"roots\": [] }", "scenes")]
    [InlineData("Res/A/button.prefab", "{ \"layer\": ", "button.prefab")]
    public void A_bad_asset_is_refused_with_its_file(string file, string content, string reason)
    {
        Write("Res/A/bundle.json", "{}");
        Write("Res/A/a.txt", "text");
        Write(file, content);

        var error = Assert.Throws<InvalidDataException>(() => new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out));

        Assert.Contains(reason, error.Message);
    }
}
