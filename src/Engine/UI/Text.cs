namespace Engine;

/// <summary>A string drawn in a font inside the rectangle, wrapped, aligned and clipped as set.</summary>
public class Text : MaskableGraphic, ILayoutElement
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
    private int _resizeTextMinSize = 10;
    private int _resizeTextMaxSize = 40;
    private TextGenerator? _generator;
    private TextGenerator? _layoutGenerator;
    private int _builtAtlasVersion;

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
        set
        {
            if (ReferenceEquals(_font, value)) return;
            FontUpdateTracker.UntrackText(this);
            _font = value;
            if (isActiveAndEnabled) FontUpdateTracker.TrackText(this);
            SetAllDirty();
        }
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

    /// <summary>Draws at the largest size from <see cref="resizeTextMinSize"/> to <see cref="resizeTextMaxSize"/> that fits the rectangle.</summary>
    public bool resizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => Set(ref _resizeTextForBestFit, value);
    }

    public int resizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => Set(ref _resizeTextMinSize, value);
    }

    public int resizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set => Set(ref _resizeTextMaxSize, value);
    }

    /// <summary>The glyph texture of the font.</summary>
    public override Texture2D? mainTexture => _font.Exists() ? _font.material.mainTexture : null;

    /// <summary>While set, font-texture rebuild notices are ignored: raised while this text builds its own mesh.</summary>
    protected bool disableFontTextureRebuiltCallback { get; set; }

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

    public virtual float minWidth => 0f;

    public virtual float flexibleWidth => -1f;

    public virtual float minHeight => 0f;

    public virtual float flexibleHeight => -1f;

    public virtual int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    // The generator measures in local units already, whatever the canvas's scale.
    public virtual float preferredWidth =>
        cachedTextGeneratorForLayout.GetPreferredWidth(_text, GetGenerationSettings(Vector2.zero));

    public virtual float preferredHeight =>
        cachedTextGeneratorForLayout.GetPreferredHeight(_text, GetGenerationSettings(new Vector2(rectTransform.rect.size.x, 0f)));

    /// <summary>
    /// Called when the font's glyph texture was rebuilt: lays the glyphs out again, at once while
    /// the frame's meshes are being rebuilt, else before the next drawing.
    /// </summary>
    public void FontTextureChanged()
    {
        if (!this.Exists())
        {
            FontUpdateTracker.UntrackText(this);
            return;
        }
        if (disableFontTextureRebuiltCallback) return;
        cachedTextGenerator.Invalidate();
        if (!isActiveAndEnabled) return;
        if (RenderPipeline.isRebuildingGraphics) UpdateGeometry();
        else SetAllDirty();
    }

    /// <summary>The glyph texture was rebuilt since the build began, while no notice could reach this text.</summary>
    internal override bool IsStale => _font.Exists() && _builtAtlasVersion != _font.atlas.layoutVersion;

    // A subclass that builds its own mesh may lay glyphs out several times; the texture as the build began is the safe mark.
    internal override void NoteBuildInputs() => _builtAtlasVersion = _font.Exists() ? _font.atlas.layoutVersion : 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        cachedTextGenerator.Invalidate();
        FontUpdateTracker.TrackText(this);
    }

    protected override void OnDisable()
    {
        FontUpdateTracker.UntrackText(this);
        base.OnDisable();
    }

    public static Vector2 GetTextAnchorPivot(TextAnchor anchor)
    {
        var (x, y) = TextGenerator.AnchorFractions(anchor);
        return new Vector2(x, 1f - y);
    }

    public TextGenerationSettings GetGenerationSettings(Vector2 extents) => GenerationSettings(extents, pixelsPerUnit);

    private TextGenerationSettings GenerationSettings(Vector2 extents, float ppu) => new()
    {
        font = _font,
        color = color,
        fontSize = _fontSize,
        lineSpacing = _lineSpacing,
        richText = _supportRichText,
        scaleFactor = ppu,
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
        disableFontTextureRebuiltCallback = true;
        try
        {
            FillGlyphs(toFill);
        }
        finally
        {
            disableFontTextureRebuiltCallback = false;
        }
    }

    private void FillGlyphs(VertexHelper toFill)
    {
        Rect r = rectTransform.rect;
        Canvas? c = canvas;
        Canvas? root = c.Exists() ? c.rootCanvas : null;
        float ppu = root.Exists() ? root.scaleFactor : 1f;
        TextGenerator generator = cachedTextGenerator;
        generator.Populate(_text, GenerationSettings(r.size, ppu));
        _builtAtlasVersion = generator.atlasVersion;

        Vector2 rounding = Vector2.zero;
        if (root.Exists() && root.pixelPerfect)
        {
            Vector2 anchor = GetTextAnchorPivot(_alignment);
            var reference = new Vector2(Mathf.Lerp(r.xMin, r.xMax, anchor.x), Mathf.Lerp(r.yMin, r.yMax, anchor.y));
            rounding = PixelAdjustPoint(reference) - reference;
        }
        toFill.Clear();
        ReadOnlySpan<TextQuad> quads = generator.Quads;
        toFill.AddQuads(quads[..^1], 1f / ppu, rounding); // the closing quad is not drawn
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
