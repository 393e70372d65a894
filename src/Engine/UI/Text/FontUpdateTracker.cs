namespace Engine;

/// <summary>
/// Knows which enabled texts draw with which font, and when a font's glyph texture is rebuilt
/// tells each of them, so that they lay their glyphs out against the new texture.
/// </summary>
public static class FontUpdateTracker
{
    private static readonly Dictionary<Font, HashSet<Text>> s_texts = new(ReferenceEqualityComparer.Instance);

    public static void TrackText(Text t)
    {
        ArgumentNullException.ThrowIfNull(t);
        Font? font = t.font;
        if (!font.Exists()) return;
        if (!s_texts.TryGetValue(font, out var texts))
        {
            if (s_texts.Count == 0) Font.textureRebuilt += RebuildForFont;
            s_texts[font] = texts = [];
        }
        texts.Add(t);
    }

    public static void UntrackText(Text t)
    {
        ArgumentNullException.ThrowIfNull(t);
        Font? font = t.font;
        if (font is null || !s_texts.TryGetValue(font, out var texts)) return;
        texts.Remove(t);
        if (texts.Count > 0) return;
        s_texts.Remove(font);
        if (s_texts.Count == 0) Font.textureRebuilt -= RebuildForFont;
    }

    /// <summary>Tells every tracked text of the font that its texture changed.</summary>
    private static void RebuildForFont(Font f)
    {
        if (!s_texts.TryGetValue(f, out var texts)) return;
        foreach (Text t in texts.ToArray()) t.FontTextureChanged();
    }
}
