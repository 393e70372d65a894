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
    private static readonly JoinOrderList<Rigidbody2D> s_bodies = new();
    private static readonly JoinOrderList<Collider2D> s_colliders = new();
    private static AetherWorld? s_world;

    internal static ContactTracker2D Contacts { get; } = new();

    internal static AetherWorld World => s_world ??= NewWorld();

    internal static void Add(Rigidbody2D body)
    {
        s_bodies.Add(body);
        // Colliders of the object and below it that stood on their own move onto the body now.
        foreach (Collider2D collider in body.GetComponentsInChildren<Collider2D>())
        {
            if (collider.InWorld) collider.Rebuild();
        }
    }

    /// <summary>The body left; its colliders' contacts end, and they stand on their own or join a body further up.</summary>
    internal static void Remove(Rigidbody2D body, Body leaving)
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

    internal static void Add(Collider2D collider) => s_colliders.Add(collider);

    internal static void Remove(Collider2D collider)
    {
        s_colliders.Remove(collider);
        Contacts.EndContactsOf(collider);
    }

    /// <summary>Brings the library's bodies to where scripts put the transforms.</summary>
    internal static void SyncTransforms()
    {
        if (s_world is null) return;
        foreach (Collider2D collider in s_colliders) collider.BeforeStep();
        foreach (Rigidbody2D body in s_bodies) body.SyncFromTransform();
    }

    internal static void RefilterLayers()
    {
        foreach (Collider2D collider in s_colliders) collider.RefilterLayers();
    }

    /// <summary>One step of the fixed length: the bodies move, and the contacts that began or ended are noted for <see cref="ReportContacts"/>.</summary>
    internal static void Step(float deltaTime)
    {
        if (s_world is null) return;
        Vector2 gravity = Physics2D.gravity;
        foreach (Collider2D collider in s_colliders) collider.BeforeStep();
        foreach (Rigidbody2D body in s_bodies) body.BeforeStep(deltaTime, gravity);
        Contacts.BeginStep();
        s_world.Step(deltaTime);
        foreach (Rigidbody2D body in s_bodies) body.AfterStep();
    }

    // The library reports when touching begins and ends, so steady contacts cost nothing to follow.
    private static AetherWorld NewWorld()
    {
        var world = new AetherWorld(AetherVector2.Zero);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        return world;
    }

    private static bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D first && contact.FixtureB.Tag is Collider2D second)
        {
            bool isTrigger = first.isTrigger || second.isTrigger;
            Contacts.BeginTouch(first, second, isTrigger).Data.Source = isTrigger ? null : contact;
        }
        return true;
    }

    private static void OnEndContact(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D first || contact.FixtureB?.Tag is not Collider2D second) return;
        ContactPair<Collider2D, ContactData2D>? pair = Contacts.EndTouch(first, second);
        if (pair is not null && ReferenceEquals(pair.Data.Source, contact)) pair.Data.Source = null;
    }

    /// <summary>
    /// A collision as <paramref name="own"/> sees it, from the library's contact while it lasts:
    /// the normal points toward <paramref name="own"/>; velocities are those the step began with.
    /// </summary>
    internal static Collision2D Record(Contact? source, ContactPhase phase, Collider2D own, Collider2D other)
    {
        Vector2 relative = StartVelocity(other) - StartVelocity(own);
        if (phase == ContactPhase.Exit || source is null || !source.IsTouching) return new Collision2D(other, own, relative);
        source.GetWorldManifold(out AetherVector2 normal, out FixedArray2<AetherVector2> points);
        // The library's normal points from its first fixture to its second.
        Vector2 towardOwn = ReferenceEquals(source.FixtureA.Tag, own) ? -normal.ToEngine() : normal.ToEngine();
        return new Collision2D(other, own, relative, towardOwn, source.Manifold.PointCount, points[0].ToEngine(), points[1].ToEngine());
    }

    /// <summary>Sends the contact messages of the step just taken.</summary>
    internal static void ReportContacts() => Contacts.Report();

    private static Vector2 StartVelocity(Collider2D collider) => collider.attachedRigidbody is Rigidbody2D body ? body.StepStartVelocity : Vector2.zero;

    internal static void Reset()
    {
        s_bodies.Clear();
        s_colliders.Clear();
        Contacts.Clear();
        s_world = null;
    }
}
