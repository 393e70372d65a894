namespace Engine;

/// <summary>What a 2D ray query hit; a miss has no collider and tests false.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider2D? collider { get; }

    public Vector2 point { get; }

    public Vector2 normal { get; }

    public float distance { get; }

    /// <summary>Where along the ray the hit lies, 0 at its start and 1 at its end.</summary>
    public float fraction { get; }

    public Rigidbody2D? rigidbody => collider.Exists() ? collider.attachedRigidbody : null;

    public Transform? transform => collider.Exists() ? collider.transform : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider.Exists();
}
