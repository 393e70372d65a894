namespace Engine;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>; the largest scale of its object sizes it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public Vector3 center
    {
        get => _center;
        set => _center = FiniteValue.Check(value, "SphereCollider.center");
    }

    public float radius
    {
        get => _radius;
        set
        {
            FiniteValue.Check(value, "SphereCollider.radius");
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere's radius cannot be negative.");
            _radius = value;
        }
    }

    internal override Shape3D WorldShape() => Shape3D.Sphere(transform.TransformPoint(center), _radius * LargestScale(transform.lossyScale));
}
