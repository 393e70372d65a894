namespace Engine;

/// <summary>
/// Adds the graphics of one canvas drawing group to the frame, in hierarchy order, each clipped by
/// the masks above it. The graphics' vertices go straight into the draw list; the list of graphics
/// and the masks' clips are this drawer's own, refilled by each call, so a frame allocates nothing
/// once they have grown to the canvas.
/// </summary>
internal sealed class CanvasDrawing
{
    private readonly List<Graphic> _graphics = [];
    private readonly MaskClip _clips = new();

    public void Draw(Canvas canvas, DrawList list)
    {
        CanvasWalk.GraphicsOf(canvas, includeNestedCanvases: true, _graphics);
        _clips.Clear();
        try
        {
            for (int depth = 0; depth < _graphics.Count; depth++) Draw(_graphics[depth], depth, list);
        }
        finally
        {
            list.clip = null;
            // Nothing drawn stays reachable from here until the next frame.
            _graphics.Clear();
            _clips.Clear();
        }
    }

    private void Draw(Graphic g, int depth, DrawList list)
    {
        g.depth = depth;
        VertexHelper mesh = g.Mesh;
        if (mesh.currentVertCount == 0 || MaskClip.IsHiddenMaskGraphic(g)) return;
        list.clip = _clips.For(g);
        if (list.clip is { width: <= 0f } or { height: <= 0f }) return;
        Matrix4x4 toScreen = g.transform.localToWorldMatrix;
        Color tint = (g.materialForRendering.Exists() ? g.materialForRendering.color : Color.white) * g.RendererColor;
        if (mesh.TryGetQuads(out ReadOnlySpan<TextQuad> quads, out float scale, out Vector2 offset))
        {
            WriteQuads(list.AppendTriangles(g.mainTexture, quads.Length * DrawList.QuadVertices), quads, scale, offset, toScreen, tint);
            return;
        }
        ReadOnlySpan<UIVertex> verts = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        if (indices.Length == 0) return;
        Span<ScreenVertex> into = list.AppendTriangles(g.mainTexture, indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            ref readonly UIVertex v = ref verts[indices[i]];
            into[i] = ToScreen(v.position, v.color, v.uv0, toScreen, tint);
        }
    }

    // A text's quads as the vertices and triangles they would make: corners 0, 1, 2 and 2, 3, 0.
    private static void WriteQuads(Span<ScreenVertex> into, ReadOnlySpan<TextQuad> quads, float scale, Vector2 offset, Matrix4x4 toScreen, Color tint)
    {
        Span<(float X, float Y, float U, float V)> corners = stackalloc (float, float, float, float)[4];
        int at = 0;
        foreach (TextQuad quad in quads)
        {
            quad.Corners(corners, scale, offset);
            foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 3, 0])
            {
                var (x, y, u, v) = corners[corner];
                into[at++] = ToScreen(new Vector3(x, y, 0f), quad.color, new Vector4(u, v, 0f, 0f), toScreen, tint);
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
