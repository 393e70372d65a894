using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine;

/// <summary>A closed outline, convex or not, in the object's own space around the offset.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>A copy of the outline; setting it takes a copy.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (Vector2 point in value)
            {
                if (!float.IsFinite(point.x) || !float.IsFinite(point.y)) throw new ArgumentException("An outline point must be finite.", nameof(value));
            }
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeSpace2D space, List<Shape> into)
    {
        var outline = new Vertices(_points.Length);
        foreach (Vector2 point in _points) outline.Add(space.ToBody(offset + point));
        PolygonShapes.Add(outline, into);
    }
}
