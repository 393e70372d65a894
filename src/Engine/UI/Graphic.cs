namespace Engine;

/// <summary>
/// Base of everything a canvas draws. A graphic builds its mesh in <see cref="OnPopulateMesh"/>
/// when marked dirty; the canvas draws the last mesh built. Ray casts hit a graphic inside its
/// rectangle while <see cref="raycastTarget"/> is on.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    private static Material? s_defaultMaterial;

    private VertexHelper _mesh = new();
    private Color _color = Color.white;
    private Material? _material;
    private bool _verticesDirty = true;
    private Rect _builtRect;
    private ColorFade _fade = ColorFade.Still(Color.white);
    private Action? _onDirtyLayout;
    private Action? _onDirtyVertices;
    private Action? _onDirtyMaterial;

    public virtual Color color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether UI ray casts can hit this graphic.</summary>
    public virtual bool raycastTarget { get; set; } = true;

    public static Material defaultGraphicMaterial =>
        s_defaultMaterial.Exists() ? s_defaultMaterial : s_defaultMaterial = new Material(Shader.Find("UI/Default")!) { name = "Default UI Material" };

    public virtual Material defaultMaterial => defaultGraphicMaterial;

    public virtual Material material
    {
        get => _material.Exists() ? _material : defaultMaterial;
        set
        {
            _material = value;
            SetMaterialDirty();
        }
    }

    public virtual Material materialForRendering => material;

    /// <summary>The texture the mesh samples; none draws the vertex colours alone.</summary>
    public virtual Texture2D? mainTexture => null;

    public RectTransform rectTransform =>
        transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest enabled canvas at or above this object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                var c = t.GetComponent<Canvas>();
                if (c.Exists() && c.enabled) return c;
            }
            return null;
        }
    }

    /// <summary>Drawing order within its canvas in the last frame; -1 when it was not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The mesh as last built, in local space.</summary>
    internal VertexHelper Mesh => _mesh;

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Marks the mesh for rebuilding before the next drawing; while active, tells the geometry callbacks.</summary>
    public virtual void SetVerticesDirty()
    {
        _verticesDirty = true;
        if (_onDirtyVertices is not null && isActiveAndEnabled) _onDirtyVertices();
    }

    /// <summary>Tells the material callbacks, while active; drawing reads the material every frame.</summary>
    public virtual void SetMaterialDirty()
    {
        if (_onDirtyMaterial is not null && isActiveAndEnabled) _onDirtyMaterial();
    }

    /// <summary>Tells the layout callbacks, while active; the layout pass measures every frame.</summary>
    public virtual void SetLayoutDirty()
    {
        if (_onDirtyLayout is not null && isActiveAndEnabled) _onDirtyLayout();
    }

    public void RegisterDirtyLayoutCallback(Action action) => _onDirtyLayout += action;

    public void UnregisterDirtyLayoutCallback(Action action) => _onDirtyLayout -= action;

    public void RegisterDirtyVerticesCallback(Action action) => _onDirtyVertices += action;

    public void UnregisterDirtyVerticesCallback(Action action) => _onDirtyVertices -= action;

    public void RegisterDirtyMaterialCallback(Action action) => _onDirtyMaterial += action;

    public void UnregisterDirtyMaterialCallback(Action action) => _onDirtyMaterial -= action;

    public virtual void SetNativeSize()
    {
    }

    /// <summary>
    /// Fades the tint the graphic is drawn with (its own colour times the tint) to the target
    /// over the given seconds; the colour itself is not changed.
    /// </summary>
    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, useRGB: true);

    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        if (!useRGB && !useAlpha) return;
        Color now = _fade.target;
        Color target = new(useRGB ? targetColor.r : now.r, useRGB ? targetColor.g : now.g, useRGB ? targetColor.b : now.b, useAlpha ? targetColor.a : now.a);
        _fade = _fade.Toward(target, duration, ignoreTimeScale);
    }

    public virtual void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, useAlpha: true, useRGB: false);

    /// <summary>The tint of the cross fade at this moment.</summary>
    internal Color RendererColor => _fade.Current;

    /// <summary>
    /// Whether a screen point inside the rectangle counts as a hit: every ray-cast filter at or above this object must agree.
    /// The canvas's ray caster asks the same through one check that all its graphics share.
    /// </summary>
    public virtual bool Raycast(Vector2 sp, Camera? eventCamera) => Raycast(new RaycastFilterCheck(sp, eventCamera));

    internal bool Raycast(RaycastFilterCheck filters) => isActiveAndEnabled && filters.Passes(transform);

    /// <summary>Snaps a local point to whole screen pixels when the canvas is pixel perfect.</summary>
    public Vector2 PixelAdjustPoint(Vector2 point)
    {
        Canvas? c = canvas;
        if (!c.Exists() || !c.rootCanvas.pixelPerfect) return point;
        Vector3 world = transform.TransformPoint(new Vector3(point.x, point.y, 0f));
        Vector3 snapped = transform.InverseTransformPoint(new Vector3(MathF.Round(world.x), MathF.Round(world.y), world.z));
        return new Vector2(snapped.x, snapped.y);
    }

    /// <summary>Rebuilds the mesh if it was marked dirty or the rectangle changed size.</summary>
    internal void RebuildIfDirty()
    {
        Rect now = rectTransform.rect;
        if (now != _builtRect)
        {
            _builtRect = now;
            SetVerticesDirty();
        }
        if (_verticesDirty || IsStale) UpdateGeometry();
    }

    /// <summary>Whether the mesh was built against something that has changed since, without a dirty mark.</summary>
    internal virtual bool IsStale => false;

    /// <summary>Notes, as a build begins, what the mesh is about to be built against.</summary>
    internal virtual void NoteBuildInputs()
    {
    }

    /// <summary>Builds the mesh now: the graphic fills it, then each enabled mesh modifier of its object changes it.</summary>
    internal void UpdateGeometry()
    {
        _verticesDirty = false;
        NoteBuildInputs();
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        List<Component> components = gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IMeshModifier modifier || modifier is Behaviour { isActiveAndEnabled: false }) continue;
            modifier.ModifyMesh(_mesh);
        }
    }

    protected override void OnEnable() => SetAllDirty();

    /// <summary>A copy made by Instantiate would share the original's mesh; it builds its own.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _mesh = new VertexHelper();
        _verticesDirty = true;
        _builtRect = default;
        depth = -1;
        _onDirtyLayout = _onDirtyVertices = _onDirtyMaterial = null;
    }

    // A graphic lives in a rectangle: its object's transform becomes a rect transform before the graphic wakes.
    internal override void OnHierarchyActivated()
    {
        _ = rectTransform;
        base.OnHierarchyActivated();
    }

    /// <summary>Fills the mesh; the base graphic is its rectangle in its colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        Rect r = rectTransform.rect;
        Color32 c = color;
        vh.Clear();
        vh.AddVert(new Vector3(r.xMin, r.yMin), c, new Vector4(0f, 0f));
        vh.AddVert(new Vector3(r.xMin, r.yMax), c, new Vector4(0f, 1f));
        vh.AddVert(new Vector3(r.xMax, r.yMax), c, new Vector4(1f, 1f));
        vh.AddVert(new Vector3(r.xMax, r.yMin), c, new Vector4(1f, 0f));
        vh.AddTriangle(0, 1, 2);
        vh.AddTriangle(2, 3, 0);
    }
}
