using System.Text.RegularExpressions;
using Engine;

/// <summary>
/// A text whose string may carry inline icons ("&lt;icon name=coin w=2/&gt;") and underline
/// spans ("&lt;material=underline c=#FF0000&gt;…&lt;/material&gt;"). A mesh build replaces each
/// icon tag by a run of no-break spaces as wide as the icon, breaks the line before an icon
/// that would cross the right edge, draws the glyphs of that string and lists the images to
/// show; the next frame's update lays those images over the text as children. Layout still
/// measures the string as set.
/// </summary>
public class UnderLineText : Text
{
    private const string placeholderSpace = "\u00A0";

    /// <summary>Bounds the placeholder run of one icon, so a huge width in markup cannot blow the string up.</summary>
    private const int MaxPlaceholders = 1024;

    private static readonly Regex s_iconTagPattern = new(@"<icon name=([^>\s]+)([^>]*)/>", RegexOptions.CultureInvariant);

    private readonly List<ImageSpan> _imageSpans = [];
    private bool _imagesDirty;
    private readonly MaterialTagParser _tagParser = new();
    private readonly UIVertex[] _quadVerts = new UIVertex[4];

    /// <summary>The vertices of the rewritten string, kept apart from the generator, which lays the string as set out again.</summary>
    private readonly List<UIVertex> _layoutVerts = [];

    /// <summary>The images this text made; only these are thrown away when it lays them out anew.</summary>
    private readonly List<GameObject> _createdImages = [];

    /// <summary>The images to show after the latest build: icons in tag order, then the underline bars.</summary>
    internal IReadOnlyList<ImageSpan> spans => _imageSpans;

    protected override void OnPopulateMesh(VertexHelper toFill)
    {
        ArgumentNullException.ThrowIfNull(toFill);
        if (!font.Exists()) return;
        disableFontTextureRebuiltCallback = true;
        try
        {
            string rewritten = ProcessIconTags(text, out List<UIVertex> verts);
            _tagParser.Parse(rewritten, out List<TextTag> tags);
            foreach (TextTag tag in tags)
                if (tag.tagType == TextTagType.Underline) AddUnderlineSpans((UnderlineTag)tag, verts);
            cachedTextGenerator.Populate(text, GetGenerationSettings(rectTransform.rect.size));
            FillMesh(toFill, verts);
        }
        finally
        {
            disableFontTextureRebuiltCallback = false;
        }
    }

    protected override void Update()
    {
        if (!_imagesDirty) return;
        _imagesDirty = false;
        InlineImageFactory factory = InlineImageFactory.Instance;
        foreach (GameObject image in _createdImages)
            if (image.Exists()) factory.Destroy(InlineElementType.Image, image);
        _createdImages.Clear();
        foreach (ImageSpan span in _imageSpans)
        {
            GameObject? go = factory.Create(InlineElementType.Image);
            if (go is null) continue;
            var image = go.GetComponent<Image>()!;
            factory.SetSprite(span.name, image);
            go.transform.SetParent(rectTransform, true);
            go.transform.localScale = Vector3.one;
            RectTransform rt = image.rectTransform;
            rt.anchoredPosition = span.position + new Vector2(span.offsetX, span.offsetY);
            rt.sizeDelta = span.size;
            image.color = span.color;
            _createdImages.Add(go);
        }
    }

    /// <summary>
    /// Replaces every icon tag of the string by no-break spaces, breaks lines before icons that
    /// end beyond the right edge, and places the icons; gives out the vertices of the result.
    /// </summary>
    protected string ProcessIconTags(string value, out List<UIVertex> verts)
    {
        ArgumentNullException.ThrowIfNull(value);
        Rect rect = rectTransform.rect;
        TextGenerationSettings settings = GetGenerationSettings(rect.size);
        TextGenerator generator = cachedTextGenerator;
        float unitsPerPixel = 1f / pixelsPerUnit;
        float spaceWidth = generator.GetPreferredWidth(placeholderSpace, settings); // already in local units
        float half = fontSize * 0.5f;
        _imageSpans.Clear();

        for (Match m = s_iconTagPattern.Match(value); m.Success; m = s_iconTagPattern.Match(value))
        {
            var span = new ImageSpan { name = m.Groups[1].Value };
            for (Match a = MaterialTag.attributePattern.Match(m.Groups[2].Value); a.Success; a = a.NextMatch())
                span.SetAttribute(a.Groups[1].Value, a.Groups[2].Value);
            span.size = new Vector2(half * span.widthScale, half * span.heightScale);
            span.vertexStart = 4 * m.Index;
            int count = PlaceholderCount(span.size.x, spaceWidth);
            span.vertexCount = 4 * count;
            _imageSpans.Add(span);
            value = string.Concat(value.AsSpan(0, m.Index), new string('\u00A0', count), value.AsSpan(m.Index + m.Length));
        }

        int limit = Layout(value, settings);
        for (int i = 0; i < _imageSpans.Count; i++)
        {
            ImageSpan span = _imageSpans[i];
            int end = Math.Min(span.vertexStart + span.vertexCount, limit);
            if (end <= 0) continue;
            float right = _layoutVerts[end - 2].position.x * unitsPerPixel;
            if (right <= rect.xMax) continue;
            value = value.Insert(span.vertexStart / 4, "\r\n");
            for (int j = i; j < _imageSpans.Count; j++) _imageSpans[j].vertexStart += 8;
            limit = Layout(value, settings);
        }

        for (int i = _imageSpans.Count - 1; i >= 0; i--)
        {
            ImageSpan span = _imageSpans[i];
            if (span.vertexStart >= limit)
            {
                _imageSpans.RemoveAt(i); // its placeholder was not laid out
                continue;
            }
            Vector3 topLeft = _layoutVerts[span.vertexStart].position * unitsPerPixel;
            span.position = ToAnchored(new Vector2(topLeft.x + span.size.x * 0.5f, topLeft.y + fontSize * 0.25f));
            span.color = Color.white;
        }
        _imagesDirty = true;
        verts = _layoutVerts;
        return value;
    }

