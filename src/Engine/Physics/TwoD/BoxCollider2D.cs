/*
 * Turns a size and the inherited offset into one rectangle for the 2D body; a new size is checked
 * and stored before ShapeChanged, which rebuilds through BuildShapes while the collider is in the
 * world.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine;

/// <summary>A rectangle of <see cref="size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.one;

    public Vector2 size
    {
        get => _size;
        set
        {
            FiniteValue.Check(value, "BoxCollider2D.size");
            // The negated comparison refuses NaN as well as negative sizes; zero passes.
            if (!(value.x >= 0f && value.y >= 0f) || !float.IsFinite(value.x) || !float.IsFinite(value.y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            }
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeSpace2D space, List<Shape> into)
    {
        Vector2 half = _size * 0.5f;
        Vector2 center = offset;
        // Size (2, 1) without offset gives (-1, -0.5), (1, -0.5), (1, 0.5) and (-1, 0.5) before
        // ToBody.
        var corners = new Vertices(4)
        {
            space.ToBody(center + new Vector2(-half.x, -half.y)),
            space.ToBody(center + new Vector2(half.x, -half.y)),
            space.ToBody(center + new Vector2(half.x, half.y)),
            space.ToBody(center + new Vector2(-half.x, half.y)),
        };
        PolygonShapes.Add(corners, into);
    }
}
