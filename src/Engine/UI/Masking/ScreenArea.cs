namespace Engine;

/// <summary>Screen boxes (pixels, y up) of rectangles and meshes, for clipping.</summary>
internal static class ScreenArea
{
    private static readonly Vector3[] s_corners = new Vector3[4];

    public static Rect Of(RectTransform rect)
    {
        rect.GetWorldCorners(s_corners);
        return Box(s_corners);
    }

    /// <summary>The box of what the graphic drew last; an empty mesh covers nothing.</summary>
    public static Rect OfMesh(Graphic graphic)
    {
        IReadOnlyList<UIVertex> verts = graphic.Mesh.Vertices;
        if (verts.Count == 0) return Rect.zero;
        Matrix4x4 toScreen = graphic.transform.localToWorldMatrix;
        var points = new Vector3[verts.Count];
        for (int i = 0; i < points.Length; i++) points[i] = toScreen.MultiplyPoint3x4(verts[i].position);
        return Box(points);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Min(a.xMax, b.xMax)), MathF.Max(yMin, MathF.Min(a.yMax, b.yMax)));
    }

    private static Rect Box(IReadOnlyList<Vector3> points)
    {
        float xMin = float.PositiveInfinity, yMin = float.PositiveInfinity, xMax = float.NegativeInfinity, yMax = float.NegativeInfinity;
        foreach (Vector3 p in points)
        {
            xMin = MathF.Min(xMin, p.x);
            yMin = MathF.Min(yMin, p.y);
            xMax = MathF.Max(xMax, p.x);
            yMax = MathF.Max(yMax, p.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
