/*
 * Keeps a box in its object's local units and builds the world shape from the current transform at
 * each call, so no cached shape can go stale.
 */
namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.one;
    private Vector3 _center;

    public Vector3 center
    {
        get => _center;
        set => _center = FiniteValue.Check(value, "BoxCollider.center");
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            FiniteValue.Check(value, "BoxCollider.size");
            // Zero passes and gives a flat box.
            if (!(value.x >= 0f && value.y >= 0f && value.z >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            _size = value;
        }
    }

    internal override Shape3D WorldShape()
    {
        Vector3 scale = transform.lossyScale;
        // Magnitudes keep a mirrored object's half extents from going negative: scale -2 with size
        // 3 gives 3.
        var half = new Vector3(MathF.Abs(scale.x) * _size.x, MathF.Abs(scale.y) * _size.y, MathF.Abs(scale.z) * _size.z) * 0.5f;
        return Shape3D.Box(transform.TransformPoint(center), half, transform.rotation);
    }
}
