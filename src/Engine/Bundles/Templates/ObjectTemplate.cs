using System.Text.Json;

namespace Engine;

/// <summary>
/// A game object described as data: its own settings, its components and its children. Bundles
/// store templates (and the root objects of scenes) in this form, as JSON.
/// </summary>
public sealed class ObjectTemplate
{
    public string? Name { get; set; }

    public bool Active { get; set; } = true;

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Local position, x y z.</summary>
    public float[]? Position { get; set; }

    /// <summary>Local rotation as Euler angles in degrees, x y z.</summary>
    public float[]? Rotation { get; set; }

    /// <summary>Local scale, x y z.</summary>
    public float[]? Scale { get; set; }

    public List<ComponentTemplate> Components { get; set; } = [];

    public List<ObjectTemplate> Children { get; set; } = [];

    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <exception cref="InvalidDataException">the text is no template</exception>
    public static ObjectTemplate Parse(ReadOnlySpan<byte> json) => ParseJson<ObjectTemplate>(json, "template");

    internal static T ParseJson<T>(ReadOnlySpan<byte> json, string what) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, JsonOptions)
                ?? throw new InvalidDataException($"The {what} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The {what} is damaged: {e.Message}", e);
        }
    }
}
