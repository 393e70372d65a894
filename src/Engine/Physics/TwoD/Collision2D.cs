namespace Engine;

/// <summary>
/// A 2D collision as one object receives it: <see cref="collider"/>, <see cref="rigidbody"/>,
/// <see cref="gameObject"/> and <see cref="transform"/> belong to the other object;
/// <see cref="otherCollider"/> and <see cref="otherRigidbody"/> to the receiver. The relative
/// velocity is the other body's velocity minus the receiver's, taken as the step began. An
/// ending collision has no contact points.
/// </summary>
public sealed class Collision2D
{
    // Shapes of the 2D world touch at two points at most. A crowd makes a record per side of
    // every contact it reports, so the points are kept in the record itself, not in an array.
    private readonly Vector2 _normal;
    private readonly Vector2 _firstPoint;
    private readonly Vector2 _secondPoint;

    /// <summary>A record without contact points.</summary>
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>A record of <paramref name="count"/> points, one or two, all with the normal, which points toward the receiver.</summary>
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, Vector2 normal, int count, Vector2 firstPoint, Vector2 secondPoint)
        : this(collider, otherCollider, relativeVelocity)
    {
        _normal = normal;
        contactCount = count;
        _firstPoint = firstPoint;
        _secondPoint = secondPoint;
    }

    public Collider2D collider { get; }

    public Collider2D otherCollider { get; }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Vector2 relativeVelocity { get; }

    public int contactCount { get; }

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint2D[] contacts
    {
        get
        {
            var copy = new ContactPoint2D[contactCount];
            GetContacts(copy);
            return copy;
        }
    }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {contactCount} contact points.");
        }
        return new ContactPoint2D(index == 0 ? _firstPoint : _secondPoint, _normal, collider, otherCollider, relativeVelocity);
    }

    public int GetContacts(ContactPoint2D[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int count = Math.Min(into.Length, contactCount);
        for (int i = 0; i < count; i++) into[i] = GetContact(i);
        return count;
    }
}
