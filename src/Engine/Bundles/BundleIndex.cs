using System.Text.Json;

namespace Engine;

/// <summary>The table of contents stored in every bundle archive under <see cref="EntryName"/>.</summary>
internal sealed class BundleIndex
{
    public const string EntryName = "index.json";
    public const int CurrentVersion = 1;

    internal static JsonSerializerOptions JsonOptions => BundleJson.Default.Options;

    public int Version { get; set; } = CurrentVersion;

    /// <summary>True for a bundle that holds scenes only.</summary>
    public bool Scenes { get; set; }

    public List<BundleAssetEntry> Assets { get; set; } = [];
}
