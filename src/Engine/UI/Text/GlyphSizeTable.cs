namespace Engine;

/// <summary>The glyphs of one pixel size and boldness in a font's texture, found by glyph index without hashing.</summary>
internal sealed class GlyphSizeTable(FontAtlas atlas, int pixelSize, bool bold)
{
    private AtlasGlyph[] _glyphs = [];
    private bool[] _placed = [];

    public AtlasGlyph Get(int glyphIndex)
    {
        if (glyphIndex < _placed.Length && _placed[glyphIndex]) return _glyphs[glyphIndex];
        if (glyphIndex >= _placed.Length)
        {
            int length = Math.Max(glyphIndex + 1, _placed.Length * 2);
            Array.Resize(ref _glyphs, length);
            Array.Resize(ref _placed, length);
        }
        _glyphs[glyphIndex] = atlas.Place(glyphIndex, pixelSize, bold);
        _placed[glyphIndex] = true;
        return _glyphs[glyphIndex];
    }
}
