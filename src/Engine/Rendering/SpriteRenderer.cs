using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Draws a sprite at its transform. <see cref="flipX"/> and <see cref="flipY"/> mirror it across
/// its pivot; <see cref="color"/> and the material's look (tint, flash, outline — see
/// <see cref="SpriteLook"/>) colour it.
/// </summary>
public class SpriteRenderer : Renderer
{
    private static readonly (float X, float Y)[] s_outlineDirections =
        [(-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f), (-0.7071f, -0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (0.7071f, 0.7071f)];

    private static Material? s_defaultMaterial;

    private Sprite? _sprite;
    private Color _color = Color.white;
    private bool _flipX, _flipY;

    public SpriteRenderer()
    {
        sharedMaterial = DefaultMaterial;
    }

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            NoteChange();
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            NoteChange();
        }
    }

    /// <summary>Mirrors the sprite across its pivot.</summary>
    public bool flipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            NoteChange();
        }
    }

    public bool flipY
    {
        get => _flipY;
        set
        {
            _flipY = value;
            NoteChange();
        }
    }

    /// <summary>
    /// The <see cref="ChangeCounter"/> number of the last change of anything its quad and its place
    /// in the order are worked out from besides its placement, the camera and sorting groups: its
    /// properties, its sprite's texture size, its material's properties. While this stands, its
    /// quad's texture coordinates and colour, and whether it draws one, are as they were. While its
    /// sprite or material is destroyed, which numbers no change, it is past every number, so that
    /// it is worked out anew.
    /// </summary>
    internal long lastLookChange
    {
        get
        {
            Sprite? s = _sprite;
            Material? m = sharedMaterial;
            if (s is null || s.IsDestroyed || (m is not null && m.IsDestroyed)) return long.MaxValue;
            long last = Math.Max(lastChange, s.texture.sizeChanged);
            return m is null ? last : Math.Max(last, m.lookChanged);
        }
    }

    internal static Material DefaultMaterial =>
        s_defaultMaterial.Exists() ? s_defaultMaterial : s_defaultMaterial = new Material(Shader.Find("Sprites/Default")!) { name = "Sprites-Default" };

    /// <summary>The world box around the sprite's rectangle and its outline; an empty box at the transform without a sprite.</summary>
    public override Bounds bounds
    {
        get
        {
            if (!sprite.Exists()) return new Bounds(transform.position, Vector3.zero);
            var (left, right, bottom, top) = LocalEdges(sprite, SpriteLook.Of(sharedMaterial).outlineSize / sprite.pixelsPerUnit);
            return WorldBox(transform.localToWorldMatrix, left, right, bottom, top);
        }
    }

    internal override void Draw(in CameraProjection camera, DrawList list)
    {
        if (!sprite.Exists()) return;
        SpriteLook look = SpriteLook.Of(sharedMaterial);
        Matrix4x4 toWorld = transform.localToWorldMatrix;
        if (look.outlineSize > 0f) DrawOutline(camera, list, toWorld, look);
        WriteQuad(camera, list.AppendQuad(sprite.texture, look.flash), toWorld, 0f, 0f, color * look.tint);
    }

    /// <summary>
    /// Writes the vertices of the sprite's one quad, as <see cref="Draw"/> would add them, when that
    /// is all it draws (it has a sprite and no outline); gives the quad's texture and flash.
    /// </summary>
    internal bool TryWriteQuad(in CameraProjection camera, Span<ScreenVertex> into, out Texture2D? texture, out float flash)
    {
        Sprite? s = sprite;
        SpriteLook look = SpriteLook.Of(sharedMaterial);
        if (!s.Exists() || look.outlineSize > 0f)
        {
            texture = null;
            flash = 0f;
            return false;
        }
        texture = s.texture;
        flash = look.flash;
        WriteQuad(camera, into, transform.localToWorldMatrix, 0f, 0f, color * look.tint);
        return true;
    }

    /// <summary>Places again the quad <see cref="TryWriteQuad"/> wrote, after only its placement changed: its texture coordinates and colour stay.</summary>
    internal void MoveQuad(in CameraProjection camera, Span<ScreenVertex> quad)
    {
        var (x, y) = Corners(camera, _sprite!, transform.localToWorldMatrix, 0f, 0f);
        DrawList.MoveQuad(quad, x, y);
    }

    // Apart from Draw, so that the plain sprite's drawing keeps one copy of the quad's code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DrawOutline(in CameraProjection camera, DrawList list, in Matrix4x4 toWorld, in SpriteLook look)
    {
        float reach = look.outlineSize / sprite!.pixelsPerUnit;
        Color outline = look.outlineColor;
        outline.a *= color.a;
        foreach (var (x, y) in s_outlineDirections)
            WriteQuad(camera, list.AppendQuad(sprite.texture, 1f), toWorld, x * reach, y * reach, outline);
    }

    private void WriteQuad(in CameraProjection camera, Span<ScreenVertex> into, in Matrix4x4 toWorld, float offsetX, float offsetY, Color tint)
    {
        Sprite s = sprite!;
        var (x, y) = Corners(camera, s, toWorld, offsetX, offsetY);
        var (r, g, b, a) = Tint(tint, null);
        DrawList.WriteQuad(into, x, y, s.uvEdges, new ScreenVertex(0f, 0f, 0f, 0f, r, g, b, a));
    }

    // The screen points of the quad's corners bottom-left, top-left, top-right, bottom-right.
    private (Vector128<float> X, Vector128<float> Y) Corners(in CameraProjection camera, Sprite s, in Matrix4x4 toWorld, float offsetX, float offsetY)
    {
        var (left, right, bottom, top) = LocalEdges(s, 0f);
        if (flipX) (left, right) = (-left, -right);
        if (flipY) (bottom, top) = (-bottom, -top);
        left += offsetX;
        right += offsetX;
        bottom += offsetY;
        top += offsetY;
        return camera.LocalToScreenPoints(toWorld, Vector128.Create(left, left, right, right), Vector128.Create(bottom, top, top, bottom));
    }

    // The rectangle around the pivot in local units, grown by a margin on every side.
    private static (float Left, float Right, float Bottom, float Top) LocalEdges(Sprite s, float margin)
    {
        var (left, right, bottom, top) = s.localEdges;
        return (left - margin, right + margin, bottom - margin, top + margin);
    }
}