    /// <summary>Adds one bar per line that the tag's characters occupy, hanging below the lowest glyph bottom of that line.</summary>
    protected void AddUnderlineSpans(UnderlineTag tag, List<UIVertex> verts)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(verts);
        int s = tag.startIndex;
        int last = Math.Min(4 * tag.endIndex + 4, verts.Count) - 2;
        if (last < 4 * s + 2) return;
        float lineTest = fontSize * 0.5f, ppu = pixelsPerUnit;
        float left = verts[4 * s + 3].position.x, bottom = verts[4 * s + 3].position.y, lineY = bottom;
        for (int k = 4 * s + 2; k <= last; k += 4)
        {
            float y = verts[k].position.y;
            bool newLine = MathF.Abs(y - lineY) > lineTest;
            if (k != last && !newLine)
            {
                bottom = MathF.Min(bottom, y);
                continue;
            }
            int r = k == last && !newLine ? k : k - 4;
            float right = verts[r].position.x;
            bottom = MathF.Min(bottom, verts[r].position.y);
            float width = (right - left) / ppu;
            _imageSpans.Add(new ImageSpan
            {
                size = new Vector2(width, tag.height),
                position = ToAnchored(new Vector2(left / ppu + width * 0.5f, bottom / ppu - tag.height * 0.5f)),
                color = new Color(tag.color.r, tag.color.g, tag.color.b, tag.alpha),
                offsetX = tag.offsetX,
                offsetY = tag.offsetY,
            });
            left = verts[k + 1].position.x;
            bottom = lineY = verts[k + 1].position.y;
            if (newLine && k == last) k -= 4; // the last character, alone on its new line, gets its own bar
        }
    }

    private static int PlaceholderCount(float width, float spaceWidth)
    {
        if (spaceWidth <= 0f) return width > 0f ? 1 : 0;
        float count = MathF.Ceiling(width / spaceWidth);
        return count >= 1f ? (int)MathF.Min(count, MaxPlaceholders) : 0;
    }

    /// <summary>Lays the string out into <see cref="_layoutVerts"/>; gives the index of the closing quad's first vertex.</summary>
    private int Layout(string value, TextGenerationSettings settings)
    {
        TextGenerator generator = cachedTextGenerator;
        generator.Populate(value, settings);
        _layoutVerts.Clear();
        _layoutVerts.AddRange(generator.verts);
        return _layoutVerts.Count - 4;
    }

    /// <summary>
    /// A point of the rectangle's local space as the anchored position of a child anchored at
    /// the rectangle's centre. The centre lies a pivot's share of the rectangle's own size away
    /// from the pivot; the size relative to the anchors would misplace the icons of a stretched text.
    /// </summary>
    private Vector2 ToAnchored(Vector2 point)
    {
        RectTransform rt = rectTransform;
        Vector2 size = rt.rect.size;
        return point + new Vector2(size.x * (rt.pivot.x - 0.5f), size.y * (rt.pivot.y - 0.5f));
    }

    private void FillMesh(VertexHelper toFill, List<UIVertex> verts)
    {
        Rect r = rectTransform.rect;
        Vector2 anchor = GetTextAnchorPivot(alignment);
        var reference = new Vector2(Mathf.Lerp(r.xMin, r.xMax, anchor.x), Mathf.Lerp(r.yMin, r.yMax, anchor.y));
        Vector2 rounding = PixelAdjustPoint(reference) - reference;
        float unitsPerPixel = 1f / pixelsPerUnit;
        int drawn = verts.Count - 4; // the closing quad is not drawn
        toFill.Clear();
        for (int i = 0; i < drawn; i++)
        {
            UIVertex v = verts[i];
            v.position *= unitsPerPixel;
            v.position.x += rounding.x;
            v.position.y += rounding.y;
            _quadVerts[i & 3] = v;
            if ((i & 3) == 3) toFill.AddUIVertexQuad(_quadVerts);
        }
    }
}
