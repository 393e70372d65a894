using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Lays a string out in a box: one quad (top-left, top-right, bottom-right, bottom-left) for
/// every UTF-16 code unit of the string that fits, then one more quad where the text ends.
/// A glyph's quad covers its ink and maps it from the font's glyph texture; a blank (a space)
/// has a quad of its advance on the baseline, and markup, line breaks and the second half of a
/// surrogate pair have empty quads at the pen. Positions are in generator units (local units ×
/// scale factor) relative to the box's pivot, y up. Populating again with the same string and
/// settings reuses the last layout. The vertices are made from the layout when first asked for.
/// </summary>
public sealed class TextGenerator
{
    /// <summary>Sideways shift of italic glyphs per unit of height above the baseline.</summary>
    private const float ItalicSlant = 0.2f;

    private readonly List<TextQuad> _quads = [];
    private readonly List<UIVertex> _verts = [];
    private bool _vertsMade;
    private readonly List<CharInfo> _chars = [];
    private readonly List<UICharInfo> _characters = [];
    private readonly List<UILineInfo> _lineInfos = [];
    private readonly List<(int Start, int End)> _lines = [];
    private readonly RichTextMarkup _markup = new();
    private string? _cachedString;
    private TextGenerationSettings _cachedSettings;
    private int _cachedAtlasVersion;
    private bool _cached;
    private (string? Text, TextGenerationSettings Settings, float Width) _preferredWidth;
    private (string? Text, TextGenerationSettings Settings, float Height) _preferredHeight;

    public IList<UIVertex> verts
    {
        get
        {
            if (_vertsMade) return _verts;
            CollectionsMarshal.SetCount(_verts, _quads.Count * 4);
            Span<UIVertex> all = CollectionsMarshal.AsSpan(_verts);
            ReadOnlySpan<TextQuad> quads = CollectionsMarshal.AsSpan(_quads);
            for (int i = 0; i < quads.Length; i++) quads[i].Write(all.Slice(i * 4, 4), 1f, Vector2.zero);
            _vertsMade = true;
            return _verts;
        }
    }

    /// <summary>The pen position of every laid-out code unit, and of the text's end, in generator units.</summary>
    public IList<UICharInfo> characters => _characters;

    /// <summary>The lines laid out, in generator units.</summary>
    public IList<UILineInfo> lines => _lineInfos;

    /// <summary>The quads of the layout, for the text that draws them.</summary>
    internal ReadOnlySpan<TextQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    public int vertexCount => _quads.Count * 4;

    /// <summary>Code units laid out, the closing quad included.</summary>
    public int characterCount => _quads.Count;

    public int characterCountVisible => Math.Max(0, characterCount - 1);

    public int lineCount { get; private set; }

    public int fontSizeUsedForBestFit { get; private set; }

    /// <summary>The layout version of the font's texture that the texture coordinates of the last layout are for.</summary>
    internal int atlasVersion => _cachedAtlasVersion;

    /// <summary>Forgets the last layout, so the next populate lays out anew.</summary>
    public void Invalidate()
    {
        _cached = false;
        _preferredWidth = default;
        _preferredHeight = default;
    }

    public bool Populate(string str, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(str);
        Font? font = settings.font;
        if (_cached && font.Exists() && font.atlas.layoutVersion == _cachedAtlasVersion
            && string.Equals(str, _cachedString, StringComparison.Ordinal) && settings == _cachedSettings)
        {
            return true;
        }
        _cached = false;
        _quads.Clear();
        _verts.Clear();
        _characters.Clear();
        _lineInfos.Clear();
        _vertsMade = false;
        lineCount = 0;
        if (!font.Exists()) return false;
        Generate(str, settings, font);
        (_cachedString, _cachedSettings, _cachedAtlasVersion, _cached) = (str, settings, font.atlas.layoutVersion, true);
        font.NoticeTextureRebuilt();
        return true;
    }

    /// <summary>The width of the widest line, unwrapped, at the set font size, in local units.</summary>
    public float GetPreferredWidth(string str, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (!settings.font.Exists()) return 0f;
        if (string.Equals(_preferredWidth.Text, str, StringComparison.Ordinal) && _preferredWidth.Settings == settings) return _preferredWidth.Width;
        float scale = ScaleOf(settings);
        Measure(str, settings, settings.font, PixelSize(settings.fontSize, scale), scale);
        BreakLines(str, float.PositiveInfinity);
        float widest = 0f;
        foreach (var (start, end) in _lines) widest = MathF.Max(widest, LineWidth(str, start, end, keepTrailingSpace: true));
        _preferredWidth = (str, settings, widest / scale);
        return widest / scale;
    }

