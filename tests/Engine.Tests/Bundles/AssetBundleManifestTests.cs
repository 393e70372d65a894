/*
 * Checks the dependency manifest of bundles: the queries on one built in memory, the round trip
 * through a bundle, and the refusal of bad data. A damaged manifest still lets its bundle open;
 * the error comes when the manifest itself is loaded as an asset.
 */
namespace Engine.Tests.Bundles;

public class AssetBundleManifestTests
{
    private static AssetBundleManifest Manifest(params (string Name, string[] Deps)[] bundles) =>
        new(bundles.Select(b => KeyValuePair.Create(b.Name, b.Deps)));

    [Fact]
    public void All_dependencies_are_every_level_each_once_nearest_first()
    {
        var manifest = Manifest(
            ("a", ["b", "c"]),
            ("b", ["d"]),
            ("c", ["d", "a"]),
            ("d", []));

        Assert.Equal(["a", "b", "c", "d"], manifest.GetAllAssetBundles());
        Assert.Equal(["b", "c", "d"], manifest.GetAllDependencies("a"));
        // The graph has a cycle, a to c and back. From c the direct d and a come first, then b
        // through a; c itself is left out although a lists it, and d is not repeated although b
        // leads to it.
        Assert.Equal(["d", "a", "b"], manifest.GetAllDependencies("c"));
        Assert.Equal(["d", "a"], manifest.GetDirectDependencies("c"));
        Assert.Empty(manifest.GetAllDependencies("unknown"));
    }

    [Fact]
    public void Travels_inside_a_bundle_in_build_order()
    {
        // The names run against the alphabet, so a sorted result would fail the order check.
        var written = Manifest(("z", ["y"]), ("y", []));
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder().AddManifest(written).ToArray())!;

        var read = bundle.LoadAsset<AssetBundleManifest>("assetbundlemanifest")!;

        Assert.Equal(["z", "y"], read.GetAllAssetBundles());
        Assert.Equal(["y"], read.GetAllDependencies("z"));
        bundle.Unload(true);
    }

    [Theory]
    [InlineData("[{\"name\": \"a\", ", "The manifest is damaged")]
    [InlineData("[null]", "A manifest entry has no name")]
    [InlineData("[{\"dependencies\": []}]", "A manifest entry has no name")]
    [InlineData("[{\"name\": \"a\", \"dependencies\": [\"b\", null]}]", "The manifest entry 'a' lists a dependency without a name")]
    public void A_damaged_manifest_fails_its_load_with_a_clear_error(string json, string reason)
    {
        // Add stores the raw bytes under the manifest's name and kind, so the faulty JSON reaches
        // the reader as it stands; AddManifest takes a finished manifest object instead.
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleBuilder()
            .Add(AssetBundleManifest.AssetName, AssetKind.Manifest, System.Text.Encoding.UTF8.GetBytes(json))
            .ToArray())!;

        var error = Assert.Throws<InvalidDataException>(() => bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName));

        Assert.Contains(reason, error.Message);
        bundle.Unload(true);
    }

    [Fact]
    public void A_bundle_listed_twice_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Manifest(("a", []), ("a", [])));
    }
}
