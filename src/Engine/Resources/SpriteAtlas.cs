namespace Engine;

/// <summary>A set of sprites under one tag, by which sprites that were left without their atlas ask for it.</summary>
public sealed class SpriteAtlas : Object
{
    private readonly Sprite[] _sprites;

    public SpriteAtlas(string tag, IEnumerable<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(sprites);
        this.tag = tag;
        _sprites = [.. sprites];
        name = tag;
    }

    public string tag { get; }

    public int spriteCount => _sprites.Length;

    /// <summary>The sprite of that name, ignoring case; none when the atlas lacks it.</summary>
    public Sprite? GetSprite(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _sprites.FirstOrDefault(s => s.name.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Copies as many sprites as fit into <paramref name="sprites"/>; returns how many.</summary>
    public int GetSprites(Sprite[] sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        int count = Math.Min(sprites.Length, _sprites.Length);
        Array.Copy(_sprites, sprites, count);
        return count;
    }

    public bool CanBindTo(Sprite sprite) => _sprites.Contains(sprite);
}
