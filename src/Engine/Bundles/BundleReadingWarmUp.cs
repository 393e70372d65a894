using System.IO.Compression;

namespace Engine;

/// <summary>
/// Opens a small bundle made in memory, looks up an asset reader and reads a manifest list, touching
/// nothing else, so that the first use of the zip reader, its inflater, the readers' table and the
/// serialiser's metadata (some 20 ms of type loading and compiling) can happen on another thread
/// while a start builds its first scene.
/// </summary>
internal static class BundleReadingWarmUp
{
    public static void Run()
    {
        using (BundleArchive archive = BundleArchive.Open(new MemoryStream(SmallBundle(), writable: false)))
            _ = archive.Read(BundleIndex.EntryName);
        _ = AssetReader.TryGet(AssetKind.Texture, out _);
        foreach (KeyValuePair<string, string[]> _ in AssetBundleManifest.Entries("""[{"name":"a","dependencies":["b"]}]"""u8))
        {
        }
    }

    private static byte[] SmallBundle()
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            using Stream index = zip.CreateEntry(BundleIndex.EntryName, CompressionLevel.Fastest).Open();
            index.Write("""{"version":1,"scenes":false,"assets":[]}"""u8);
        }
        return bytes.ToArray();
    }
}
