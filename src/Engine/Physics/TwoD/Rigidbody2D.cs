using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// A body of the 2D world. Colliders on its object and below it move with it. It takes part
/// while its object is active in the hierarchy and <see cref="simulated"/> is on; its settings
/// and velocities are kept meanwhile. Angles are in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float DefaultAngularDrag = 0.05f;

    private Body? _body;
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = DefaultAngularDrag;
    private float _gravityScale = 1f;
    private bool _freezeRotation;
    private bool _hasPendingMove;
    private Vector2 _pendingMove;
    private Vector2 _velocityBeforeMove;
    private TransformPose2D _synced;
    private float _bodyAngleAtStepStart;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (_body is null) return;
            _body.BodyType = ToAether(value);
            RefreshMass();
        }
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off takes the body and its colliders out of the world, ending their contacts.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (value && gameObject.activeInHierarchy) Join();
            else if (!value) Leave();
        }
    }

    public Vector2 velocity
    {
        get => _body is null ? _velocity : _body.LinearVelocity.ToEngine();
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.velocity");
            _velocity = value;
            if (_body is null) return;
            _body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.angularVelocity");
            _angularVelocity = value;
            if (_body is null) return;
            _body.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    public float mass
    {
        get => _mass;
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.mass");
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive number.");
            _mass = value;
            RefreshMass();
        }
    }

    /// <summary>Linear damping: every step takes drag × step of the velocity away, down to standing still.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.drag");
            CheckNotNegative(value, nameof(value));
            _drag = value;
            if (_body is not null) _body.LinearDamping = value;
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.angularDrag");
            CheckNotNegative(value, nameof(value));
            _angularDrag = value;
            if (_body is not null) _body.AngularDamping = value;
        }
    }

    /// <summary>Factor of the world's gravity on this body.</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.gravityScale");
            _gravityScale = value;
        }
    }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (_body is null) return;
            _body.FixedRotation = value;
            RefreshMass();
        }
    }

    public Vector2 position
    {
        get => _body is null ? (Vector2)transform.position : _body.Position.ToEngine();
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.position");
            Vector3 current = transform.position;
            transform.position = new Vector3(value.x, value.y, current.z);
            _body?.SetTransform(value.ToAether(), _body.Rotation);
            RememberPose();
        }
    }

    /// <summary>Degrees about the z axis.</summary>
    public float rotation
    {
        get => _body is null ? transform.eulerAngles.z : _body.Rotation * Mathf.Rad2Deg;
        set
        {
            FiniteValue.Check(value, "Rigidbody2D.rotation");
            SetTransformAngle(value);
            _body?.SetTransform(_body.Position, value * Mathf.Deg2Rad);
            RememberPose();
        }
    }

    /// <summary>
    /// Moves the body to the position during the next step, through what lies between, like a
    /// motion of one step; a still body, or one out of the world, is put there at once.
    /// </summary>
    public void MovePosition(Vector2 target)
    {
        FiniteValue.Check(target, "Rigidbody2D.MovePosition");
        if (_body is null || _bodyType == RigidbodyType2D.Static)
        {
            position = target;
            return;
        }
        _hasPendingMove = true;
        _pendingMove = target;
    }

    internal Body? Body => _body;

    /// <summary>The velocity as the current step began, for the collision records of that step.</summary>
    internal Vector2 StepStartVelocity { get; private set; }

    internal override void OnHierarchyActivated()
    {
        if (_simulated && !IsBeingDestroyed) Join();
    }

    internal override void OnHierarchyDeactivated() => Leave();

    internal override void RunDisableForDestruction() => Leave();

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _body = null;
        _hasPendingMove = false;
    }

    /// <summary>Takes over where scripts put the transform since the body last wrote it.</summary>
    internal void SyncFromTransform()
    {
        if (_synced.TakeIfMoved(transform, out var position, out float radians)) _body!.SetTransform(position, radians);
    }

    /// <summary>Prepares the step: the pose from the transform, gravity and a pending move.</summary>
    internal void BeforeStep(float deltaTime, Vector2 gravity)
    {
        SyncFromTransform();
        Body body = _body!;
        StepStartVelocity = body.LinearVelocity.ToEngine();
        _bodyAngleAtStepStart = body.Rotation;
        if (_bodyType == RigidbodyType2D.Static) return;
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 0f && gravity != Vector2.zero)
        {
            body.ApplyForce((gravity * (_gravityScale * _mass)).ToAether());
        }
        if (_hasPendingMove)
        {
            _velocityBeforeMove = StepStartVelocity;
            body.LinearVelocity = ((_pendingMove - body.Position.ToEngine()) / deltaTime).ToAether();
        }
    }

    /// <summary>Writes the body's new pose to the transform.</summary>
    internal void AfterStep()
    {
        Body body = _body!;
        if (_hasPendingMove)
        {
            _hasPendingMove = false;
            body.LinearVelocity = _velocityBeforeMove.ToAether();
        }
        if (_bodyType == RigidbodyType2D.Static) return;
        Vector2 moved = body.Position.ToEngine();
        bool turned = body.Rotation != _bodyAngleAtStepStart;
        if (_synced.IsAt(moved) && !turned) return;
        Transform t = transform;
        t.position = new Vector3(moved.x, moved.y, t.position.z);
        if (turned) SetTransformAngle(body.Rotation * Mathf.Rad2Deg);
        _synced.Remember(t);
    }

    /// <summary>The body's mass stays the one set here, whatever its colliders' areas; the inertia follows their shapes.</summary>
    internal void RefreshMass()
    {
        if (_body is null || _bodyType != RigidbodyType2D.Dynamic) return;
        _body.ResetMassData();
        float shapeMass = _body.Mass;
        float shapeInertia = _body.Inertia;
        _body.Mass = _mass;
        if (!_freezeRotation && shapeMass > 0f && shapeInertia > 0f) _body.Inertia = shapeInertia * (_mass / shapeMass);
    }

    private void Join()
    {
        if (_body is not null) return;
        Vector2 at = transform.position;
        _body = PhysicsWorld2D.World.CreateBody(at.ToAether(), transform.eulerAngles.z * Mathf.Deg2Rad, ToAether(_bodyType));
        _body.Tag = this;
        // Never asleep: a resting body would not see a collider that a script moves onto it.
        _body.SleepingAllowed = false;
        _body.LinearDamping = _drag;
        _body.AngularDamping = _angularDrag;
        _body.FixedRotation = _freezeRotation;
        _body.LinearVelocity = _velocity.ToAether();
        _body.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        RememberPose();
        PhysicsWorld2D.Add(this);
        RefreshMass();
    }

    private void Leave()
    {
        if (_body is null) return;
        _velocity = _body.LinearVelocity.ToEngine();
        _angularVelocity = _body.AngularVelocity * Mathf.Rad2Deg;
        _hasPendingMove = false;
        Body leaving = _body;
        _body = null;
        PhysicsWorld2D.Remove(this, leaving);
    }

    private void RememberPose() => _synced.Remember(transform);

    private void SetTransformAngle(float degrees)
    {
        Vector3 euler = transform.eulerAngles;
        transform.eulerAngles = new Vector3(euler.x, euler.y, degrees);
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static void CheckNotNegative(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "The value must be zero or a positive number.");
    }
}
