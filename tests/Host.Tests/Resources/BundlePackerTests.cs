/*
 * Checks BundlePacker by packing small game folders and loading the bundles back. Each test puts
 * asset files under _game with a bundle.json, which marks a folder as a bundle, and runs Pack into
 * _out. It then reads the result through AssetBundle or expects an InvalidDataException that names
 * the cause. Both folders are temporary, and opened bundles are unloaded before Dispose deletes
 * them.
 */
using Engine;
using Pack;

namespace Host.Tests.Resources;

public sealed class BundlePackerTests : IDisposable
{
    private const string Ext = ".bundle.bytes";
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
        // The trailing slash does not matter when the dependency is looked up. Shop lies inside
        // Res/UI but has its own description, so its files go to its own bundle and are absent
        // from res/ui.
        Write("Res/UI/Shop/bundle.json", """{ "dependencies": ["Res/UI/"] }""");
        Write("Res/UI/Shop/price.txt", "9");

        var names = new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out);

        string[] expected = ["res/common" + Ext, "res/ui" + Ext, "res/ui/shop" + Ext];
        Assert.Equal(expected, names);
        var manifestBundle = AssetBundle.LoadFromFile(Path.Combine(_out, "StreamingAssets.bytes"))!;
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        Assert.Equal(expected, manifest.GetAllAssetBundles());
        // Shop names only Res/UI; Res/Common follows the direct dependency because Res/UI needs
        // it.
        Assert.Equal(["res/ui" + Ext, "res/common" + Ext], manifest.GetAllDependencies("res/ui/shop" + Ext));

        var ui = AssetBundle.LoadFromFile(Path.Combine(_out, "res", "ui" + Ext))!;
        // Asset names are relative to the bundle's folder and in lower case, and bundle.json
        // itself is not listed. The lookup after this shows that a bare name without folder or
        // ending is enough.
        Assert.Equal(["login/form.json", "login/icon.bin"], ui.GetAllAssetNames());
        Assert.Equal("{\"a\":1}", ui.LoadAsset<TextAsset>("form")!.text);
        manifestBundle.Unload(true);
        ui.Unload(true);
    }

    /// <summary>
    /// In turn: a folder that is no bundle, the folder that holds the description itself, and a
    /// misspelt key. The key is refused by name, since ignoring it would lose the dependencies
    /// unnoticed.
    /// </summary>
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
    [InlineData("Res/A/ice.mat", "{ \"shader\": \"Sprites/Default\", \"glow\": 1 }", "ice.mat")]
    [InlineData("Res/A/hero.controller", "{ \"states\": [{ \"name\": 3 }] }", "hero.controller")]
    [InlineData("Res/A/walk.asset", "[]", "walk.asset")]
    [InlineData("Res/A/title.ttf", "no font", "title.ttf")]
    public void A_bad_asset_is_refused_with_its_file(string file, string content, string reason)
    {
        Write("Res/A/bundle.json", "{}");
        // The text file matters for the scene row, because scenes may not share a bundle with
        // other assets. The other rows fail by their own content: cut-off or wrongly shaped JSON,
        // an unknown key, or a file that is no font.
        Write("Res/A/a.txt", "text");
        Write(file, content);

        var error = Assert.Throws<InvalidDataException>(() => new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Materials_controllers_and_data_assets_are_packed_from_their_json_files()
    {
        Write("Res/A/bundle.json", "{}");
        Write("Res/A/ice.mat", """{ "shader": "Sprites/Outline", "colors": { "_Color": [0.5, 0.8, 1, 1] }, "floats": { "_OutlineSize": 2 } }""");
        Write("Res/A/hero.controller", """{ "parameters": [{ "name": "die", "type": "Trigger" }], "states": [{ "name": "Move" }] }""");
        Write("Res/A/walk.asset", """{ "type": "Some.Clip", "fields": {} }""");

        new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out);

        var bundle = AssetBundle.LoadFromFile(Path.Combine(_out, "res", "a" + Ext))!;
        var ice = bundle.LoadAsset<Material>("ice")!;
        Assert.Equal(("Sprites/Outline", new Color(0.5f, 0.8f, 1f, 1f), 2f), (ice.shader.name, ice.color, ice.GetFloat("_OutlineSize")));
        // The description marks no default state, so its only state becomes the default.
        Assert.Equal("Move", bundle.LoadAsset<AnimatorController>("hero")!.defaultState!.name);
        Assert.Contains("walk.asset", bundle.GetAllAssetNames());
        bundle.Unload(true);
    }

    [Fact]
    public void A_TrueType_file_is_packed_as_a_font_that_loads_by_name()
    {
        Write("Res/A/bundle.json", "{}");
        File.Copy(Font.DefaultFontPath, Path.Combine(_game, "Res/A/Body.ttf"));

        new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out);

        var bundle = AssetBundle.LoadFromFile(Path.Combine(_out, "res", "a" + Ext))!;
        Font font = bundle.LoadAsset<Font>("Body")!;
        // The font takes the file name in lower case, though the lookup accepts "Body". The equal
        // unitsPerEm shows that the font data came through packing.
        Assert.Equal(("body", Font.GetDefault().unitsPerEm), (font.name, font.unitsPerEm));
        Assert.True(font.HasCharacter('A'));
        bundle.Unload(true);
    }

    [Fact]
    public void Images_give_textures_and_sprites_and_the_description_adds_atlases()
    {
        var image = new Texture2D(4, 2);
        Directory.CreateDirectory(Path.Combine(_game, "Res/Icons"));
        File.WriteAllBytes(Path.Combine(_game, "Res/Icons/Star.png"), image.EncodeToPNG());
        // The settings say star.png while the file is Star.png, so entries are matched to files
        // regardless of case.
        Write("Res/Icons/bundle.json", """
            { "sprites": { "star.png": { "pivot": [0, 1], "pixelsPerUnit": 2 } },
              "atlases": { "hud": ["Star.png"] } }
            """);

        new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out);
        var bundle = AssetBundle.LoadFromFile(Path.Combine(_out, "res", "icons" + Ext))!;

        // A lookup without a type gives the texture; the sprite of the same name has to be asked
        // for by type.
        Assert.IsType<Texture2D>(bundle.LoadAsset("star"));
        var sprite = bundle.LoadAsset<Sprite>("star")!;
        // The pivot is described as a fraction of the image and read back in pixels: [0, 1] on the
        // 4 by 2 image gives (0 * 4, 1 * 2) = (0, 2).
        Assert.Equal((new Vector2(0, 2), 2f, "star"), (sprite.pivot, sprite.pixelsPerUnit, sprite.name));
        var atlas = bundle.LoadAsset<SpriteAtlas>("hud")!;
        Assert.Equal(("hud", 1), (atlas.tag, atlas.spriteCount));
        Assert.Same(sprite, atlas.GetSprite("STAR"));
        bundle.Unload(true);
    }

    [Fact]
    public void Sprite_settings_for_a_file_that_is_no_image_are_refused()
    {
        // The listed file exists and could be packed as text, so the refusal comes from its kind:
        // an atlas takes only images.
        Write("Res/A/bundle.json", """{ "atlases": { "hud": ["a.txt"] } }""");
        Write("Res/A/a.txt", "text");

        var error = Assert.Throws<InvalidDataException>(() => new BundlePacker(Ext, "StreamingAssets.bytes").Pack(_game, _out));

        Assert.Contains("'a.txt' is no image", error.Message);
    }
}
