using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// A shape of the 2D world. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or
/// above it, or stands still on its own when there is none. It takes part while enabled and
/// active in the hierarchy; switching it off, deactivating or destroying it ends its contacts
/// at once with exit messages. Its shapes follow the object's scale and, below the body's
/// object, its place on the body, as the next step or query finds them.
/// </summary>
public abstract class Collider2D : ColliderBehaviour
{
    internal const float DefaultFriction = 0.4f;

    private List<Fixture> _fixtures = [];
    private Body? _ownBody;
    private bool _isTrigger;
    private Vector2 _offset;
    private int _filteredLayer;
    private TransformPose2D _synced;
    private Transform? _bodyTransform;
    private ShapePlacement2D _builtPlacement;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (!InWorld) return;
            // A trigger and a solid shape report different messages: contacts of the old kind end
            // here, and the new shapes begin theirs afresh.
            PhysicsWorld2D.Contacts.EndContactsOf(this);
            Rebuild();
        }
    }

    /// <summary>Where the shape sits in the object's own space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = FiniteValue.Check(value, "Collider2D.offset");
            ShapeChanged();
        }
    }

    /// <summary>The body the collider moves with, or none when it stands on its own.</summary>
    public Rigidbody2D? attachedRigidbody => NearestLiveInParents<Rigidbody2D>();

    /// <summary>The world box around the shape; empty while the collider takes no part.</summary>
    public Bounds bounds
    {
        get
        {
            bool any = false;
            var box = new Bounds();
            foreach (Fixture fixture in _fixtures)
            {
                var shapeBox = ShapeBounds(fixture);
                if (any) box.Encapsulate(shapeBox);
                else box = shapeBox;
                any = true;
            }
            return box;
        }
    }

    /// <summary>Whether the shape covers the world point.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsWorld2D.SyncTransforms();
        var at = point.ToAether();
        foreach (Fixture fixture in _fixtures)
        {
            if (fixture.TestPoint(ref at)) return true;
        }
        return false;
    }

    /// <summary>The shapes of the collider in the body's space.</summary>
    internal abstract void BuildShapes(ShapeSpace2D space, List<Shape> into);

    /// <summary>A shape setting changed: the shapes are built again, keeping the contacts they still make.</summary>
    protected void ShapeChanged()
    {
        if (InWorld) Rebuild();
    }

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _fixtures = [];
        _ownBody = null;
    }

    /// <summary>Puts the shapes on the body they belong to now, or on a still body of their own.</summary>
    internal void Rebuild()
    {
        RemoveFixtures();
        Rigidbody2D? rigidbody = NearestLiveInParents<Rigidbody2D>();
        Body? body;
        Transform bodyTransform;
        if (rigidbody is not null)
        {
            RemoveOwnBody();
            body = rigidbody.Body;
            bodyTransform = rigidbody.transform;
        }
        else
        {
            body = _ownBody ??= NewOwnBody();
            bodyTransform = transform;
        }
        if (body is null) return; // its body is not simulated
        _bodyTransform = bodyTransform;
        _builtPlacement = ShapePlacement2D.Of(transform, bodyTransform);
        var shapes = new List<Shape>();
        BuildShapes(new ShapeSpace2D(transform, bodyTransform), shapes);
        _filteredLayer = gameObject.layer;
        foreach (Shape shape in shapes)
        {
            Fixture fixture = body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = _isTrigger;
            fixture.Friction = DefaultFriction;
            ApplyLayer(fixture);
            _fixtures.Add(fixture);
        }
        rigidbody?.RefreshMass();
    }

    /// <summary>Follows a still collider's transform, its object's layer, and a new scale or place of its shapes.</summary>
    internal void BeforeStep()
    {
        if (_bodyTransform is not null && _fixtures.Count > 0 && ShapePlacement2D.Of(transform, _bodyTransform).Differs(_builtPlacement))
        {
            Rebuild();
        }
        if (gameObject.layer != _filteredLayer)
        {
            _filteredLayer = gameObject.layer;
            foreach (Fixture fixture in _fixtures) ApplyLayer(fixture);
        }
        if (_ownBody is not null && _synced.TakeIfMoved(transform, out var position, out float radians)) _ownBody.SetTransform(position, radians);
    }

    /// <summary>The layer matrix changed.</summary>
    internal void RefilterLayers()
    {
        foreach (Fixture fixture in _fixtures) ApplyLayer(fixture);
    }

    /// <summary>The shapes leave their body, which has left the world or is about to.</summary>
    internal void DetachFromBody() => _fixtures.Clear();

    private protected override void JoinWorld()
    {
        PhysicsWorld2D.Add(this);
        Rebuild();
    }

    private protected override void LeaveWorld()
    {
        RemoveFixtures();
        RemoveOwnBody();
        // Last, as an exit message may switch the collider back on.
        PhysicsWorld2D.Remove(this);
    }

    private Body NewOwnBody()
    {
        _synced = default;
        _synced.TakeIfMoved(transform, out var position, out float radians);
        Body body = PhysicsWorld2D.World.CreateBody(position, radians, BodyType.Static);
        body.Tag = this;
        return body;
    }

    // The library works the body's mass out again from the shapes left; the body's own mass is put back.
    private void RemoveFixtures()
    {
        if (_fixtures.Count == 0) return;
        Body? body = _fixtures[0].Body;
        foreach (Fixture fixture in _fixtures) body?.Remove(fixture);
        _fixtures.Clear();
        if (body?.Tag is Rigidbody2D owner) owner.RefreshMass();
    }

    private void RemoveOwnBody()
    {
        if (_ownBody is null) return;
        PhysicsWorld2D.World.Remove(_ownBody);
        _ownBody = null;
    }

    private void ApplyLayer(Fixture fixture)
    {
        fixture.CollisionCategories = (Category)(1 << _filteredLayer);
        fixture.CollidesWith = (Category)Physics2D.LayerMatrix.MaskOf(_filteredLayer);
    }

    private static Bounds ShapeBounds(Fixture fixture)
    {
        Body body = fixture.Body;
        switch (fixture.Shape)
        {
            case CircleShape circle:
            {
                Vector2 center = body.GetWorldPoint(circle.Position).ToEngine();
                float size = circle.Radius * 2f;
                return new Bounds(center, new Vector3(size, size, 0f));
            }
            case PolygonShape polygon:
            {
                Vertices vertices = polygon.Vertices;
                Vector2 first = body.GetWorldPoint(vertices[0]).ToEngine();
                var box = new Bounds(first, Vector3.zero);
                for (int i = 1; i < vertices.Count; i++) box.Encapsulate((Vector3)body.GetWorldPoint(vertices[i]).ToEngine());
                return box;
            }
            default:
                return new Bounds(body.Position.ToEngine(), Vector3.zero);
        }
    }
}
