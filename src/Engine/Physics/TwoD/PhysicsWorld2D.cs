using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine;

/// <summary>
/// The 2D world over the physics library: keeps the bodies and colliders that take part, steps
/// them in each fixed step and reports the contacts after it. Gravity is applied per body, so
/// each body's gravity scale counts.
/// </summary>
internal static class PhysicsWorld2D
{
    private static readonly List<Rigidbody2D> s_bodies = [];
    private static readonly List<Collider2D> s_colliders = [];
    private static AetherWorld? s_world;
    private static bool s_attached;

    public static ContactTracker2D Contacts { get; } = new();

    public static AetherWorld World
    {
        get
        {
            EnsureAttached();
            return s_world ??= new AetherWorld(AetherVector2.Zero);
        }
    }

    public static void Add(Rigidbody2D body)
    {
        s_bodies.Add(body);
        // Colliders of the object and below it that stood on their own move onto the body now.
        foreach (Collider2D collider in body.GetComponentsInChildren<Collider2D>())
        {
            if (collider.InWorld) collider.Rebuild();
        }
    }

    /// <summary>The body left; its colliders' contacts end, and they stand on their own or join a body further up.</summary>
    public static void Remove(Rigidbody2D body, Body leaving)
    {
        s_bodies.Remove(body);
        var carried = new List<Collider2D>();
        foreach (Fixture fixture in leaving.FixtureList)
        {
            if (fixture.Tag is Collider2D collider && !carried.Contains(collider)) carried.Add(collider);
        }
        foreach (Collider2D collider in carried) collider.DetachFromBody();
        s_world?.Remove(leaving);
        foreach (Collider2D collider in carried) Contacts.EndContactsOf(collider);
        foreach (Collider2D collider in carried)
        {
            if (collider.InWorld && !collider.IsBeingDestroyed) collider.Rebuild();
        }
    }

    public static void Add(Collider2D collider) => s_colliders.Add(collider);

    public static void Remove(Collider2D collider)
    {
        s_colliders.Remove(collider);
        Contacts.EndContactsOf(collider);
    }

    /// <summary>Brings the library's bodies to where scripts put the transforms.</summary>
    public static void SyncTransforms()
    {
        if (s_world is null) return;
        foreach (Collider2D collider in s_colliders) collider.BeforeStep();
        foreach (Rigidbody2D body in s_bodies) body.SyncFromTransform();
    }

    public static void RefilterLayers()
    {
        foreach (Collider2D collider in s_colliders) collider.RefilterLayers();
    }

    private static void EnsureAttached()
    {
        if (s_attached) return;
        s_attached = true;
        EngineLoop.PhysicsStep += Step;
        EngineLoop.AfterPhysicsStep += Contacts.Report;
        EngineLoop.Resetting += Reset;
        Physics2D.LayerMatrix.Changed += RefilterLayers;
    }

    private static void Step(float deltaTime)
    {
        if (s_world is null) return;
        Vector2 gravity = Physics2D.gravity;
        foreach (Collider2D collider in s_colliders) collider.BeforeStep();
        foreach (Rigidbody2D body in s_bodies) body.BeforeStep(deltaTime, gravity);
        s_world.Step(deltaTime);
        foreach (Rigidbody2D body in s_bodies) body.AfterStep();
        GatherContacts();
    }

    private static void GatherContacts()
    {
        Contacts.BeginStep();
        ContactListHead head = s_world!.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second) continue;
            bool isTrigger = first.isTrigger || second.isTrigger;
            ContactPair<Collider2D, ContactData2D> pair = Contacts.Touch(first, second, isTrigger);
            if (!isTrigger) Describe(contact, ReferenceEquals(pair.A, first), ref pair.Data);
        }
    }

    private static void Describe(Contact contact, bool firstIsA, ref ContactData2D data)
    {
        contact.GetWorldManifold(out AetherVector2 normal, out FixedArray2<AetherVector2> points);
        Vector2 firstToSecond = normal.ToEngine();
        data.Normal = firstIsA ? firstToSecond : -firstToSecond;
        data.PointCount = contact.Manifold.PointCount;
        data.Point0 = points[0].ToEngine();
        data.Point1 = points[1].ToEngine();
        Vector2 firstVelocity = StartVelocity(contact.FixtureA);
        Vector2 secondVelocity = StartVelocity(contact.FixtureB);
        data.VelocityA = firstIsA ? firstVelocity : secondVelocity;
        data.VelocityB = firstIsA ? secondVelocity : firstVelocity;
    }

    private static Vector2 StartVelocity(Fixture fixture) => fixture.Body.Tag is Rigidbody2D body ? body.StepStartVelocity : Vector2.zero;

    private static void Reset()
    {
        s_bodies.Clear();
        s_colliders.Clear();
        Contacts.Clear();
        s_world = null;
        Physics2D.ResetSettings();
    }
}
