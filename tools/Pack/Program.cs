using AppFramework;

namespace Pack;

public static class Program
{
    private const string Usage = "usage: Pack bundles <gameDir> <outDir>\n       Pack game <gameDir> <outDir> [--xor]";

    public static int Main(string[] args)
    {
        try
        {
            switch (args.Length > 0 ? args[0] : "")
            {
                case "bundles" when args.Length == 3:
                    var names = new BundlePacker(PackageFormat.BundleExtension, PackageFormat.ManifestBundleName).Pack(args[1], args[2]);
                    Console.WriteLine($"{names.Count} bundles and {PackageFormat.ManifestBundleName} written to {args[2]}");
                    return 0;
                case "game" when args.Length == 3 || (args.Length == 4 && args[3] == "--xor"):
                    int count = new GamePacker(scramble: args.Length == 4).Pack(args[1], args[2]);
                    Console.WriteLine($"{count} packaged files written to {args[2]}");
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine("Pack: " + e.Message);
            return 1;
        }
    }
}
