using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A circle of <see cref="radius"/> centred on the offset; the larger of the x and y scales sizes it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            FiniteValue.Check(value, "CircleCollider2D.radius");
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius cannot be negative.");
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(ShapeSpace2D space, List<Shape> into)
    {
        float scaled = _radius * space.RadiusScale;
        if (scaled <= 0f) return;
        into.Add(new CircleShape(scaled, 1f) { Position = space.ToBody(offset) });
    }
}
