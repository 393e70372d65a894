namespace Engine;

/// <summary>A string drawn in a font inside the rectangle, wrapped, aligned and clipped as set.</summary>
public class Text : MaskableGraphic
{
    private string _text = "";
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private float _lineSpacing = 1f;
    private bool _supportRichText = true;
    private TextAnchor _alignment;
    private bool _alignByGeometry;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private bool _resizeTextForBestFit;
    private TextGenerator? _generator;
    private TextGenerator? _layoutGenerator;

    public Text()
    {
        color = new Color(0.196078435f, 0.196078435f, 0.196078435f, 1f);
    }

    public virtual string text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public Font? font
    {
        get => _font;
        set => Set(ref _font, value);
    }

    /// <summary>Pixels per em.</summary>
    public int fontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public bool supportRichText
    {
        get => _supportRichText;
        set => Set(ref _supportRichText, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool alignByGeometry
    {
        get => _alignByGeometry;
        set => Set(ref _alignByGeometry, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => Set(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set => Set(ref _verticalOverflow, value);
    }

    /// <summary>Kept for scripts; text is always drawn at <see cref="fontSize"/>.</summary>
    public bool resizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => Set(ref _resizeTextForBestFit, value);
    }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    public TextGenerator cachedTextGenerator => _generator ??= new TextGenerator();

    public TextGenerator cachedTextGeneratorForLayout => _layoutGenerator ??= new TextGenerator();

    /// <summary>A copy made by Instantiate lays its own string out, apart from the original's.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _generator = null;
        _layoutGenerator = null;
    }

    /// <summary>Generator units per local unit: the root canvas's scale factor.</summary>
    public float pixelsPerUnit
    {
        get
        {
            Canvas? c = canvas;
            return c.Exists() ? c.rootCanvas.scaleFactor : 1f;
        }
    }

    public float preferredWidth =>
        cachedTextGeneratorForLayout.GetPreferredWidth(_text, GetGenerationSettings(Vector2.zero)) / pixelsPerUnit;

    public float preferredHeight =>
        cachedTextGeneratorForLayout.GetPreferredHeight(_text, GetGenerationSettings(new Vector2(rectTransform.rect.size.x, 0f))) / pixelsPerUnit;

    internal override bool DrawsGlyphs => true;

    internal override Font? GlyphFont => _font;

    public static Vector2 GetTextAnchorPivot(TextAnchor anchor)
    {
        var (x, y) = TextGenerator.AnchorFractions(anchor);
        return new Vector2(x, 1f - y);
    }

    public TextGenerationSettings GetGenerationSettings(Vector2 extents) => new()
    {
        font = _font,
        color = color,
        fontSize = _fontSize,
        lineSpacing = _lineSpacing,
        richText = _supportRichText,
        scaleFactor = pixelsPerUnit,
        fontStyle = _fontStyle,
        textAnchor = _alignment,
        alignByGeometry = _alignByGeometry,
        resizeTextForBestFit = _resizeTextForBestFit,
        resizeTextMinSize = resizeTextMinSize,
        resizeTextMaxSize = resizeTextMaxSize,
        updateBounds = false,
        verticalOverflow = _verticalOverflow,
        horizontalOverflow = _horizontalOverflow,
        generationExtents = extents,
        pivot = rectTransform.pivot,
        generateOutOfBounds = true,
    };

    /// <summary>Glyph quads of the string, in local units; the generator's closing quad is left out.</summary>
    protected override void OnPopulateMesh(VertexHelper toFill)
    {
        ArgumentNullException.ThrowIfNull(toFill);
        if (!_font.Exists()) return;
        Rect r = rectTransform.rect;
        TextGenerator generator = cachedTextGenerator;
        generator.Populate(_text, GetGenerationSettings(r.size));

        Vector2 anchor = GetTextAnchorPivot(_alignment);
        var reference = new Vector2(Mathf.Lerp(r.xMin, r.xMax, anchor.x), Mathf.Lerp(r.yMin, r.yMax, anchor.y));
        Vector2 rounding = PixelAdjustPoint(reference) - reference;
        float unitsPerPixel = 1f / pixelsPerUnit;
        IList<UIVertex> verts = generator.verts;
        int count = verts.Count - 4;
        toFill.Clear();
        var quad = new UIVertex[4];
        for (int i = 0; i < count; i++)
        {
            UIVertex v = verts[i];
            v.position *= unitsPerPixel;
            v.position.x += rounding.x;
            v.position.y += rounding.y;
            quad[i & 3] = v;
            if ((i & 3) == 3) toFill.AddUIVertexQuad(quad);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
