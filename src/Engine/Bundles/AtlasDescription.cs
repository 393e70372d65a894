using System.Text.Json;

namespace Engine;

/// <summary>How a bundle stores a sprite atlas: its tag and the names of its sprites in the same bundle.</summary>
public sealed class AtlasDescription
{
    public string Tag { get; set; } = "";

    public List<string> Sprites { get; set; } = [];

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ObjectTemplate.JsonOptions);

    internal static AtlasDescription Parse(ReadOnlySpan<byte> json) => ObjectTemplate.ParseJson<AtlasDescription>(json, "sprite atlas");

    internal SpriteAtlas Create(AssetBundle bundle, string name)
    {
        var sprites = Sprites.Select(s => bundle.LoadAsset<Sprite>(s)
            ?? throw new InvalidDataException($"The sprite atlas '{name}' needs the sprite '{s}', which the bundle '{bundle.name}' lacks."));
        return new SpriteAtlas(Tag, sprites) { name = name };
    }
}
