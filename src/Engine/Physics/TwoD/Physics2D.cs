/*
 * Holds the settings of the 2D world and answers ray and overlap queries against it. A query moves
 * the library's bodies to the current transforms, puts its mask and geometry in static fields, and
 * lets the library call back with candidate fixtures, which are filtered and gathered in a shared
 * list. The single-result methods take the first entry of that list, and the others copy it into a
 * new array. Because the parameters and lists are static, one query has to finish before the next
 * begins.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// Settings and queries of the 2D world. Gravity is zero until a script sets it. Queries see
/// the colliders where their transforms stand now, test only the layers of the mask, and skip
/// triggers while <see cref="queriesHitTriggers"/> is off; a ray that starts inside a shape
/// does not hit that shape.
/// </summary>
public static class Physics2D
{
    /// <summary>
    /// A mask with the bit of layer 2 set (value 4), not a layer index; its complement below, -5,
    /// has every other layer's bit.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    // Rays are cut to this length: the library needs an end point.
    private const float LongestRay = 1e6f;

    private static readonly List<RaycastHit2D> s_hits = [];
    private static readonly List<Collider2D> s_found = [];
    /// <summary>
    /// Reused by point and circle queries, which each set its radius before use.
    /// </summary>
    private static readonly CircleShape s_circle = new(1f, 1f);
    private static Vector2 s_gravity;
    private static int s_queryMask;
    private static AetherVector2 s_rayStart;
    private static AetherVector2 s_rayEnd;
    private static float s_rayLength;
    private static bool s_closestOnly;
    private static Shape? s_probe;
    private static AetherTransform s_probeTransform;

    internal static LayerCollisionMatrix LayerMatrix { get; } = new();

    public static Vector2 gravity
    {
        get => s_gravity;
        set
        {
            // The world reads this at the start of each step, so a new value acts from the next
            // step without touching the bodies.
            s_gravity = FiniteValue.Check(value, "Physics2D.gravity");
        }
    }

    public static bool queriesHitTriggers { get; set; } = true;

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // live shapes keep the filter they were made with, so a change filters them again
        if (LayerMatrix.Ignore(layer1, layer2, ignore)) PhysicsWorld2D.RefilterLayers();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => LayerMatrix.IsIgnored(layer1, layer2);

    /// <summary>The first collider along the ray, or a miss.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        CastRay(origin, direction, distance, layerMask, closestOnly: true);
        // With closestOnly the list holds at most one hit; a miss is the default struct, whose
        // collider is null.
        return s_hits.Count > 0 ? s_hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        CastRay(origin, direction, distance, layerMask, closestOnly: false);
        // The library reports fixtures in its tree's order, not by distance. Fractions order the
        // hits as distances would, since they share one ray length.
        s_hits.Sort(static (a, b) => a.fraction.CompareTo(b.fraction));
        return [.. s_hits];
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Collider2D[] found = OverlapPointAll(point, layerMask);
        // With several colliders under the point, this is the one the library reported first, not
        // a nearest or topmost one.
        return found.Length > 0 ? found[0] : null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        // A circle of radius 0 stands for the point; it is set here because an earlier circle
        // query may have left its own radius.
        s_circle.Radius = 0f;
        return Overlap(s_circle, new AetherTransform(point.ToAether(), 0f), layerMask);
    }

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        Collider2D[] found = OverlapCircleAll(point, radius, layerMask);
        return found.Length > 0 ? found[0] : null;
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        // Written as a negated comparison so that NaN is refused too; 0 passes and tests a single
        // point.
        if (!(radius >= 0f) || float.IsInfinity(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius cannot be negative.");
        s_circle.Radius = radius;
        return Overlap(s_circle, new AetherTransform(point.ToAether(), 0f), layerMask);
    }

    /// <summary>Colliders overlapping a box of the size centred on the point and turned by the angle in degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        Collider2D[] found = OverlapBoxAll(point, size, angle, layerMask);
        return found.Length > 0 ? found[0] : null;
    }

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
    {
        if (!(size.x >= 0f && size.y >= 0f)) throw new ArgumentOutOfRangeException(nameof(size), size, "A box's size cannot be negative.");
        // The library takes half extents, and a zero side would give a polygon without area, so
        // sides are raised to 1e-4. A size of (2, 0) becomes half extents 1 and 0.00005.
        var box = new PolygonShape(PolygonTools.CreateRectangle(MathF.Max(size.x, 1e-4f) * 0.5f, MathF.Max(size.y, 1e-4f) * 0.5f), 1f);
        return Overlap(box, new AetherTransform(point.ToAether(), angle * Mathf.Deg2Rad), layerMask);
    }

    /// <summary>A fresh world starts with the settings of a new one, whether or not it had bodies.</summary>
    internal static void ResetSettings()
    {
        s_gravity = Vector2.zero;
        queriesHitTriggers = true;
        LayerMatrix.Reset();
    }

    private static void CastRay(Vector2 origin, Vector2 direction, float distance, int layerMask, bool closestOnly)
    {
        // Cleared before any early exit, since the callers read the list afterwards and would
        // otherwise return the previous query's hits.
        s_hits.Clear();
        if (!(distance >= 0f)) throw new ArgumentOutOfRangeException(nameof(distance), distance, "A ray's length cannot be negative.");
        Vector2 unit = direction.normalized;
        distance = MathF.Min(distance, LongestRay);
        // Without a direction or a length there is no segment to cast, so the result is a miss.
        if (unit == Vector2.zero || distance == 0f) return;
        // Picks up transforms that scripts moved since the last step; without it the ray would
        // test old poses.
        PhysicsWorld2D.SyncTransforms();
        s_queryMask = layerMask;
        s_closestOnly = closestOnly;
        s_rayStart = origin.ToAether();
        s_rayEnd = (origin + unit * distance).ToAether();
        s_rayLength = distance;
        PhysicsWorld2D.World.RayCast(s_onRayHit, s_rayStart, s_rayEnd);
    }

    private static readonly RayCastReportFixtureDelegate s_onRayHit = OnRayHit;

    // Returning the fraction clips the ray to this hit; -1 skips the shape; 1 goes on.
    private static float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out Collider2D? collider)) return -1f;
        // The fraction refers to the whole ray even after clipping, so 0.25 on a ray of length 20
        // gives a distance of 5.
        var hit = new RaycastHit2D(collider, point.ToEngine(), normal.ToEngine(), fraction * s_rayLength, fraction);
        if (!s_closestOnly)
        {
            // One collider can own several fixtures, as a concave outline does, so this keeps one
            // hit per collider.
            if (!s_hits.Exists(h => h.collider == collider)) s_hits.Add(hit);
            return 1f;
        }
        // The ray was clipped to the previous hit, so a later one is no farther and replaces it:
        // after 0.6, a report at 0.3 leaves only 0.3.
        s_hits.Clear();
        s_hits.Add(hit);
        return fraction;
    }

    private static Collider2D[] Overlap(Shape probe, AetherTransform at, int layerMask)
    {
        PhysicsWorld2D.SyncTransforms();
        s_found.Clear();
        s_queryMask = layerMask;
        s_probe = probe;
        s_probeTransform = at;
        // The bounding box only narrows the candidates; the callback does the exact test. Circle
        // and polygon probes have a single child, index 0.
        probe.ComputeAABB(out AABB box, ref at, 0);
        PhysicsWorld2D.World.QueryAABB(s_onOverlapCandidate, ref box);
        // The callbacks run inside the query call, so the probe is no longer needed here.
        s_probe = null;
        return [.. s_found];
    }

    private static readonly QueryReportFixtureDelegate s_onOverlapCandidate = OnOverlapCandidate;

    private static bool OnOverlapCandidate(Fixture fixture)
    {
        // Returning true keeps the query going, as false would end it; a collider already found
        // through another fixture skips the exact test.
        if (!Accepts(fixture, out Collider2D? collider) || s_found.Contains(collider)) return true;
        fixture.Body.GetTransform(out AetherTransform bodyTransform);
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!AetherCollision.TestOverlap(s_probe!, 0, fixture.Shape, child, ref s_probeTransform, ref bodyTransform)) continue;
            s_found.Add(collider);
            // One overlapping child is enough to count the collider.
            break;
        }
        return true;
    }

    private static bool Accepts(Fixture fixture, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Collider2D? collider)
    {
        collider = fixture.Tag as Collider2D;
        if (collider is null || !collider.InWorld) return false;
        // Layer 3 gives bit 8, which a mask of 12 accepts and a mask of 4 does not. The test is
        // against zero, not for a positive value, because layer 31 uses the sign bit.
        if ((s_queryMask & (1 << collider.gameObject.layer)) == 0) return false;
        return queriesHitTriggers || !collider.isTrigger;
    }
}
