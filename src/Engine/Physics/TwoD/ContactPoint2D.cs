namespace Engine;

/// <summary>
/// One point where two 2D colliders touch, seen from the object that receives it:
/// <see cref="collider"/> is the other object's collider, <see cref="otherCollider"/> its own,
/// and <see cref="normal"/> points from the other collider toward its own.
/// </summary>
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
    }

    public Vector2 point { get; }

    public Vector2 normal { get; }

    public Collider2D collider { get; }

    public Collider2D otherCollider { get; }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    public Vector2 relativeVelocity { get; }
}
