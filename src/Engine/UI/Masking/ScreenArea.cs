/*
 * Reduces rectangles and meshes to upright boxes that the masks clip and hit-test with. Both
 * routes take points to world space and feed them to a Box, which grows to hold them; world x and
 * y serve as pixels and z is dropped. MaskClip narrows nested clips with Intersect.
 */
namespace Engine;

/// <summary>Screen boxes (pixels, y up) of rectangles and meshes, for clipping.</summary>
internal static class ScreenArea
{
    private static readonly Vector3[] s_corners = new Vector3[4];

    public static Rect Of(RectTransform rect)
    {
        rect.GetWorldCorners(s_corners);
        var box = new Box();
        foreach (Vector3 corner in s_corners) box.Add(corner);
        return box.rect;
    }

    /// <summary>The box of what the graphic drew last; an empty mesh covers nothing.</summary>
    public static Rect OfMesh(Graphic graphic)
    {
        ReadOnlySpan<UIVertex> verts = graphic.Mesh.Vertices;
        // With no point added, the box would keep its infinite limits.
        if (verts.Length == 0) return Rect.zero;
        Matrix4x4 toScreen = graphic.transform.localToWorldMatrix;
        var box = new Box();
        foreach (ref readonly UIVertex v in verts) box.Add(toScreen.MultiplyPoint3x4(v.position));
        return box.rect;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        // Areas that lie apart give zero size, not a negative one: x 0 to 10 and 20 to 30 give
        // xMin 20 and xMax 20.
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Min(a.xMax, b.xMax)), MathF.Max(yMin, MathF.Min(a.yMax, b.yMax)));
    }

    private struct Box()
    {
        /// <summary>
        /// Reversed limits let the first point set all four.
        /// </summary>
        private float _xMin = float.PositiveInfinity, _yMin = float.PositiveInfinity, _xMax = float.NegativeInfinity, _yMax = float.NegativeInfinity;

        public readonly Rect rect => Rect.MinMaxRect(_xMin, _yMin, _xMax, _yMax);

        public void Add(Vector3 p)
        {
            _xMin = MathF.Min(_xMin, p.x);
            _yMin = MathF.Min(_yMin, p.y);
            _xMax = MathF.Max(_xMax, p.x);
            _yMax = MathF.Max(_yMax, p.y);
        }
    }
}
