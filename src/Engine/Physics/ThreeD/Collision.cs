namespace Engine;

/// <summary>
/// A 3D collision as one object receives it: <see cref="collider"/>, <see cref="rigidbody"/>,
/// <see cref="gameObject"/> and <see cref="transform"/> belong to the other object. The
/// relative velocity is the other body's velocity minus the receiver's. An ending collision
/// has no contact points.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts;

    internal Collision(Collider collider, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    public Collider collider { get; }

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Vector3 relativeVelocity { get; }

    public int contactCount => _contacts.Length;

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint[] contacts => (ContactPoint[])_contacts.Clone();

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)_contacts.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {_contacts.Length} contact points.");
        }
        return _contacts[index];
    }
}
