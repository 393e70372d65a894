using Engine;

/// <summary>The Bezier curves of the tweens, evaluated at any parameter, also outside 0…1.</summary>
public static class Bezier
{
    public static Vector3 Quadratic(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    public static Vector3 Cubic(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        new(Cubic(t, p0.x, p1.x, p2.x, p3.x), Cubic(t, p0.y, p1.y, p2.y, p3.y), Cubic(t, p0.z, p1.z, p2.z, p3.z));

    /// <summary>The points at k / count for k = 1 … count: the start is not among them, the end is the last.</summary>
    public static Vector3[] Sample(int count, Func<float, Vector3> curve)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var points = new Vector3[count];
        for (int k = 1; k <= count; k++) points[k - 1] = curve((float)k / count);
        return points;
    }

    private static float Cubic(float t, float p0, float p1, float p2, float p3)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * t * u * u * p1 + 3f * t * t * u * p2 + t * t * t * p3;
    }
}
