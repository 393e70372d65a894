namespace Engine;

/// <summary>Adds the graphics of one canvas drawing group to the frame, in hierarchy order, each clipped by the masks above it.</summary>
internal static class CanvasDrawing
{
    public static void Draw(Canvas canvas, DrawList list)
    {
        var graphics = CanvasWalk.GraphicsOf(canvas, includeNestedCanvases: true);
        var triangles = new List<ScreenVertex>();
        var glyphs = new List<GlyphQuad>();
        var clips = new MaskClip();
        for (int depth = 0; depth < graphics.Count; depth++)
        {
            Graphic g = graphics[depth];
            g.depth = depth;
            VertexHelper mesh = g.Mesh;
            if (mesh.currentVertCount == 0 || MaskClip.IsHiddenMaskGraphic(g)) continue;
            list.clip = clips.For(g);
            if (list.clip is { width: <= 0f } or { height: <= 0f }) continue;
            Matrix4x4 toScreen = g.transform.localToWorldMatrix;
            Color tint = (g.materialForRendering.Exists() ? g.materialForRendering.color : Color.white) * g.RendererColor;
            if (g.DrawsGlyphs && g.GlyphFont.Exists())
            {
                AddGlyphs(mesh, toScreen, tint, glyphs);
                list.AddGlyphs(g.GlyphFont, glyphs.ToArray());
                glyphs.Clear();
                continue;
            }
            triangles.Clear();
            IReadOnlyList<UIVertex> verts = mesh.Vertices;
            foreach (int index in mesh.Indices) triangles.Add(ToScreen(verts[index], toScreen, tint));
            list.AddTriangles(g.mainTexture, triangles.ToArray());
        }
        list.clip = null;
    }

    private static ScreenVertex ToScreen(in UIVertex v, Matrix4x4 toScreen, Color tint)
    {
        Vector3 p = toScreen.MultiplyPoint3x4(v.position);
        Color32 c = (Color)v.color * tint;
        return new ScreenVertex(p.x, p.y, v.uv0.x, v.uv0.y, c.r, c.g, c.b, c.a);
    }

    // Glyph meshes are quads (top-left, top-right, bottom-right, bottom-left) carrying their character in uv1.
    private static void AddGlyphs(VertexHelper mesh, Matrix4x4 toScreen, Color tint, List<GlyphQuad> glyphs)
    {
        IReadOnlyList<UIVertex> verts = mesh.Vertices;
        for (int i = 0; i + 3 < verts.Count; i += 4)
        {
            int codepoint = (int)verts[i].uv1.x;
            if (codepoint <= 0) continue;
            Vector3 topLeft = toScreen.MultiplyPoint3x4(verts[i].position);
            Vector3 bottomRight = toScreen.MultiplyPoint3x4(verts[i + 2].position);
            Color32 c = (Color)verts[i].color * tint;
            glyphs.Add(new GlyphQuad(codepoint, topLeft.x, topLeft.y, bottomRight.x, bottomRight.y, verts[i].uv1.y, c.r, c.g, c.b, c.a));
        }
    }
}
