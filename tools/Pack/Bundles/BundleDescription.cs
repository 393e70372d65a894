using System.Text.Json;
using Engine;

namespace Pack;

/// <summary>The "bundle.json" file that makes a folder of the game into one bundle.</summary>
public sealed class BundleDescription
{
    public const string FileName = "bundle.json";

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The folders (relative to the game folder) of the bundles this one needs.</summary>
    public List<string> Dependencies { get; set; } = [];

    /// <summary>Settings of the sprites made from images, by image file (relative to the folder); the texture is that image.</summary>
    public Dictionary<string, SpriteDescription> Sprites { get; set; } = [];

    /// <summary>Sprite atlases by tag, each listing the image files whose sprites it holds.</summary>
    public Dictionary<string, List<string>> Atlases { get; set; } = [];

    public static BundleDescription Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<BundleDescription>(File.ReadAllBytes(path), s_options) ?? new BundleDescription();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
