using System.IO.Compression;
using System.Text.Json;

namespace Engine;

/// <summary>An opened bundle file: the zip archive and its checked index. Reads are serialised.</summary>
internal sealed class BundleArchive : IDisposable
{
    private readonly ZipArchive _zip;
    private readonly Lock _lock = new();

    private BundleArchive(ZipArchive zip, BundleIndex index)
    {
        _zip = zip;
        Index = index;
    }

    public BundleIndex Index { get; }

    /// <summary>Opens and checks a bundle; the archive owns <paramref name="stream"/> from then on.</summary>
    /// <exception cref="InvalidDataException">the data is no bundle, or its index is damaged</exception>
    public static BundleArchive Open(Stream stream)
    {
        ZipArchive zip;
        try
        {
            zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
        }
        catch (InvalidDataException e)
        {
            stream.Dispose();
            throw new InvalidDataException("The data is not an asset bundle: " + e.Message, e);
        }
        try
        {
            return new BundleArchive(zip, ReadIndex(zip));
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    public byte[] Read(string entryName)
    {
        lock (_lock)
        {
            var entry = _zip.GetEntry(entryName)
                ?? throw new InvalidDataException($"The bundle has no entry '{entryName}'.");
            using var input = entry.Open();
            var data = new byte[entry.Length];
            input.ReadExactly(data);
            return data;
        }
    }

    public void Dispose()
    {
        lock (_lock) _zip.Dispose();
    }

    private static BundleIndex ReadIndex(ZipArchive zip)
    {
        var entry = zip.GetEntry(BundleIndex.EntryName)
            ?? throw new InvalidDataException($"The archive has no '{BundleIndex.EntryName}', so it is not an asset bundle.");
        BundleIndex? index;
        try
        {
            using var input = entry.Open();
            index = JsonSerializer.Deserialize<BundleIndex>(input, BundleIndex.JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The bundle index is damaged: " + e.Message, e);
        }
        if (index is null) throw new InvalidDataException("The bundle index is empty.");
        if (index.Version != BundleIndex.CurrentVersion)
            throw new InvalidDataException($"The bundle has format version {index.Version}; this engine reads version {BundleIndex.CurrentVersion}.");
        foreach (var asset in index.Assets)
        {
            bool isScene = asset.Kind == AssetKind.Scene;
            if (isScene != index.Scenes)
                throw new InvalidDataException($"The bundle asset '{asset.Name}' is a {asset.Kind}, but the bundle {(index.Scenes ? "holds scenes only" : "holds no scenes")}.");
            if (!isScene && !AssetReader.TryGet(asset.Kind, out _))
                throw new InvalidDataException($"The bundle asset '{asset.Name}' has the unknown kind '{asset.Kind}'.");
            if (zip.GetEntry(asset.Entry) is null)
                throw new InvalidDataException($"The bundle asset '{asset.Name}' has no data entry '{asset.Entry}'.");
        }
        return index;
    }
}
