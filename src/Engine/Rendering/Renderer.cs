namespace Engine;

/// <summary>A component that cameras draw. Renderers draw in order of sorting layer, then sorting order.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_renderers = [];

    private Material? _sharedMaterial;
    private bool _ownsMaterial;

    protected Renderer() => s_renderers.Add(this);

    public bool enabled { get; set; } = true;

    /// <summary>Whether its bounds lay in some camera's view at the last check (once per frame, after the late updates).</summary>
    public bool isVisible { get; internal set; }

    public int sortingOrder { get; set; }

    public int sortingLayerID { get; set; }

    public string sortingLayerName { get; set; } = "Default";

    /// <summary>Where the renderer last came into a queue; that queue's next sort starts from its place then.</summary>
    internal QueueSlot lastQueueSlot { get; set; }

    public Material? sharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first use, so changes stay here.</summary>
    public Material? material
    {
        get
        {
            if (!_ownsMaterial && _sharedMaterial.Exists())
            {
                _sharedMaterial = new Material(_sharedMaterial) { name = _sharedMaterial.name + " (Instance)" };
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set => sharedMaterial = value;
    }

    public Material?[] sharedMaterials
    {
        get => [_sharedMaterial];
        set => sharedMaterial = value.Length > 0 ? value[0] : null;
    }

    public Material?[] materials
    {
        get => [material];
        set => sharedMaterials = value;
    }

    /// <summary>A copy made by Instantiate skips the constructor, so it joins the drawn renderers here; its material is shared until asked for.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        isVisible = false;
        _ownsMaterial = false;
        s_renderers.Add(this);
    }

    internal bool IsDrawn => enabled && gameObject.activeInHierarchy;

    /// <summary>The world-space box around what the renderer draws; a point at the transform unless a renderer knows better.</summary>
    public virtual Bounds bounds => new(transform.position, Vector3.zero);

    /// <summary>The world box around a local rectangle in the z = 0 plane.</summary>
    internal static Bounds WorldBox(Matrix4x4 toWorld, float left, float right, float bottom, float top)
    {
        var box = new Bounds(toWorld.MultiplyPoint3x4(new Vector3(left, bottom, 0f)), Vector3.zero);
        box.Encapsulate(toWorld.MultiplyPoint3x4(new Vector3(left, top, 0f)));
        box.Encapsulate(toWorld.MultiplyPoint3x4(new Vector3(right, top, 0f)));
        box.Encapsulate(toWorld.MultiplyPoint3x4(new Vector3(right, bottom, 0f)));
        return box;
    }

    /// <summary>Adds what the camera sees of this renderer to the frame.</summary>
    internal abstract void Draw(in CameraProjection camera, DrawList list);

    internal static List<Renderer> Live()
    {
        s_renderers.RemoveAll(r => r.IsDestroyed);
        return s_renderers;
    }

    internal static void ForgetAll() => s_renderers.Clear();

    /// <summary>Combined tint of a colour and the material's colour, as bytes.</summary>
    internal static (byte R, byte G, byte B, byte A) Tint(Color color, Material? material)
    {
        Color c = material.Exists() ? color * material.color : color;
        return (ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
