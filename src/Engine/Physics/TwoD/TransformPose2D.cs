using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>The pose a transform had when the physics last read or wrote it, to see whether a script moved it since.</summary>
internal struct TransformPose2D
{
    private Vector2 _position;
    private Quaternion _rotation;

    /// <summary>Whether the transform stands elsewhere than remembered; if so, remembers and gives its pose for the library.</summary>
    public bool TakeIfMoved(Transform transform, out AetherVector2 position, out float radians)
    {
        Vector2 current = transform.position;
        Quaternion turn = RotationOf(transform);
        if (current.Equals(_position) && turn.Equals(_rotation))
        {
            position = default;
            radians = 0f;
            return false;
        }
        _position = current;
        _rotation = turn;
        position = current.ToAether();
        radians = turn.eulerAngles.z * Mathf.Deg2Rad;
        return true;
    }

    public void Remember(Transform transform)
    {
        _position = transform.position;
        _rotation = RotationOf(transform);
    }

    public readonly bool IsAt(Vector2 position) => position.Equals(_position);

    // A root's world rotation is its local one. Reading that spares rebuilding the world matrix,
    // which every position the physics writes leaves stale, twice per body and step.
    private static Quaternion RotationOf(Transform transform) => transform.parent is null ? transform.localRotation : transform.rotation;
}
