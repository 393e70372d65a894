namespace Engine;

/// <summary>
/// A glyph in its font's texture: the pixel rectangle it occupies there (x, y from the bottom
/// row) and where that rectangle lies relative to the pen on the baseline, y up.
/// </summary>
internal readonly record struct AtlasGlyph(int x, int y, int width, int height, int left, int top)
{
    public bool HasInk => width > 0 && height > 0;
}
