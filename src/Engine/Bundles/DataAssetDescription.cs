using System.Text.Json;

namespace Engine;

/// <summary>How a bundle stores a data asset: its type's full name and values for its public members.</summary>
public sealed class DataAssetDescription
{
    public string Type { get; set; } = "";

    /// <summary>Member name → value, in the forms a component template takes.</summary>
    public Dictionary<string, JsonElement> Fields { get; set; } = [];

    /// <exception cref="InvalidDataException">the text is no such description</exception>
    public static DataAssetDescription Parse(ReadOnlySpan<byte> json) => ObjectTemplate.ParseJson<DataAssetDescription>(json, "data asset");

    internal ScriptableObject Create(AssetBundle bundle, string name)
    {
        ScriptableObject asset;
        try
        {
            asset = ScriptableObject.CreateInstance(AssetType());
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"The data asset '{name}': {e.Message}", e);
        }
        asset.name = name;
        foreach (var (member, value) in Fields) TemplateValues.Assign(asset, member, value, bundle.LoadAsset);
        return asset;
    }

    private Type AssetType() =>
        DataTypes.Find(Type) ?? throw new InvalidDataException($"'{Type}' is no data asset type that a bundle can hold.");
}
