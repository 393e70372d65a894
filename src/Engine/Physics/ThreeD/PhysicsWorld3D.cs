/*
 * Holds the active 3D bodies and colliders and finds which of them overlap in a fixed step. Step
 * moves the bodies, opens a new step in Contacts, snapshots the colliders' world shapes and runs
 * TestPair on the pairs, which records overlaps through Touch. ReportContacts comes after Step,
 * since it sends what that step recorded. Physics.Raycast reads the same collider list.
 */
namespace Engine;

/// <summary>
/// The 3D contact world: moves the kinematic bodies, tests every pair of colliders that may
/// touch for overlap in each fixed step, and reports the contacts after it.
/// </summary>
internal static class PhysicsWorld3D
{
    private static readonly List<Rigidbody> s_bodies = [];
    private static readonly List<Collider> s_colliders = [];
    /// <summary>
    /// Filled anew in Step, so a collider's shape, box and body are worked out once per step and
    /// not once per pair.
    /// </summary>
    private static readonly List<(Collider Collider, Shape3D Shape, Bounds Box, Rigidbody? Body)> s_shapes = [];

    public static ContactTracker3D Contacts { get; } = new();

    public static IReadOnlyList<Collider> Colliders => s_colliders;

    public static void Add(Rigidbody body)
    {
        // Listed once however often it is added, or Move would run twice in a step.
        if (!s_bodies.Contains(body)) s_bodies.Add(body);
    }

    public static void Remove(Rigidbody body) => s_bodies.Remove(body);

    public static void Add(Collider collider) => s_colliders.Add(collider);

    public static void Remove(Collider collider)
    {
        s_colliders.Remove(collider);
        Contacts.EndContactsOf(collider);
    }

    /// <summary>One step of the fixed length: kinematic bodies move, and every pair that may touch is tested.</summary>
    public static void Step(float deltaTime)
    {
        // Bodies move before the shapes are taken, so overlaps are tested at the new positions.
        foreach (Rigidbody body in s_bodies) body.Move(deltaTime);
        Contacts.BeginStep();
        s_shapes.Clear();
        foreach (Collider collider in s_colliders)
        {
            Shape3D shape = collider.WorldShape();
            s_shapes.Add((collider, shape, shape.WorldBounds(), collider.attachedRigidbody));
        }
        for (int i = 0; i < s_shapes.Count; i++)
        {
            for (int j = i + 1; j < s_shapes.Count; j++) TestPair(s_shapes[i], s_shapes[j]);
        }
    }

    /// <summary>Sends the contact messages of the step just taken.</summary>
    public static void ReportContacts() => Contacts.Report();

    private static void TestPair(
        (Collider Collider, Shape3D Shape, Bounds Box, Rigidbody? Body) first,
        (Collider Collider, Shape3D Shape, Bounds Box, Rigidbody? Body) second)
    {
        if (first.Body is null && second.Body is null) return;
        // Both null has already returned, so equal references mean two colliders of one body.
        if (ReferenceEquals(first.Body, second.Body)) return;
        if (Physics.LayerMatrix.IsIgnored(first.Collider.gameObject.layer, second.Collider.gameObject.layer)) return;
        if (!first.Box.Intersects(second.Box)) return;
        if (!first.Shape.Overlaps(second.Shape, out Vector3 normal, out Vector3 point)) return;
        bool isTrigger = first.Collider.isTrigger || second.Collider.isTrigger;
        ContactPair<Collider, ContactData3D> pair = Contacts.Touch(first.Collider, second.Collider, isTrigger);
        // The pair may hold the two colliders in the other order. A normal of (1, 0, 0) from first
        // to second is then stored as (-1, 0, 0), and the velocities swap, so the data still reads
        // from A toward B.
        bool firstIsA = ReferenceEquals(pair.A, first.Collider);
        Vector3 firstVelocity = first.Body is Rigidbody firstBody ? firstBody.StepVelocity : Vector3.zero;
        Vector3 secondVelocity = second.Body is Rigidbody secondBody ? secondBody.StepVelocity : Vector3.zero;
        pair.Data = new ContactData3D
        {
            Normal = firstIsA ? normal : -normal,
            Point = point,
            VelocityA = firstIsA ? firstVelocity : secondVelocity,
            VelocityB = firstIsA ? secondVelocity : firstVelocity,
        };
    }

    public static void Reset()
    {
        s_bodies.Clear();
        s_colliders.Clear();
        s_shapes.Clear();
        Contacts.Clear();
    }
}
