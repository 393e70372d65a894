namespace Engine.Tweening;

/// <summary>The geometry of path tweens: the smooth curve through points and the point at a fraction of the length.</summary>
internal static class PathCurve
{
    public static Vector3[] CatmullRom(Vector3[] points, int resolution)
    {
        if (points.Length < 2) return points;
        var result = new List<Vector3> { points[0] };
        for (int i = 0; i < points.Length - 1; i++)
        {
            Vector3 p0 = points[Math.Max(i - 1, 0)], p1 = points[i], p2 = points[i + 1], p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (int k = 1; k < resolution; k++)
            {
                float t = (float)k / resolution, t2 = t * t, t3 = t2 * t;
                result.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
            // The curve meets the way point at the stretch's end; the formula reaches it only within rounding.
            result.Add(p2);
        }
        return [.. result];
    }

    /// <summary>Length along the polyline up to each of its points.</summary>
    public static float[] Distances(Vector3[] polyline)
    {
        var distances = new float[polyline.Length];
        for (int i = 1; i < polyline.Length; i++) distances[i] = distances[i - 1] + (polyline[i] - polyline[i - 1]).magnitude;
        return distances;
    }

    /// <summary>The point at a fraction of the length; fractions outside 0…1 go on along the end stretches.</summary>
    public static Vector3 PointAt(Vector3[] polyline, float[] distances, float fraction)
    {
        float total = distances[^1];
        if (polyline.Length < 2 || total <= 0f || fraction == 1f) return polyline[^1];
        float wanted = fraction * total;
        int segment = 1;
        while (segment < polyline.Length - 1 && distances[segment] < wanted) segment++;
        float start = distances[segment - 1], length = distances[segment] - start;
        float local = length > 0f ? (wanted - start) / length : 1f;
        return Vector3.LerpUnclamped(polyline[segment - 1], polyline[segment], local);
    }
}
