namespace Engine;

/// <summary>The exact inside test of a triangle's pixel centres, and the run of them on one row.</summary>
internal readonly struct TriangleRuns(in ScreenVertex a, in ScreenVertex b, in ScreenVertex c, float area)
{
    private readonly ScreenVertex _a = a, _b = b, _c = c;
    private readonly float _area = area;

    /// <summary>The pixels from..to (within x0..x1) of the row at py whose centres are inside; false when none are.</summary>
    public bool Run(float py, int x0, int x1, out int from, out int to)
    {
        // Each edge keeps the centres on one side of its line: the side's bound on x where the line crosses the row.
        float low = x0, high = x1;
        if (!Bound(_b, _c, py, ref low, ref high) || !Bound(_c, _a, py, ref low, ref high) || !Bound(_a, _b, py, ref low, ref high))
        {
            from = to = 0;
            return false;
        }
        from = Math.Max(x0, (int)MathF.Ceiling(low - 0.5f));
        to = Math.Min(x1, (int)MathF.Floor(high - 0.5f));
        // The bounds are widened by a pixel against rounding, and the exact test settles the ends.
        while (from > x0 && Inside(from - 1, py)) from--;
        while (to < x1 && Inside(to + 1, py)) to++;
        while (from <= to && !Inside(from, py)) from++;
        while (to >= from && !Inside(to, py)) to--;
        return from <= to;
    }

    // Narrows [low, high] to the centres x on the inner side of the edge from..to; false when the row is wholly outside.
    private bool Bound(in ScreenVertex from, in ScreenVertex to, float py, ref float low, ref float high)
    {
        // The edge value at centre x is k * x + m, divided by the area to be a weight.
        float k = -(to.y - from.y) / _area;
        float m = ((to.x - from.x) * (py - from.y) + (to.y - from.y) * from.x) / _area;
        if (k == 0f) return m >= -1e-6f;
        float cross = -m / k;
        if (k > 0f) low = MathF.Max(low, cross - 1f);
        else high = MathF.Min(high, cross + 1f);
        return low <= high + 1f;
    }

    private bool Inside(int x, float py)
    {
        float px = x + 0.5f;
        float wa = TriangleFill.Edge(_b.x, _b.y, _c.x, _c.y, px, py) / _area;
        float wb = TriangleFill.Edge(_c.x, _c.y, _a.x, _a.y, px, py) / _area;
        float wc = 1f - wa - wb;
        if (wa < 0 || wb < 0 || wc < 0) return false;
        return TriangleFill.OwnsEdge(wa, _b, _c) && TriangleFill.OwnsEdge(wb, _c, _a) && TriangleFill.OwnsEdge(wc, _a, _b);
    }
}
