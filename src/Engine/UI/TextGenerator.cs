namespace Engine;

/// <summary>
/// Lays a string out in a box: one quad (top-left, top-right, bottom-right, bottom-left) for
/// every UTF-16 code unit of the string that fits, line breaks and rich-text markup included
/// (those are empty quads), then one more empty quad where the text ends. Positions are in
/// generator units (local units × scale factor) relative to the box's pivot, y up. Each
/// vertex carries its character in uv1.x and its pixel size in uv1.y.
/// </summary>
public sealed class TextGenerator
{
    private readonly List<UIVertex> _verts = [];
    private readonly List<CharInfo> _chars = [];
    private readonly List<(int Start, int End)> _lines = [];

    public IList<UIVertex> verts => _verts;

    public int vertexCount => _verts.Count;

    /// <summary>Code units laid out, the closing quad included.</summary>
    public int characterCount => _verts.Count / 4;

    public int characterCountVisible => Math.Max(0, characterCount - 1);

    public int lineCount => _lines.Count;

    public int fontSizeUsedForBestFit { get; private set; }

    public void Invalidate()
    {
        _verts.Clear();
        _lines.Clear();
    }

    public bool Populate(string str, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(str);
        _verts.Clear();
        _lines.Clear();
        Font? font = settings.font;
        if (!font.Exists()) return false;
        float scale = settings.scaleFactor > 0 ? settings.scaleFactor : 1f;
        float baseSize = settings.fontSize * scale;
        fontSizeUsedForBestFit = settings.fontSize;
        Measure(str, settings, font, scale);
        float boxWidth = settings.generationExtents.x * scale, boxHeight = settings.generationExtents.y * scale;
        BreakLines(str, settings.horizontalOverflow == HorizontalWrapMode.Wrap ? boxWidth : float.PositiveInfinity);

        float lineHeight = font.GetLineHeight(baseSize) * settings.lineSpacing;
        int shown = _lines.Count;
        if (settings.verticalOverflow == VerticalWrapMode.Truncate && lineHeight > 0)
            shown = Math.Min(shown, (int)MathF.Floor((boxHeight + 0.001f) / lineHeight));
        _lines.RemoveRange(shown, _lines.Count - shown);

        float left = -settings.pivot.x * boxWidth, top = (1f - settings.pivot.y) * boxHeight;
        var (ax, ay) = AnchorFractions(settings.textAnchor);
        float blockHeight = shown * lineHeight;
        float blockTop = top - (boxHeight - blockHeight) * ay;
        float penX = left, baseline = blockTop - font.GetAscent(baseSize);
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end) = _lines[l];
            baseline = blockTop - l * lineHeight - font.GetAscent(baseSize);
            penX = left + (boxWidth - LineWidth(str, start, end)) * ax;
            for (int i = start; i < end; i++)
            {
                CharInfo c = _chars[i];
                AddQuad(penX, baseline, c, font);
                penX += c.advance;
            }
        }
        AddQuad(penX, baseline, new CharInfo(0, 0f, baseSize, settings.color), font);
        return true;
    }

    public float GetPreferredWidth(string str, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (!settings.font.Exists()) return 0f;
        float scale = settings.scaleFactor > 0 ? settings.scaleFactor : 1f;
        Measure(str, settings, settings.font, scale);
        BreakLines(str, float.PositiveInfinity);
        float widest = 0f;
        foreach (var (start, end) in _lines) widest = MathF.Max(widest, LineWidth(str, start, end, keepTrailingSpace: true));
        return widest / scale;
    }

    public float GetPreferredHeight(string str, TextGenerationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (!settings.font.Exists()) return 0f;
        float scale = settings.scaleFactor > 0 ? settings.scaleFactor : 1f;
        Measure(str, settings, settings.font, scale);
        BreakLines(str, settings.horizontalOverflow == HorizontalWrapMode.Wrap ? settings.generationExtents.x * scale : float.PositiveInfinity);
        return _lines.Count * settings.font.GetLineHeight(settings.fontSize * scale) * settings.lineSpacing / scale;
    }

    internal static (float X, float Y) AnchorFractions(TextAnchor anchor) =>
        ((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    // Advance, size and colour of every code unit; markup and line breaks advance nothing and show nothing.
    private void Measure(string str, TextGenerationSettings settings, Font font, float scale)
    {
        _chars.Clear();
        var markup = new RichTextMarkup(settings.color, settings.fontSize * scale, scale);
        for (int i = 0; i < str.Length; i++)
        {
            if (settings.richText && str[i] == '<' && markup.TryTag(str, i, out int tagEnd))
            {
                for (; i <= tagEnd; i++) _chars.Add(new CharInfo(0, 0f, markup.size, markup.color));
                i--;
                continue;
            }
            char ch = str[i];
            if (ch is '\n' or '\r' || char.IsLowSurrogate(ch))
            {
                _chars.Add(new CharInfo(0, 0f, markup.size, markup.color));
                continue;
            }
            int codepoint = char.IsHighSurrogate(ch) && i + 1 < str.Length && char.IsLowSurrogate(str[i + 1]) ? char.ConvertToUtf32(ch, str[i + 1]) : ch;
            _chars.Add(new CharInfo(codepoint, font.GetAdvance(codepoint, markup.size), markup.size, markup.color));
        }
    }

    // Greedy breaking: at line feeds, and before a word that would cross the width (inside a word only when it alone is too wide).
    private void BreakLines(string str, float width)
    {
        _lines.Clear();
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
            float advance = _chars[i].advance;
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
        int last = end;
        if (!keepTrailingSpace)
            while (last > start && (char.IsWhiteSpace(str[last - 1]) || _chars[last - 1].advance == 0)) last--;
        float width = 0f;
        for (int i = start; i < last; i++) width += _chars[i].advance;
        return width;
    }

    private void AddQuad(float x, float baseline, in CharInfo c, Font font)
    {
        float top = baseline + font.GetAscent(c.size);
        float bottom = baseline + font.descender * c.size / font.unitsPerEm;
        Color32 color = c.color;
        var uv1 = new Vector4(c.codepoint, c.size, 0f, 0f);
        ReadOnlySpan<Vector3> corners = [new(x, top, 0f), new(x + c.advance, top, 0f), new(x + c.advance, bottom, 0f), new(x, bottom, 0f)];
        foreach (Vector3 p in corners)
        {
            var v = UIVertex.simpleVert;
            v.position = p;
            v.color = color;
            v.uv1 = uv1;
            _verts.Add(v);
        }
    }

    private readonly record struct CharInfo(int codepoint, float advance, float size, Color color);
}