    /// <summary>The height of every line, wrapped in the settings' width when they wrap, at the set font size, in local units.</summary>
    public float GetPreferredHeight(string str, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (!settings.font.Exists()) return 0f;
        if (string.Equals(_preferredHeight.Text, str, StringComparison.Ordinal) && _preferredHeight.Settings == settings) return _preferredHeight.Height;
        float scale = ScaleOf(settings);
        int pixelSize = PixelSize(settings.fontSize, scale);
        Measure(str, settings, settings.font, pixelSize, scale);
        BreakLines(str, WrapWidth(settings, scale));
        float height = LinesHeight(settings.font, pixelSize, settings.lineSpacing) / scale;
        _preferredHeight = (str, settings, height);
        return height;
    }

    internal static (float X, float Y) AnchorFractions(TextAnchor anchor) =>
        ((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    private static float ScaleOf(in TextGenerationSettings settings) => settings.scaleFactor > 0 ? settings.scaleFactor : 1f;

    private static int PixelSize(float size, float scale) => Math.Max(1, (int)MathF.Round(size * scale));

    private static float WrapWidth(in TextGenerationSettings settings, float scale) =>
        settings.horizontalOverflow == HorizontalWrapMode.Wrap ? settings.generationExtents.x * scale : float.PositiveInfinity;

    private void Generate(string str, TextGenerationSettings settings, Font font)
    {
        float scale = ScaleOf(settings);
        int size = settings.resizeTextForBestFit ? BestFitSize(str, settings, font, scale) : settings.fontSize;
        fontSizeUsedForBestFit = size;
        int pixelSize = PixelSize(size, scale);
        float boxWidth = settings.generationExtents.x * scale, boxHeight = settings.generationExtents.y * scale;
        Measure(str, settings, font, pixelSize, scale);
        BreakLines(str, WrapWidth(settings, scale));

        int shown = 0;
        float used = 0f;
        for (; shown < _lines.Count; shown++)
        {
            float height = LineHeight(font, shown, pixelSize, settings.lineSpacing);
            if (settings.verticalOverflow == VerticalWrapMode.Truncate && used + height > boxHeight + 0.001f) break;
            used += height;
        }
        _lines.RemoveRange(shown, _lines.Count - shown);
        lineCount = shown;
        RequestGlyphs(font, shown == 0 ? 0 : _lines[shown - 1].End);

        float left = -settings.pivot.x * boxWidth, top = (1f - settings.pivot.y) * boxHeight;
        var (ax, ay) = AnchorFractions(settings.textAnchor);
        float lineTop = top - (boxHeight - used) * ay;
        float penX = left + (boxWidth - (shown > 0 ? LineWidth(str, _lines[0].Start, _lines[0].End) : 0f)) * ax;
        float baseline = lineTop - font.GetAscent(pixelSize);
        var perTexel = new Vector2(1f / font.atlas.texture.width, 1f / font.atlas.texture.height);
        int quadCount = (shown == 0 ? 0 : _lines[shown - 1].End) + 1;
        CollectionsMarshal.SetCount(_quads, quadCount);
        Span<TextQuad> quads = CollectionsMarshal.AsSpan(_quads);
        ReadOnlySpan<CharInfo> chars = CollectionsMarshal.AsSpan(_chars);
        CollectionsMarshal.SetCount(_characters, quadCount);
        Span<UICharInfo> cursors = CollectionsMarshal.AsSpan(_characters);
        float endTop = lineTop;
        for (int l = 0; l < shown; l++)
        {
            var (start, end) = _lines[l];
            float height = LineHeight(font, l, pixelSize, settings.lineSpacing);
            _lineInfos.Add(new UILineInfo { startCharIdx = start, height = height, topY = lineTop });
            endTop = lineTop;
            baseline = lineTop - font.GetAscent(LineSize(l, pixelSize));
            lineTop -= height;
            if (l > 0) penX = left + (boxWidth - LineWidth(str, start, end)) * ax;
            for (int i = start; i < end; i++)
            {
                quads[i] = QuadOf(penX, baseline, chars[i], perTexel);
                cursors[i] = new UICharInfo { cursorPos = new Vector2(penX, endTop), charWidth = chars[i].Advance };
                penX += chars[i].Advance;
            }
        }
        quads[^1] = QuadOf(penX, baseline, new CharInfo(CharKind.Hidden, 0, 0f, pixelSize, settings.color, false, false), perTexel);
        cursors[^1] = new UICharInfo { cursorPos = new Vector2(penX, endTop), charWidth = 0f };
    }

    // The largest size from the minimum to the maximum whose lines fit the box; the minimum when none does.
    private int BestFitSize(string str, TextGenerationSettings settings, Font font, float scale)
    {
        int low = Math.Max(1, settings.resizeTextMinSize), high = Math.Max(low, settings.resizeTextMaxSize);
        float boxWidth = settings.generationExtents.x * scale, boxHeight = settings.generationExtents.y * scale;
        bool Fits(int size)
        {
            int pixelSize = PixelSize(size, scale);
            Measure(str, settings, font, pixelSize, scale);
            BreakLines(str, WrapWidth(settings, scale));
            if (LinesHeight(font, pixelSize, settings.lineSpacing) > boxHeight + 0.001f) return false;
            foreach (var (start, end) in _lines)
                if (LineWidth(str, start, end) > boxWidth + 0.001f) return false;
            return true;
        }
        if (!Fits(low)) return low;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (Fits(mid)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    // Advance, size, style and colour of every code unit; markup and line breaks advance nothing and show nothing.
    private void Measure(string str, TextGenerationSettings settings, Font font, int pixelSize, float scale)
    {
        CollectionsMarshal.SetCount(_chars, str.Length);
        Span<CharInfo> chars = CollectionsMarshal.AsSpan(_chars);
        RichTextMarkup markup = _markup;
        markup.Begin(settings.color, pixelSize, scale);
        bool styleBold = settings.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool styleItalic = settings.fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;
        int size = pixelSize;
        Color32 color = settings.color;
        bool bold = styleBold, italic = styleItalic;
        for (int i = 0; i < str.Length; i++)
        {
            char ch = str[i];
            if (ch == '<' && settings.richText && markup.TryTag(str, i, out int tagEnd))
            {
                for (; i <= tagEnd; i++) chars[i].Set(CharKind.Hidden, 0, 0f, size, color, false, false);
                i--;
                (size, color) = (Math.Max(1, (int)MathF.Round(markup.size)), markup.color);
                (bold, italic) = (styleBold || markup.bold, styleItalic || markup.italic);
                continue;
            }
            bool secondHalf = char.IsLowSurrogate(ch) && i > 0 && char.IsHighSurrogate(str[i - 1]);
            if (ch is '\n' or '\r' || secondHalf)
            {
                chars[i].Set(CharKind.Hidden, 0, 0f, size, color, false, false);
                continue;
            }
            int codepoint = char.IsHighSurrogate(ch) && char.IsSurrogatePair(str, i) ? char.ConvertToUtf32(ch, str[i + 1]) : ch;
            int glyph = font.GlyphIndex(codepoint);
            float advance = font.GetGlyphAdvance(glyph, size) + (bold ? FontAtlas.BoldExtra(size) : 0);
            chars[i].Set(CharKind.Glyph, glyph, advance, size, color, bold, italic);
        }
    }

    // A line is as high as its largest characters; a line without any has the set size.
    private int LineSize(int line, int pixelSize)
    {
        var (start, end) = _lines[line];
        ReadOnlySpan<CharInfo> chars = CollectionsMarshal.AsSpan(_chars);
        int size = 0;
        for (int i = start; i < end; i++)
            if (chars[i].Kind == CharKind.Glyph) size = Math.Max(size, chars[i].Size);
        return size > 0 ? size : pixelSize;
    }

    private float LineHeight(Font font, int line, int pixelSize, float lineSpacing) => font.GetLineHeight(LineSize(line, pixelSize)) * lineSpacing;

    private float LinesHeight(Font font, int pixelSize, float lineSpacing)
    {
        float height = 0f;
        for (int l = 0; l < _lines.Count; l++) height += LineHeight(font, l, pixelSize, lineSpacing);
        return height;
    }

    // Puts the glyphs of the laid-out characters into the font's texture before any texture coordinate is taken.
    private void RequestGlyphs(Font font, int count)
    {
        FontAtlas atlas = font.atlas;
        Span<CharInfo> chars = CollectionsMarshal.AsSpan(_chars)[..count];
        for (int attempt = 0; attempt < 2; attempt++)
        {
            int generation = atlas.generation;
            GlyphSizeTable? table = null;
            int tableKey = -1;
            foreach (ref CharInfo c in chars)
            {
                if (c.Kind != CharKind.Glyph) continue;
                int key = c.Size * 2 + (c.Bold ? 1 : 0);
                if (key != tableKey) (table, tableKey) = (atlas.TableFor(FontAtlas.RasterSize(c.Size), c.Bold), key);
                c.Glyph = table!.Get(c.GlyphIndex);
            }
            if (atlas.generation == generation) return; // else the texture started over midway: fetch again
        }
    }

    // Greedy breaking: at line feeds, and before a word that would cross the width (inside a word only when it alone is too wide).
    private void BreakLines(string str, float width)
    {
        _lines.Clear();
        ReadOnlySpan<CharInfo> chars = CollectionsMarshal.AsSpan(_chars);
        int lineStart = 0, lastBreak = -1;
        float pen = 0f, penAtBreak = 0f;
        for (int i = 0; i < str.Length; i++)
        {
            char ch = str[i];
            if (ch == '\n')
            {
                _lines.Add((lineStart, i + 1));
                (lineStart, lastBreak, pen) = (i + 1, -1, 0f);
                continue;
            }
            float advance = chars[i].Advance;
            bool space = char.IsWhiteSpace(ch) && ch != '\u00A0';
            if (!space && advance > 0 && pen + advance > width + 0.001f && i > lineStart)
            {
                if (lastBreak >= lineStart)
                {
                    _lines.Add((lineStart, lastBreak));
                    pen -= penAtBreak;
                    lineStart = lastBreak;
                }
                else
                {
                    _lines.Add((lineStart, i));
                    pen = 0f;
                    lineStart = i;
                }
                lastBreak = -1;
            }
            pen += advance;
            if (space)
            {
                lastBreak = i + 1;
                penAtBreak = pen;
            }
        }
        _lines.Add((lineStart, str.Length));
    }

    private float LineWidth(string str, int start, int end, bool keepTrailingSpace = false)
    {
        ReadOnlySpan<CharInfo> chars = CollectionsMarshal.AsSpan(_chars);
        int last = end;
        if (!keepTrailingSpace)
            while (last > start && (char.IsWhiteSpace(str[last - 1]) || chars[last - 1].Advance == 0)) last--;
        float width = 0f;
        for (int i = start; i < last; i++) width += chars[i].Advance;
        return width;
    }

    // perTexel: the size of one texel of the glyph texture in texture coordinates.
    // Inlined, so that the quad is written into its place rather than returned and copied.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static TextQuad QuadOf(float pen, float baseline, in CharInfo c, Vector2 perTexel)
    {
        AtlasGlyph g = c.Glyph;
        float left, right, top, bottom;
        if (c.Kind == CharKind.Glyph && g.HasInk)
        {
            // whole pixels, so the glyph texture maps one texel to one pixel
            // glyphs larger than the texture renders are drawn magnified
            float magnify = (float)c.Size / FontAtlas.RasterSize(c.Size);
            left = MathF.Round(pen) + g.left * magnify;
            right = left + g.width * magnify;
            top = MathF.Round(baseline) + g.top * magnify;
            bottom = top - g.height * magnify;
        }
        else
        {
            (left, right, top, bottom) = (pen, pen + c.Advance, baseline, baseline);
        }
        float u0 = g.x * perTexel.x, u1 = (g.x + g.width) * perTexel.x;
        float v0 = g.y * perTexel.y, v1 = (g.y + g.height) * perTexel.y;
        float slantTop = c.Italic ? (top - baseline) * ItalicSlant : 0f, slantBottom = c.Italic ? (bottom - baseline) * ItalicSlant : 0f;
        return new TextQuad(left, right, top, bottom, slantTop, slantBottom, u0, u1, v0, v1, c.Color);
    }

    private enum CharKind : byte
    {
        /// <summary>Draws nothing and advances nothing: markup, a line break, the second half of a surrogate pair.</summary>
        Hidden,

        /// <summary>A character of the font, blank or not.</summary>
        Glyph,
    }

    private record struct CharInfo(CharKind Kind, int GlyphIndex, float Advance, int Size, Color32 Color, bool Bold, bool Italic)
    {
        public AtlasGlyph Glyph { get; set; }

        // Written where it lies: a new value built aside and copied in costs a stall of the copy per character.
        public void Set(CharKind kind, int glyphIndex, float advance, int size, Color32 color, bool bold, bool italic)
        {
            Kind = kind;
            GlyphIndex = glyphIndex;
            Advance = advance;
            Size = size;
            Color = color;
            Bold = bold;
            Italic = italic;
            Glyph = default;
        }
    }
}
