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
            if (mesh.TryGetQuads(out ReadOnlySpan<TextQuad> quads, out float scale, out Vector2 offset)) AddQuads(triangles, quads, scale, offset, toScreen, tint);
            else
            {
                IReadOnlyList<UIVertex> verts = mesh.Vertices;
                foreach (int index in mesh.Indices) triangles.Add(ToScreen(verts[index].position, verts[index].color, verts[index].uv0, toScreen, tint));
            }
            list.AddTriangles(g.mainTexture, triangles.ToArray());
        }
        list.clip = null;
    }

    // A text's quads as the vertices and triangles they would make: corners 0, 1, 2 and 2, 3, 0.
    private static void AddQuads(List<ScreenVertex> triangles, ReadOnlySpan<TextQuad> quads, float scale, Vector2 offset, Matrix4x4 toScreen, Color tint)
    {
        Span<(float X, float Y, float U, float V)> corners = stackalloc (float, float, float, float)[4];
        foreach (TextQuad quad in quads)
        {
            quad.Corners(corners, scale, offset);
            foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 3, 0])
            {
                var (x, y, u, v) = corners[corner];
                triangles.Add(ToScreen(new Vector3(x, y, 0f), quad.color, new Vector4(u, v, 0f, 0f), toScreen, tint));
            }
        }
    }

    private static ScreenVertex ToScreen(Vector3 position, Color32 color, Vector4 uv, Matrix4x4 toScreen, Color tint)
    {
        Vector3 p = toScreen.MultiplyPoint3x4(position);
        Color32 c = (Color)color * tint;
        return new ScreenVertex(p.x, p.y, uv.x, uv.y, c.r, c.g, c.b, c.a);
    }
}
