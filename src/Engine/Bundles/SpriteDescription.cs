using System.Text.Json;

namespace Engine;

/// <summary>How a bundle stores a sprite: the texture it cuts from and how.</summary>
public sealed class SpriteDescription
{
    /// <summary>The name of a texture of the same bundle.</summary>
    public string Texture { get; set; } = "";

    /// <summary>x, y, width, height in texture pixels from the bottom-left; the whole texture when none.</summary>
    public float[]? Rect { get; set; }

    /// <summary>Relative to the rectangle, (0, 0) bottom-left; the centre when none.</summary>
    public float[]? Pivot { get; set; }

    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Left, bottom, right and top edge widths in texture pixels, kept by sliced and tiled images; none when none.</summary>
    public float[]? Border { get; set; }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, ObjectTemplate.JsonOptions);

    internal static SpriteDescription Parse(ReadOnlySpan<byte> json) => ObjectTemplate.ParseJson<SpriteDescription>(json, "sprite");

    internal Sprite Create(AssetBundle bundle, string name)
    {
        var texture = bundle.LoadAsset<Texture2D>(Texture)
            ?? throw new InvalidDataException($"The sprite '{name}' needs the texture '{Texture}', which the bundle '{bundle.name}' lacks.");
        var rect = Rect is null ? new Rect(0, 0, texture.width, texture.height)
            : Rect.Length == 4 ? new Rect(Rect[0], Rect[1], Rect[2], Rect[3])
            : throw new InvalidDataException($"The rectangle of the sprite '{name}' takes 4 numbers.");
        var pivot = Pivot is null ? new Vector2(0.5f, 0.5f)
            : Pivot.Length == 2 ? new Vector2(Pivot[0], Pivot[1])
            : throw new InvalidDataException($"The pivot of the sprite '{name}' takes 2 numbers.");
        var border = Border is null ? Vector4.zero
            : Border.Length == 4 ? new Vector4(Border[0], Border[1], Border[2], Border[3])
            : throw new InvalidDataException($"The border of the sprite '{name}' takes 4 numbers.");
        try
        {
            var sprite = Sprite.Create(texture, rect, pivot, PixelsPerUnit, border);
            sprite.name = name;
            return sprite;
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"The sprite '{name}': {e.Message}", e);
        }
    }
}
