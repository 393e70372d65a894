using System.IO.Compression;
using System.Text.Json;

namespace Engine;

/// <summary>An opened bundle file: the zip archive and its checked index. Reads are serialised.</summary>
internal sealed class BundleArchive : IDisposable
{
    // Deflate turns one byte into at most 1032; an entry declaring more than that of its stored bytes cannot hold it.
    private const long MostInflatedPerByte = 1032;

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
            return new BundleArchive(zip, ReadIndex(zip, stream.Length));
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    /// <exception cref="InvalidDataException">the entry is missing, or holds more or less than the archive's directory declares</exception>
    public byte[] Read(string entryName)
    {
        lock (_lock)
        {
            var entry = _zip.GetEntry(entryName)
                ?? throw new InvalidDataException($"The bundle has no entry '{entryName}'.");
            using var input = entry.Open();
            // The size was checked against the archive when it was opened, so it is safe to allocate.
            var data = new byte[entry.Length];
            try
            {
                input.ReadExactly(data);
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException($"The entry '{entryName}' holds fewer than the {entry.Length} bytes it declares.");
            }
            // The reader stops at the declared size, so an entry that holds more shows only in its checksum.
            if (input.ReadByte() >= 0 || Crc32.Of(data) != entry.Crc32)
                throw new InvalidDataException($"The entry '{entryName}' does not hold the {entry.Length} bytes the archive records for it.");
            return data;
        }
    }

    public void Dispose()
    {
        lock (_lock) _zip.Dispose();
    }

    private static BundleIndex ReadIndex(ZipArchive zip, long archiveLength)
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
        // The reader leaves out what the JSON omits or sets to null; the lookups need every part.
        if (index.Assets is null) throw new InvalidDataException("The bundle index lists no assets.");
        foreach (var asset in index.Assets)
        {
            if (asset is null || string.IsNullOrEmpty(asset.Name) || asset.Kind is null || asset.Entry is null)
                throw new InvalidDataException("The bundle index has an asset without a name, kind or entry.");
            bool isScene = asset.Kind == AssetKind.Scene;
            if (isScene != index.Scenes)
                throw new InvalidDataException($"The bundle asset '{asset.Name}' is a {asset.Kind}, but the bundle {(index.Scenes ? "holds scenes only" : "holds no scenes")}.");
            if (!isScene && !AssetReader.TryGet(asset.Kind, out _))
                throw new InvalidDataException($"The bundle asset '{asset.Name}' has the unknown kind '{asset.Kind}'.");
            var data = zip.GetEntry(asset.Entry)
                ?? throw new InvalidDataException($"The bundle asset '{asset.Name}' has no data entry '{asset.Entry}'.");
            if (data.Length > Array.MaxLength || data.CompressedLength > archiveLength || data.Length > MostInflatedPerByte * (data.CompressedLength + 1))
                throw new InvalidDataException($"The entry '{asset.Entry}' of the asset '{asset.Name}' declares {data.Length} bytes, more than the archive holds.");
        }
        return index;
    }
}
