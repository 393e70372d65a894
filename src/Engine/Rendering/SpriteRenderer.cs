namespace Engine;

public class SpriteRenderer : Renderer
{
    private static Material? s_defaultMaterial;

    public SpriteRenderer()
    {
        sharedMaterial = DefaultMaterial;
    }

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the sprite across its pivot.</summary>
    public bool flipX { get; set; }

    public bool flipY { get; set; }

    internal static Material DefaultMaterial =>
        s_defaultMaterial.Exists() ? s_defaultMaterial : s_defaultMaterial = new Material(Shader.Find("Sprites/Default")!) { name = "Sprites-Default" };

    internal override void Draw(Camera camera, DrawList list)
    {
        if (!sprite.Exists()) return;
        Rect r = sprite.rect;
        float ppu = sprite.pixelsPerUnit;
        float left = -sprite.pivot.x / ppu, right = (r.width - sprite.pivot.x) / ppu;
        float bottom = -sprite.pivot.y / ppu, top = (r.height - sprite.pivot.y) / ppu;
        if (flipX) (left, right) = (-left, -right);
        if (flipY) (bottom, top) = (-bottom, -top);

        Texture2D tex = sprite.texture;
        float u0 = r.xMin / tex.width, u1 = r.xMax / tex.width, v0 = r.yMin / tex.height, v1 = r.yMax / tex.height;
        var (cr, cg, cb, ca) = Tint(color, sharedMaterial);
        Matrix4x4 toWorld = transform.localToWorldMatrix;
        ScreenVertex Corner(float x, float y, float u, float v)
        {
            Vector3 s = camera.WorldToScreenPoint(toWorld.MultiplyPoint3x4(new Vector3(x, y, 0f)));
            return new ScreenVertex(s.x, s.y, u, v, cr, cg, cb, ca);
        }
        list.AddQuad(tex, Corner(left, bottom, u0, v0), Corner(left, top, u0, v1), Corner(right, top, u1, v1), Corner(right, bottom, u1, v0));
    }
}
