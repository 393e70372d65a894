using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The table of contents stored in every bundle archive under <see cref="EntryName"/>.</summary>
internal sealed class BundleIndex
{
    public const string EntryName = "index.json";
    public const int CurrentVersion = 1;

    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
    };

    public int Version { get; set; } = CurrentVersion;

    /// <summary>True for a bundle that holds scenes only.</summary>
    public bool Scenes { get; set; }

    public List<BundleAssetEntry> Assets { get; set; } = [];
}
