namespace Engine;

/// <summary>One asset of a bundle: its name, what kind of object it becomes, and the archive entry with its data.</summary>
internal sealed class BundleAssetEntry
{
    public string Name { get; set; } = "";

    /// <summary>One of the <see cref="AssetKind"/> names.</summary>
    public string Kind { get; set; } = "";

    public string Entry { get; set; } = "";
}
