namespace Engine;

/// <summary>
/// Draws a sprite (or its colour alone, without one) over its rectangle. Filled images show
/// the part given by <see cref="fillAmount"/>; sliced images stretch the sprite's middle and
/// keep its border; tiled images repeat its middle, at its pixel size, inside its border.
/// </summary>
public class Image : MaskableGraphic, ICanvasRaycastFilter, ILayoutElement
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private Type _type;
    private float _fillAmount = 1f;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private float _pixelsPerUnitMultiplier = 1f;

    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    public Sprite? sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        get => _overrideSprite.Exists() ? _overrideSprite : _sprite;
        set => Set(ref _overrideSprite, value);
    }

    public Type type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>The shown share of a filled image, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Mathf.Clamp01(value));
    }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    public bool preserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>Whether sliced and tiled images draw the middle part, or only the border.</summary>
    public bool fillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    /// <summary>Scales the sprite's pixels per unit for sliced and tiled images: larger values draw the border and tiles smaller.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => Set(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    /// <summary>Sprite pixels per local unit of the canvas.</summary>
    public float pixelsPerUnit
    {
        get
        {
            float spritePixels = overrideSprite.Exists() ? overrideSprite.pixelsPerUnit : 100f;
            Canvas? c = canvas;
            float reference = c.Exists() ? c.referencePixelsPerUnit : 100f;
            return spritePixels / reference;
        }
    }

    public bool hasBorder => overrideSprite.Exists() && overrideSprite.border.sqrMagnitude > 0f;

    /// <summary>Points where the sprite's alpha is below this do not count as hits; 0 accepts every point.</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public override Texture2D? mainTexture => overrideSprite.Exists() ? overrideSprite.texture : null;

    public virtual float minWidth => 0f;

    /// <summary>The sprite's pixel width; none: 0.</summary>
    public virtual float preferredWidth => overrideSprite.Exists() ? overrideSprite.rect.width : 0f;

    public virtual float flexibleWidth => -1f;

    public virtual float minHeight => 0f;

    public virtual float preferredHeight => overrideSprite.Exists() ? overrideSprite.rect.height : 0f;

    public virtual float flexibleHeight => -1f;

    public virtual int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (!overrideSprite.Exists()) return;
        rectTransform.anchorMax = rectTransform.anchorMin;
        rectTransform.sizeDelta = overrideSprite.rect.size;
        SetAllDirty();
    }

    public virtual bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
    {
        if (alphaHitTestMinimumThreshold <= 0f) return true;
        Sprite? s = overrideSprite;
        if (!s.Exists()) return true;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, sp, eventCamera, out Vector2 local)) return false;
        Rect r = DrawnRect(s);
        float u = (s.rect.x + (local.x - r.x) / r.width * s.rect.width) / s.texture.width;
        float v = (s.rect.y + (local.y - r.y) / r.height * s.rect.height) / s.texture.height;
        return s.texture.GetPixelBilinear(u, v).a >= alphaHitTestMinimumThreshold;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        vh.Clear();
        Sprite? s = overrideSprite;
        if (s.Exists() && _type is Type.Sliced or Type.Tiled)
        {
            float unitsPerPixel = 1f / (pixelsPerUnit * _pixelsPerUnitMultiplier);
            if (_type == Type.Sliced && hasBorder) ImageMesh.AddSliced(vh, rectTransform.rect, s, unitsPerPixel, color, _fillCenter);
            else if (_type == Type.Tiled) ImageMesh.AddTiled(vh, rectTransform.rect, s, unitsPerPixel, color, _fillCenter);
            else ImageMesh.AddRect(vh, rectTransform.rect, ImageMesh.OuterUV(s), color, 0f, 0f, 1f, 1f);
            return;
        }
        Rect r = s.Exists() ? DrawnRect(s) : rectTransform.rect;
        Rect uv = s.Exists() ? ImageMesh.OuterUV(s) : new Rect(0f, 0f, 1f, 1f);
        if (_type != Type.Filled || _fillAmount >= 1f)
        {
            ImageMesh.AddRect(vh, r, uv, color, 0f, 0f, 1f, 1f);
            return;
        }
        if (_fillAmount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                if (_fillOrigin == 1) ImageMesh.AddRect(vh, r, uv, color, 1f - _fillAmount, 0f, 1f, 1f);
                else ImageMesh.AddRect(vh, r, uv, color, 0f, 0f, _fillAmount, 1f);
                break;
            case FillMethod.Vertical:
                if (_fillOrigin == 1) ImageMesh.AddRect(vh, r, uv, color, 0f, 1f - _fillAmount, 1f, 1f);
                else ImageMesh.AddRect(vh, r, uv, color, 0f, 0f, 1f, _fillAmount);
                break;
            default:
                ImageMesh.AddRadial(vh, r, uv, color, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
                break;
        }
    }

    // The rectangle the sprite covers: the whole rectangle, or its largest part of the sprite's shape.
    private Rect DrawnRect(Sprite s)
    {
        Rect r = rectTransform.rect;
        if (!_preserveAspect || s.rect.height <= 0 || r.height <= 0) return r;
        float spriteAspect = s.rect.width / s.rect.height, rectAspect = r.width / r.height;
        Vector2 pivot = rectTransform.pivot;
        if (spriteAspect > rectAspect)
        {
            float h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
        }
        float w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
