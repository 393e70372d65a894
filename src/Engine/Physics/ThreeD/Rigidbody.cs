namespace Engine;

/// <summary>
/// A kinematic 3D body: it moves only by its velocity or <see cref="MovePosition"/>, once per
/// fixed step, and makes the colliders on its object and below it report contacts. There are
/// no 3D dynamics: nothing pushes it.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private bool _hasPendingMove;
    private Vector3 _pendingMove;

    public bool isKinematic => true;

    public Vector3 velocity
    {
        get => _velocity;
        set
        {
            _velocity = FiniteValue.Check(value, "Rigidbody.velocity");
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Moves the body to the position in the next fixed step instead of by its velocity.</summary>
    public void MovePosition(Vector3 target)
    {
        _pendingMove = FiniteValue.Check(target, "Rigidbody.MovePosition");
        _hasPendingMove = true;
    }

    /// <summary>The velocity the last step moved the body by, for collision records.</summary>
    internal Vector3 StepVelocity { get; private set; }

    internal override void OnHierarchyActivated() => PhysicsWorld3D.Add(this);

    internal override void OnHierarchyDeactivated() => PhysicsWorld3D.Remove(this);

    internal override void RunDisableForDestruction() => PhysicsWorld3D.Remove(this);

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _hasPendingMove = false;
    }

    internal void Move(float deltaTime)
    {
        if (_hasPendingMove)
        {
            _hasPendingMove = false;
            StepVelocity = (_pendingMove - transform.position) / deltaTime;
            transform.position = _pendingMove;
            return;
        }
        StepVelocity = _velocity;
        if (_velocity != Vector3.zero) transform.position += _velocity * deltaTime;
    }
}
