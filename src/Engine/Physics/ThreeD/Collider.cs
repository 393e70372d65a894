namespace Engine;

/// <summary>
/// A 3D contact shape. Two colliders report contacts when they overlap at a fixed step and at
/// least one of them moves with a <see cref="Rigidbody"/> (not the same one); a trigger on
/// either side makes it a trigger contact. Switching a collider off, deactivating or
/// destroying it ends its contacts at once with exit messages.
/// </summary>
public abstract class Collider : ColliderBehaviour
{
    private bool _isTrigger;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (InWorld) PhysicsWorld3D.Contacts.EndContactsOf(this);
        }
    }

    /// <summary>The body the collider moves with: the nearest on its object or above it.</summary>
    public Rigidbody? attachedRigidbody => NearestLiveInParents<Rigidbody>();

    /// <summary>The world box around the shape; empty while the collider takes no part.</summary>
    public Bounds bounds => InWorld ? WorldShape().WorldBounds() : default;

    /// <summary>The point of the shape nearest to the given one (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => WorldShape().ClosestPoint(position);

    internal abstract Shape3D WorldShape();

    /// <summary>The largest of the scale's magnitudes, which sizes round shapes.</summary>
    protected static float LargestScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.x), MathF.Max(MathF.Abs(scale.y), MathF.Abs(scale.z)));

    private protected override void JoinWorld() => PhysicsWorld3D.Add(this);

    private protected override void LeaveWorld() => PhysicsWorld3D.Remove(this);
}
