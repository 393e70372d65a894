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
    private readonly ContactPoint2D[] _contacts;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, ContactPoint2D[] contacts)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.relativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    public Collider2D collider { get; }

    public Collider2D otherCollider { get; }

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;

    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Vector2 relativeVelocity { get; }

    public int contactCount => _contacts.Length;

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint2D[] contacts => (ContactPoint2D[])_contacts.Clone();

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)_contacts.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {_contacts.Length} contact points.");
        }
        return _contacts[index];
    }

    public int GetContacts(ContactPoint2D[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int count = Math.Min(into.Length, _contacts.Length);
        Array.Copy(_contacts, into, count);
        return count;
    }
}
