using Engine;

/// <summary>
/// Puts sprites into the inline image factory's table when it wakes, so that icon tags can
/// name them: each answers to its own name, or to the entry of <see cref="names"/> at its
/// position when that is given. Placed in a template, it fills the table from a bundle.
/// </summary>
public sealed class InlineIconSprites : MonoBehaviour
{
    public Sprite[] sprites = [];

    public string[] names = [];

    protected override void Awake()
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            Sprite sprite = sprites[i];
            if (!sprite.Exists()) continue;
            string name = i < names.Length && !string.IsNullOrEmpty(names[i]) ? names[i] : sprite.name;
            InlineImageFactory.Instance.AddSprite(name, sprite);
        }
    }
}
