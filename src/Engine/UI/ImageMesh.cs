namespace Engine;

/// <summary>Mesh shapes of images: whole or partial rectangles and radial fills.</summary>
internal static class ImageMesh
{
    /// <summary>Adds the part (x0, y0)..(x1, y1), in fractions, of the rectangle with matching texture coordinates.</summary>
    public static void AddRect(VertexHelper vh, Rect r, Rect uv, Color color, float x0, float y0, float x1, float y1)
    {
        Color32 c = color;
        int start = vh.currentVertCount;
        AddVert(vh, r, uv, c, x0, y0);
        AddVert(vh, r, uv, c, x0, y1);
        AddVert(vh, r, uv, c, x1, y1);
        AddVert(vh, r, uv, c, x1, y0);
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>
    /// A fan around the fill's centre (rectangle centre, edge middle or corner) over the filled
    /// angle. Angles are measured in the rectangle's own 0..1 space, so a quarter of a full
    /// turn from the bottom middle always ends in a corner, whatever the rectangle's shape.
    /// </summary>
    public static void AddRadial(VertexHelper vh, Rect r, Rect uv, Color color, Image.FillMethod method, int origin, float amount, bool clockwise)
    {
        var (cx, cy, startAngle, sweep) = Layout(method, origin & 3);
        float from = clockwise ? startAngle - sweep * amount : startAngle;
        float to = clockwise ? startAngle : startAngle + sweep * amount;
        var angles = new List<float>();
        const int steps = 48;
        for (int i = 0; i <= steps; i++) angles.Add(from + (to - from) * i / steps);
        foreach (float corner in CornerAngles(cx, cy))
            if (corner > from && corner < to) angles.Add(corner); // keeps the rectangle's corners sharp
        angles.Sort();

        Color32 c = color;
        int centre = vh.currentVertCount;
        AddVert(vh, r, uv, c, cx, cy);
        foreach (float angle in angles)
        {
            float rad = angle * Mathf.Deg2Rad;
            var (fx, fy) = ToEdge(cx, cy, MathF.Cos(rad), MathF.Sin(rad));
            AddVert(vh, r, uv, c, fx, fy);
        }
        for (int i = 1; i < angles.Count; i++) vh.AddTriangle(centre, centre + i + 1, centre + i);
    }

    // Centre in fractions of the rectangle, angle of the fill's start when filling clockwise, and the full sweep.
    private static (float X, float Y, float Start, float Sweep) Layout(Image.FillMethod method, int origin) => method switch
    {
        Image.FillMethod.Radial90 => origin switch
        {
            0 => (0f, 0f, 90f, 90f),
            1 => (0f, 1f, 0f, 90f),
            2 => (1f, 1f, -90f, 90f),
            _ => (1f, 0f, 180f, 90f),
        },
        Image.FillMethod.Radial180 => origin switch
        {
            0 => (0.5f, 0f, 180f, 180f),
            1 => (0f, 0.5f, 90f, 180f),
            2 => (0.5f, 1f, 0f, 180f),
            _ => (1f, 0.5f, -90f, 180f),
        },
        _ => origin switch
        {
            0 => (0.5f, 0.5f, -90f, 360f),
            1 => (0.5f, 0.5f, 0f, 360f),
            2 => (0.5f, 0.5f, 90f, 360f),
            _ => (0.5f, 0.5f, 180f, 360f),
        },
    };

    // The directions, in degrees, from the centre to the square's corners, over the two turns a fill can span.
    private static IEnumerable<float> CornerAngles(float cx, float cy)
    {
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
        {
            if (x == cx && y == cy) continue;
            float angle = MathF.Atan2(y - cy, x - cx) * Mathf.Rad2Deg;
            for (int turn = -1; turn <= 1; turn++) yield return angle + 360f * turn;
        }
    }

    // Where a ray from the centre (fractions) along the direction leaves the unit square.
    private static (float X, float Y) ToEdge(float cx, float cy, float dx, float dy)
    {
        float t = float.MaxValue;
        if (dx > 1e-6f) t = MathF.Min(t, (1f - cx) / dx);
        if (dx < -1e-6f) t = MathF.Min(t, -cx / dx);
        if (dy > 1e-6f) t = MathF.Min(t, (1f - cy) / dy);
        if (dy < -1e-6f) t = MathF.Min(t, -cy / dy);
        if (t == float.MaxValue) t = 0f;
        return (Math.Clamp(cx + dx * t, 0f, 1f), Math.Clamp(cy + dy * t, 0f, 1f));
    }

    private static void AddVert(VertexHelper vh, Rect r, Rect uv, Color32 c, float fx, float fy) =>
        vh.AddVert(new Vector3(r.x + r.width * fx, r.y + r.height * fy, 0f), c, new Vector4(uv.x + uv.width * fx, uv.y + uv.height * fy, 0f, 0f));
}
