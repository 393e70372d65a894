/*
 * Covers the life of an asset bundle: building it in memory, opening it from bytes or a file, at
 * once or over later frames, loading assets by name and type, and unloading. Two kinds of failure
 * are told apart. A bundle that cannot be opened gives null and a log entry, while a single asset
 * that cannot be decoded throws from LoadAsset. Tests that need files write them to a temporary
 * folder, which Cleanup deletes.
 */
using System.IO.Compression;
using TestSupport;

namespace Engine.Tests.Bundles;

public sealed class AssetBundleTests : EngineTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bundle-tests").FullName;

    protected override void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Two assets share the file name hello in different folders. Lookups by that short name expect
    /// the first one added, ui/hello.txt, so the order here matters.
    /// </summary>
    private static byte[] SampleBundle() => new AssetBundleBuilder()
        .AddText("UI/Hello.txt", "héllo")
        .AddBytes("data/blob.bin", [0, 1, 2, 255])
        .AddText("other/hello.json", "{}")
        .ToArray();

    [Theory]
    [InlineData("ui/hello.txt")]
    [InlineData("UI/HELLO.TXT")]
    [InlineData("ui/hello")]
    [InlineData("hello.txt")]
    [InlineData("Hello")]
    public void Assets_are_found_by_full_or_file_name_ignoring_case(string requested)
    {
        var bundle = AssetBundle.LoadFromMemory(SampleBundle())!;

        var text = bundle.LoadAsset<TextAsset>(requested);

        Assert.Equal("héllo", text!.text);
        // The object's name is the file name alone, in lower case, without folder and extension,
        // whichever form was requested.
        Assert.Equal("hello", text.name);
        bundle.Unload(true);
    }

    [Fact]
    public void Loads_give_the_same_object_and_filter_by_type()
    {
        var bundle = AssetBundle.LoadFromMemory(SampleBundle())!;

        var blob = bundle.LoadAsset("blob");

        // The short and the full name must lead to one object, so the requested spelling may not
        // decide which instance is given.
        Assert.Same(blob, bundle.LoadAsset("data/blob.bin", typeof(TextAsset)));
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, ((TextAsset)blob!).bytes);
        // A type that does not fit gives null, just as an unknown name does, and raises no
        // exception.
        Assert.Null(bundle.LoadAsset("blob", typeof(AssetBundleManifest)));
        Assert.Null(bundle.LoadAsset("absent"));
        Assert.Equal(["ui/hello.txt", "data/blob.bin", "other/hello.json"], bundle.GetAllAssetNames());
        Assert.Equal(3, bundle.LoadAllAssets().Length);
        Assert.Empty(bundle.LoadAllAssets<AssetBundleManifest>());
        bundle.Unload(true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unload_destroys_loaded_objects_only_when_asked(bool unloadAllLoadedObjects)
    {
        string path = Path.Combine(_folder, "sample.bundle");
        File.WriteAllBytes(path, SampleBundle());
        var bundle = AssetBundle.LoadFromFile(path)!;
        var text = bundle.LoadAsset<TextAsset>("hello")!;

        bundle.Unload(unloadAllLoadedObjects);

        // Equality with null is overloaded: an unloaded object compares as null though the
        // reference still points to it. That is why the call below can reach the bundle and get
        // InvalidOperationException instead of a null reference error.
        Assert.True(bundle == null);
        Assert.Equal(unloadAllLoadedObjects, text == null);
        Assert.Throws<InvalidOperationException>(() => bundle!.LoadAsset("hello"));
    }

    [Fact]
    public void Data_that_is_no_bundle_gives_none_and_logs_why()
    {
        string notZip = Path.Combine(_folder, "plain.bundle");
        File.WriteAllText(notZip, "not a bundle");
        using var zipWithoutIndex = new MemoryStream();
        // The archive writes its directory when disposed, so this block must close before the
        // bytes are taken.
        using (var zip = new ZipArchive(zipWithoutIndex, ZipArchiveMode.Create, leaveOpen: true))
            zip.CreateEntry("something");

        Assert.Null(AssetBundle.LoadFromFile(notZip));
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(_folder, "absent.bundle")));
        Assert.Null(AssetBundle.LoadFromMemory(zipWithoutIndex.ToArray()));

        var errors = LoggedOf(LogType.Error).ToList();
        // The log keeps the order of the three opens, so errors[2] belongs to the archive without
        // an index.
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("Unable to open the asset bundle", e));
        Assert.Contains("index.json", errors[2]);
    }

    [Theory]
    [InlineData("{\"version\":1,\"assets\":null}")]
    [InlineData("{\"version\":1,\"assets\":[null]}")]
    [InlineData("{\"version\":1,\"assets\":[{\"name\":null,\"kind\":\"text\",\"entry\":\"a\"}]}")]
    [InlineData("{\"version\":1,\"scenes\":true,\"assets\":[{\"kind\":\"scene\",\"entry\":\"a\"}]}")]
    [InlineData("{\"version\":1,\"assets\":[{\"name\":\"x\",\"kind\":null,\"entry\":\"a\"}]}")]
    [InlineData("{\"version\":1,\"assets\":[{\"name\":\"x\",\"kind\":\"text\",\"entry\":null}]}")]
    public void An_index_with_a_part_missing_fails_the_open_with_one_error(string index)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            // In Create mode a zip archive allows one open entry at a time, so each writer is
            // disposed before the next entry is created. The entry a is present, which leaves the
            // index as the only cause of failure.
            using (var writer = new StreamWriter(zip.CreateEntry("index.json").Open())) writer.Write(index);
            using (var writer = new StreamWriter(zip.CreateEntry("a").Open())) writer.Write("{}");
        }

        Assert.Null(AssetBundle.LoadFromMemory(archive.ToArray()));

        string error = Assert.Single(LoggedOf(LogType.Error));
        Assert.StartsWith("Unable to open the asset bundle '<memory>': The bundle index", error);
    }

    [Fact]
    public void Asynchronous_opens_and_loads_answer_in_a_later_frame()
    {
        string path = Path.Combine(_folder, "sample.bundle");
        File.WriteAllBytes(path, SampleBundle());

        var open = AssetBundle.LoadFromFileAsync(path);
        Frames.StepUntil(() => open.isDone);
        var bundle = open.assetBundle!;
        var one = bundle.LoadAssetAsync<TextAsset>("hello");
        var all = bundle.LoadAllAssetsAsync();
        var absent = bundle.LoadAssetAsync("absent");
        // The request must not be done in the frame that makes it; a single step then completes
        // all three, with null for the absent asset.
        Assert.False(one.isDone);
        Step();

        Assert.Equal("héllo", ((TextAsset)one.asset!).text);
        Assert.Equal(3, all.allAssets.Length);
        Assert.True(absent.isDone);
        Assert.Null(absent.asset);
        bundle.Unload(true);
    }

    [Fact]
    public void An_asynchronous_open_that_fails_gives_none_and_logs_why()
    {
        var open = AssetBundle.LoadFromMemoryAsync([1, 2, 3]);
        Frames.StepUntil(() => open.isDone);

        Assert.Null(open.assetBundle);
        Assert.Single(LoggedOf(LogType.Error), e => e.StartsWith("Unable to open the asset bundle"));
    }

    [Fact]
    public void An_asynchronous_open_that_fails_unexpectedly_still_completes_and_logs_the_failure()
    {
        // This failure is logged as an exception, not as the usual error for a bad bundle, and the
        // request must still complete or code waiting on it would hang.
        var open = AssetBundleCreateRequest.Start("<test>", () => throw new NotSupportedException("odd failure"));
        Frames.StepUntil(() => open.isDone, "the request never completed");

        Assert.Null(open.assetBundle);
        Assert.Contains(LoggedOf(LogType.Exception), e => e.Contains("odd failure", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_replaces_a_bundle_file_whole()
    {
        // The folder out does not exist yet, so Save has to create it.
        string path = Path.Combine(_folder, "out", "b.bundle");
        new AssetBundleBuilder().AddText("a.txt", "first").Save(path);
        new AssetBundleBuilder().AddText("a.txt", "second").Save(path);

        var bundle = AssetBundle.LoadFromFile(path)!;

        Assert.Equal("second", bundle.LoadAsset<TextAsset>("a")!.text);
        // A second file here would mean that saving had left a temporary one behind.
        Assert.Equal(["b.bundle"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        bundle.Unload(true);
    }

    [Fact]
    public void Images_become_textures_and_a_damaged_one_is_a_clear_error()
    {
        var source = new Texture2D(3, 2, TextureFormat.RGBA32, false);
        // Gives 24 bytes, 0 to 230 in steps of 10, all different, so a swapped channel or row
        // would show after the lossless PNG round trip.
        byte[] pixels = Enumerable.Range(0, 3 * 2 * 4).Select(i => (byte)(i * 10)).ToArray();
        source.LoadRawTextureData(pixels);
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder()
            .AddTexture("icons/star.png", source.EncodeToPNG())
            .AddTexture("broken.png", [1, 2, 3])
            .ToArray())!;

        var texture = bundle.LoadAsset<Texture2D>("star")!;

        Assert.Equal((3, 2, "star"), (texture.width, texture.height, texture.name));
        Assert.Equal(pixels, texture.GetRawTextureData());
        var error = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset("broken"));
        Assert.Contains("broken", error.Message);
        bundle.Unload(true);
    }

    [Fact]
    public void A_bundle_opened_by_name_from_bytes_names_itself_in_its_errors()
    {
        byte[] jpg = new Texture2D(16, 8, TextureFormat.RGB24, false).EncodeToJPG();
        // Only the first 12 bytes of the JPEG go in. The bundle still opens, because the image is
        // judged when it is loaded.
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder().AddTexture("photo.jpg", jpg[..12]).ToArray(), "res/photos.bundle.bytes", "5f2c0a9e")!;

        Assert.Equal("res/photos.bundle.bytes", bundle.name);
        Assert.Equal("The texture 'photo' of the bundle 'res/photos.bundle.bytes' is no PNG or JPEG image.",
            Assert.Throws<InvalidDataException>(() => bundle.LoadAsset("photo")).Message);
        bundle.Unload(true);

        // The third argument appears in the message of a failed open, but not in that of the
        // failed load above.
        Assert.Null(AssetBundle.LoadFromMemory([1, 2, 3], "res/photos.bundle.bytes", "5f2c0a9e"));
        Assert.StartsWith("Unable to open the asset bundle 'res/photos.bundle.bytes' (stored as '5f2c0a9e'): ", Assert.Single(LoggedOf(LogType.Error)));
    }

    [Theory]
    [InlineData("absent", null, "texture 'absent'")]
    [InlineData("sheet", new float[] { 0, 0, 5, 1 }, "does not lie inside")]
    [InlineData("sheet", new float[] { 0, 0 }, "4 numbers")]
    public void A_sprite_that_cannot_be_cut_is_a_clear_error(string texture, float[]? rect, string reason)
    {
        // The sheet is 4 by 4 pixels, so the 5 in the second row reaches past its edge.
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder()
            .AddTexture("sheet.png", new Texture2D(4, 4).EncodeToPNG())
            .AddSprite("bad", new SpriteDescription { Texture = texture, Rect = rect })
            .AddAtlas("hud", new AtlasDescription { Tag = "hud", Sprites = ["bad"] })
            .ToArray())!;

        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<Sprite>("bad")).Message);
        // The atlas refers to its sprite by name, so a bad sprite must give the same reason
        // through the atlas as on its own.
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<SpriteAtlas>("hud")).Message);
        bundle.Unload(true);
    }

    [Fact]
    public void A_name_may_not_hold_one_kind_twice()
    {
        var builder = new AssetBundleBuilder().AddText("a.txt", "x");

        // Names are compared without regard to case, so A.TXT is the a.txt already added as text.
        Assert.Throws<ArgumentException>(() => builder.AddText("A.TXT", "y"));
        Assert.Throws<ArgumentException>(() => builder.Add("b", "unknown-kind", []));
    }
}
