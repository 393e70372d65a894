namespace Engine;

/// <summary>Adds the graphics of one canvas drawing group to the frame, in hierarchy order, each clipped by the masks above it.</summary>
internal static class CanvasDrawing
{
    public static void Draw(Canvas canvas, DrawList list)
    {
        var graphics = CanvasWalk.GraphicsOf(canvas, includeNestedCanvases: true);
        var triangles = new List<ScreenVertex>();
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
}
