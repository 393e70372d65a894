using AppFramework;
using Engine;
using Pack;
using TestSupport;

namespace Host.Tests.Resources;

/// <summary>
/// A small game packed into bundles by the packer, with a started resource manager:
/// "res/common" (shared.txt), "res/ui" (title.txt, logo.bin; needs res/common), "res/shop"
/// (needs res/ui), "res/levels" (scenes), and "res/a/icons", "res/b/icons" for bare-name lookups.
/// </summary>
public sealed class BundleGame : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly HostState _state = new();
    private readonly TempFolder _work = new();

    public BundleGame()
    {
        string game = _work.File("game");
        Write(game, "res/common/bundle.json", "{}");
        Write(game, "res/common/shared.txt", "shared");
        Write(game, "res/ui/bundle.json", """{ "dependencies": ["res/common"] }""");
        Write(game, "res/ui/title.txt", "Title");
        Write(game, "res/ui/logo.bin", "\u0001");
        Write(game, "res/shop/bundle.json", """{ "dependencies": ["res/ui"] }""");
        Write(game, "res/shop/price.txt", "9");
        Write(game, "res/levels/bundle.json", "{}");
        Write(game, "res/levels/forest.scene", """{ "roots": [] }""");
        Write(game, "res/a/icons/bundle.json", "{}");
        Write(game, "res/a/icons/star.txt", "a");
        Write(game, "res/b/icons/bundle.json", "{}");
        Write(game, "res/b/icons/star.txt", "b");
        Packed = _work.File("packed");
        new BundlePacker(AppConst.ExtName, AppConst.Dependence_file).Pack(game, Packed);

        Manager = new GameObject("GameManager").AddComponent<ResourceManager>();
    }

    public ResourceManager Manager { get; }

    /// <summary>The packer's output: the bundles under their stored names, and the manifest bundle.</summary>
    public string Packed { get; }

    public static string Stored(string bundle) => bundle + AppConst.ExtName;

    public static string DataFolder => Util.DataPath;

    public static string ContentFolder => Util.AppContentPath();

    public static string ResourceFolder => Engine.Resources.folder + "/";

    /// <summary>Copies packed bundles (all when none is named) into a folder, optionally under other names.</summary>
    public void Install(string folder, params string[] storedNames)
    {
        var names = storedNames.Length > 0
            ? storedNames
            : Directory.EnumerateFiles(Packed, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Packed, f)).ToArray();
        foreach (var name in names) Copy(Path.Combine(Packed, name), folder + name);
    }

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to, overwrite: true);
    }

    /// <summary>Installs everything in the data folder and hands the manager its manifest.</summary>
    public void InstallAndSetManifest()
    {
        Install(DataFolder);
        Manager.assetBundleManifest = (AssetBundleManifest)Manager.LoadAsset(AppConst.Dependence_file, [AssetBundleManifest.AssetName])![0]!;
    }

    private static void Write(string root, string relative, string content)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    public void Dispose()
    {
        _world.Dispose();
        _state.Dispose();
        _work.Dispose();
    }
}
