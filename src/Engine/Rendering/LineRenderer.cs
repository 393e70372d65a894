/*
 * Draws a polyline as flat quads laid out on the screen, one for each segment that has a visible
 * length there. The points stay as they were given; WorldPoint turns them into world space
 * whenever bounds or Draw asks, so a moved transform shows without setting them again. Draw
 * projects both ends of a segment, widens them through HalfWidthOnScreen and hands two triangles
 * to the draw list.
 */
namespace Engine;

/// <summary>A polyline of constant screen-facing width, its colour and width blended from start to end.</summary>
public class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = [];

    public LineRenderer()
    {
        sharedMaterial = SpriteRenderer.DefaultMaterial;
    }

    /// <summary>Points are in world space when true, else in the transform's local space.</summary>
    public bool useWorldSpace { get; set; } = true;

    public bool loop { get; set; }

    public float startWidth { get; set; } = 1f;

    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    public int positionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // Shrinking drops points from the end and growing appends zero points: from 3 points,
            // a count of 5 adds two and a count of 2 removes the last.
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => _positions[CheckIndex(index)] = position;

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        // The elements are copied, so changing the array afterwards does not move the line.
        _positions.Clear();
        _positions.AddRange(positions);
    }

    public int GetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        // Copies no more than both sides hold: 5 points into an array of 3 give 3, and 5 into an
        // array of 8 leave its last 3 elements as they were.
        int n = Math.Min(positions.Length, _positions.Count);
        _positions.CopyTo(0, positions, 0, n);
        return n;
    }

    /// <summary>The world box around the points, grown by half the widest width.</summary>
    public override Bounds bounds
    {
        get
        {
            if (_positions.Count == 0) return base.bounds;
            var box = new Bounds(WorldPoint(0), Vector3.zero);
            for (int i = 1; i < _positions.Count; i++) box.Encapsulate(WorldPoint(i));
            // Absolute values keep a negative width from shrinking the box: widths 1 and -3 with
            // multiplier 2 pass 3 * 2 = 6.
            box.Expand(MathF.Max(MathF.Abs(startWidth), MathF.Abs(endWidth)) * MathF.Abs(widthMultiplier));
            return box;
        }
    }

    private Vector3 WorldPoint(int i) => useWorldSpace ? _positions[i] : transform.localToWorldMatrix.MultiplyPoint3x4(_positions[i]);

    internal override void Draw(in CameraProjection camera, DrawList list)
    {
        int count = _positions.Count;
        if (count < 2) return;
        // A loop has one more segment, back to the first point: 4 points give 4 segments, and the
        // remainder in World turns index 4 into 0.
        int segments = loop ? count : count - 1;
        Vector3 World(int i) => WorldPoint(i % count);
        Vector3 up = camera.up;
        Span<ScreenVertex> quad = stackalloc ScreenVertex[6];
        for (int i = 0; i < segments; i++)
        {
            // The blend advances by segment, not by length: the second of 4 segments runs from
            // 0.25 to 0.5 however long it is.
            float t0 = (float)i / segments, t1 = (float)(i + 1) / segments;
            Vector3 a = World(i), b = World(i + 1);
            Vector3 sa = camera.WorldToScreenPoint(a), sb = camera.WorldToScreenPoint(b);
            var along = new Vector2(sb.x - sa.x, sb.y - sa.y);
            // Ends that meet on the screen give no direction to widen across.
            if (along.sqrMagnitude < 1e-12f) continue;
            // A quarter turn of the direction, at length 1: (3, 4) becomes (-0.8, 0.6).
            Vector2 normal = new Vector2(-along.y, along.x).normalized;
            float ha = HalfWidthOnScreen(camera, a, sa, up, t0), hb = HalfWidthOnScreen(camera, b, sb, up, t1);
            var (ra, ga, ba, aa) = Tint(Color.Lerp(startColor, endColor, t0), sharedMaterial);
            var (rb, gb, bb, ab) = Tint(Color.Lerp(startColor, endColor, t1), sharedMaterial);
            var a0 = new ScreenVertex(sa.x - normal.x * ha, sa.y - normal.y * ha, 0, 0, ra, ga, ba, aa);
            var a1 = new ScreenVertex(sa.x + normal.x * ha, sa.y + normal.y * ha, 0, 1, ra, ga, ba, aa);
            var b1 = new ScreenVertex(sb.x + normal.x * hb, sb.y + normal.y * hb, 1, 1, rb, gb, bb, ab);
            var b0 = new ScreenVertex(sb.x - normal.x * hb, sb.y - normal.y * hb, 1, 0, rb, gb, bb, ab);
            quad[0] = a0; quad[1] = a1; quad[2] = b1; quad[3] = b1; quad[4] = b0; quad[5] = a0;
            list.AddTriangles(sharedMaterial.Exists() ? sharedMaterial.mainTexture : null, quad);
        }
    }

    private float HalfWidthOnScreen(CameraProjection camera, Vector3 world, Vector3 screen, Vector3 up, float t)
    {
        float width = Mathf.Lerp(startWidth, endWidth, t) * widthMultiplier;
        // Projecting a point half the width along the camera's up measures the width at this end's
        // own depth; taking the magnitude makes a negative width draw like a positive one.
        Vector3 edge = camera.WorldToScreenPoint(world + up * (width * 0.5f));
        return new Vector2(edge.x - screen.x, edge.y - screen.y).magnitude;
    }

    /// <summary>
    /// Gives the index back so that it can stand inside the indexer; SetPosition therefore replaces
    /// existing points and does not append.
    /// </summary>
    private int CheckIndex(int index) =>
        index >= 0 && index < _positions.Count ? index : throw new ArgumentOutOfRangeException(nameof(index), $"Position {index} is outside the line's {_positions.Count} points.");
}
