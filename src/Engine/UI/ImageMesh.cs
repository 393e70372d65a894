namespace Engine;

/// <summary>Mesh shapes of images: whole or partial rectangles, radial fills, nine slices and tiles.</summary>
internal static class ImageMesh
{
    /// <summary>Tiles beyond this many grow instead, so a huge rectangle never makes a huge mesh.</summary>
    private const int MaxTiles = 16250;

    /// <summary>The sprite's rectangle in texture coordinates.</summary>
    public static Rect OuterUV(Sprite s) =>
        new(s.rect.x / s.texture.width, s.rect.y / s.texture.height, s.rect.width / s.texture.width, s.rect.height / s.texture.height);

    /// <summary>
    /// Nine quads: corners at their size, edges stretched along their edge, the middle stretched
    /// both ways (left out without <paramref name="fillCenter"/>). Borders wider than the
    /// rectangle shrink in proportion.
    /// </summary>
    public static void AddSliced(VertexHelper vh, Rect r, Sprite s, float unitsPerPixel, Color color, bool fillCenter)
    {
        Vector4 border = FittedBorder(s.border * unitsPerPixel, r);
        ReadOnlySpan<float> xs = [r.xMin, r.xMin + border.x, r.xMax - border.z, r.xMax];
        ReadOnlySpan<float> ys = [r.yMin, r.yMin + border.y, r.yMax - border.w, r.yMax];
        Rect outer = OuterUV(s), inner = InnerUV(s);
        ReadOnlySpan<float> us = [outer.xMin, inner.xMin, inner.xMax, outer.xMax];
        ReadOnlySpan<float> vs = [outer.yMin, inner.yMin, inner.yMax, outer.yMax];
        Color32 c = color;
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                AddQuad(vh, new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), c, new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
            }
    }

    /// <summary>
    /// The sprite's middle repeated at its own size from the bottom-left of the part inside the
    /// border, the last row and column cut short; the border's edges repeat along their edge and
    /// its corners keep their size.
    /// </summary>
    public static void AddTiled(VertexHelper vh, Rect r, Sprite s, float unitsPerPixel, Color color, bool fillCenter)
    {
        Vector4 spriteBorder = s.border;
        float tileWidth = (s.rect.width - spriteBorder.x - spriteBorder.z) * unitsPerPixel;
        float tileHeight = (s.rect.height - spriteBorder.y - spriteBorder.w) * unitsPerPixel;
        Vector4 border = FittedBorder(spriteBorder * unitsPerPixel, r);
        float xMin = r.xMin + border.x, xMax = r.xMax - border.z, yMin = r.yMin + border.y, yMax = r.yMax - border.w;
        if (tileWidth <= 0f) tileWidth = xMax - xMin;
        if (tileHeight <= 0f) tileHeight = yMax - yMin;
        (tileWidth, tileHeight) = CappedTiles(xMax - xMin, yMax - yMin, tileWidth, tileHeight);
        Rect outer = OuterUV(s), inner = InnerUV(s);
        var uvMin = new Vector2(inner.xMin, inner.yMin);
        var uvMax = new Vector2(inner.xMax, inner.yMax);
        Color32 c = color;
        if (fillCenter && tileWidth > 0f && tileHeight > 0f)
        {
            foreach (var (y1, y2, v2) in Steps(yMin, yMax, tileHeight, uvMin.y, uvMax.y))
                foreach (var (x1, x2, u2) in Steps(xMin, xMax, tileWidth, uvMin.x, uvMax.x))
                    AddQuad(vh, new Vector2(x1, y1), new Vector2(x2, y2), c, uvMin, new Vector2(u2, v2));
        }
        if (border.sqrMagnitude <= 0f) return;
        if (tileHeight > 0f)
        {
            foreach (var (y1, y2, v2) in Steps(yMin, yMax, tileHeight, uvMin.y, uvMax.y))
            {
                AddQuad(vh, new Vector2(r.xMin, y1), new Vector2(xMin, y2), c, new Vector2(outer.xMin, uvMin.y), new Vector2(uvMin.x, v2));
                AddQuad(vh, new Vector2(xMax, y1), new Vector2(r.xMax, y2), c, new Vector2(uvMax.x, uvMin.y), new Vector2(outer.xMax, v2));
            }
        }
        if (tileWidth > 0f)
        {
            foreach (var (x1, x2, u2) in Steps(xMin, xMax, tileWidth, uvMin.x, uvMax.x))
            {
                AddQuad(vh, new Vector2(x1, r.yMin), new Vector2(x2, yMin), c, new Vector2(uvMin.x, outer.yMin), new Vector2(u2, uvMin.y));
                AddQuad(vh, new Vector2(x1, yMax), new Vector2(x2, r.yMax), c, new Vector2(uvMin.x, uvMax.y), new Vector2(u2, outer.yMax));
            }
        }
        AddQuad(vh, new Vector2(r.xMin, r.yMin), new Vector2(xMin, yMin), c, new Vector2(outer.xMin, outer.yMin), uvMin);
        AddQuad(vh, new Vector2(xMax, r.yMin), new Vector2(r.xMax, yMin), c, new Vector2(uvMax.x, outer.yMin), new Vector2(outer.xMax, uvMin.y));
        AddQuad(vh, new Vector2(r.xMin, yMax), new Vector2(xMin, r.yMax), c, new Vector2(outer.xMin, uvMax.y), new Vector2(uvMin.x, outer.yMax));
        AddQuad(vh, new Vector2(xMax, yMax), new Vector2(r.xMax, r.yMax), c, uvMax, new Vector2(outer.xMax, outer.yMax));
    }

    // The sprite's rectangle less its border, in texture coordinates.
    private static Rect InnerUV(Sprite s)
    {
        Vector4 b = s.border;
        float w = s.texture.width, h = s.texture.height;
        return Rect.MinMaxRect((s.rect.xMin + b.x) / w, (s.rect.yMin + b.y) / h, (s.rect.xMax - b.z) / w, (s.rect.yMax - b.w) / h);
    }

    // Opposite edges that together are wider than the rectangle shrink in proportion.
    private static Vector4 FittedBorder(Vector4 border, Rect r)
    {
        float across = border.x + border.z, up = border.y + border.w;
        if (across > r.width && across > 0f) (border.x, border.z) = (border.x * r.width / across, border.z * r.width / across);
        if (up > r.height && up > 0f) (border.y, border.w) = (border.y * r.height / up, border.w * r.height / up);
        return border;
    }

    private static (float Width, float Height) CappedTiles(float width, float height, float tileWidth, float tileHeight)
    {
        if (tileWidth <= 0f || tileHeight <= 0f) return (tileWidth, tileHeight);
        double tiles = Math.Ceiling(width / tileWidth) * Math.Ceiling(height / tileHeight);
        if (tiles <= MaxTiles) return (tileWidth, tileHeight);
        float grow = MathF.Sqrt((float)(tiles / MaxTiles)) * 1.01f;
        return (tileWidth * grow, tileHeight * grow);
    }

    // Tile spans from start to end: each span's ends and the texture coordinate where it stops, cut short at the end.
    private static IEnumerable<(float From, float To, float UvTo)> Steps(float start, float end, float tile, float uvFrom, float uvTo)
    {
        for (float from = start; from < end - 1e-4f; from += tile)
        {
            float to = from + tile;
            if (to <= end) yield return (from, to, uvTo);
            else yield return (from, end, uvFrom + (uvTo - uvFrom) * (end - from) / tile);
        }
    }

    private static void AddQuad(VertexHelper vh, Vector2 min, Vector2 max, Color32 c, Vector2 uvMin, Vector2 uvMax)
    {
        int start = vh.currentVertCount;
        vh.AddVert(new Vector3(min.x, min.y, 0f), c, new Vector4(uvMin.x, uvMin.y, 0f, 0f));
        vh.AddVert(new Vector3(min.x, max.y, 0f), c, new Vector4(uvMin.x, uvMax.y, 0f, 0f));
        vh.AddVert(new Vector3(max.x, max.y, 0f), c, new Vector4(uvMax.x, uvMax.y, 0f, 0f));
        vh.AddVert(new Vector3(max.x, min.y, 0f), c, new Vector4(uvMax.x, uvMin.y, 0f, 0f));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds the part (x0, y0)..(x1, y1), in fractions, of the rectangle with matching texture coordinates.</summary>
    public static void AddRect(VertexHelper vh, Rect r, Rect uv, Color color, float x0, float y0, float x1, float y1) =>
        AddQuad(vh,
            new Vector2(r.x + r.width * x0, r.y + r.height * y0), new Vector2(r.x + r.width * x1, r.y + r.height * y1), color,
            new Vector2(uv.x + uv.width * x0, uv.y + uv.height * y0), new Vector2(uv.x + uv.width * x1, uv.y + uv.height * y1));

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
