namespace Engine;

/// <summary>
/// One character's quad as the generator lays it out: its box (y up), the sideways shift of its
/// top and bottom edges (italic), its texture rectangle and colour. Kept this small so that a
/// text's layout costs a tenth of its four vertices until someone asks for those.
/// </summary>
internal readonly record struct TextQuad(float left, float right, float top, float bottom, float slantTop, float slantBottom,
    float u0, float u1, float v0, float v1, Color32 color)
{
    private static readonly UIVertex s_simpleVert = UIVertex.simpleVert;

    /// <summary>Writes the four vertices (top-left, top-right, bottom-right, bottom-left), positions scaled and then moved.</summary>
    public void Write(Span<UIVertex> four, float scale, Vector2 offset)
    {
        Span<(float X, float Y, float U, float V)> corners = stackalloc (float, float, float, float)[4];
        Corners(corners, scale, offset);
        for (int i = 0; i < 4; i++) Vertex(ref four[i], corners[i].X, corners[i].Y, corners[i].U, corners[i].V);
    }

    /// <summary>The four corners as <see cref="Write"/> places them: position and texture coordinates.</summary>
    public void Corners(Span<(float X, float Y, float U, float V)> four, float scale, Vector2 offset)
    {
        float t = top * scale + offset.y, b = bottom * scale + offset.y;
        float l = left * scale + offset.x, r = right * scale + offset.x;
        float st = slantTop * scale, sb = slantBottom * scale;
        four[0] = (l + st, t, u0, v1);
        four[1] = (r + st, t, u1, v1);
        four[2] = (r + sb, b, u1, v0);
        four[3] = (l + sb, b, u0, v0);
    }

    private void Vertex(ref UIVertex vertex, float x, float y, float u, float v)
    {
        vertex.position = new Vector3(x, y, 0f);
        vertex.normal = s_simpleVert.normal;
        vertex.tangent = s_simpleVert.tangent;
        vertex.color = color;
        vertex.uv0 = new Vector4(u, v, 0f, 0f);
        vertex.uv1 = vertex.uv2 = vertex.uv3 = default;
    }
}
