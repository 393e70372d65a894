using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A component that cameras draw. Renderers draw in order of sorting layer, then sorting order.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> s_renderers = [];

    private Material? _sharedMaterial;
    private bool _ownsMaterial;
    private int _sortingOrder, _sortingLayerID;

    protected Renderer() => s_renderers.Add(this);

    public bool enabled { get; set; } = true;

    /// <summary>Whether its bounds lay in some camera's view at the last check (once per frame, after the late updates).</summary>
    public bool isVisible { get; internal set; }

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            NoteChange();
        }
    }

    public int sortingLayerID
    {
        get => _sortingLayerID;
        set
        {
            _sortingLayerID = value;
            NoteChange();
        }
    }

    public string sortingLayerName { get; set; } = "Default";

    /// <summary>Where the renderer last came into a queue; that queue's next sort starts from its place then.</summary>
    internal QueueSlot lastQueueSlot { get; set; }

    /// <summary>The <see cref="ChangeCounter"/> number of the last change of a property that its drawing or its place in the order is worked out from.</summary>
    internal long lastChange { get; private set; }

    public Material? sharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
            NoteChange();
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
                NoteChange();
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
        // What the original worked out in its queue is not this copy's.
        NoteChange();
        s_renderers.Add(this);
    }

    private protected void NoteChange() => lastChange = ChangeCounter.Next();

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
        // Asked every frame, when mostly none has gone: the removal's call per renderer waits for one that has.
        foreach (Renderer renderer in CollectionsMarshal.AsSpan(s_renderers))
            if (renderer.IsDestroyed)
            {
                s_renderers.RemoveAll(r => r.IsDestroyed);
                break;
            }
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
