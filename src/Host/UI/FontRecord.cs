using Engine;

/// <summary>A font whose texture was rebuilt, and whether its texts still need laying out again.</summary>
public sealed class FontRecord
{
    public bool dirty;

    public readonly Font? font;

    public FontRecord(Font? font)
    {
        this.font = font;
        markDirty();
    }

    public void markDirty()
    {
        if (!font.Exists())
        {
            dirty = false;
            Debug.LogWarning("You need a actual font to validate!");
            return;
        }
        dirty = true;
    }

    public bool needsRebuild() => dirty && font.Exists();
}
