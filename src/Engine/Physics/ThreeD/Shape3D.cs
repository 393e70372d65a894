/*
 * Answers overlap, closest-point and ray questions for a sphere or a turned box, as an immutable
 * value made by Sphere or Box. Overlaps picks a test by the two kinds: centre distance for
 * spheres, closest point for sphere and box, separating axes for boxes. Raycast solves a quadratic
 * for a sphere and clips against three slabs for a box; it needs a unit direction, as its results
 * are read as distances.
 */
namespace Engine;

/// <summary>A sphere or a turned box in world space, with the overlap and ray tests the 3D contacts need.</summary>
internal readonly struct Shape3D
{
    /// <summary>
    /// Lengths and speeds below this count as zero, which keeps them out of the divisions.
    /// </summary>
    private const float Parallel = 1e-6f;

    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _axisZ;

    private Shape3D(bool isSphere, Vector3 center, float radius, Vector3 halfExtents, Quaternion rotation)
    {
        IsSphere = isSphere;
        Center = center;
        Radius = radius;
        HalfExtents = halfExtents;
        _axisX = rotation * Vector3.right;
        _axisY = rotation * Vector3.up;
        _axisZ = rotation * Vector3.forward;
    }

    public bool IsSphere { get; }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Vector3 HalfExtents { get; }

    public static Shape3D Sphere(Vector3 center, float radius) => new(true, center, radius, Vector3.zero, Quaternion.identity);

    public static Shape3D Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new(false, center, 0f, halfExtents, rotation);

    public Vector3 Axis(int index) => index switch { 0 => _axisX, 1 => _axisY, _ => _axisZ };

    public Bounds WorldBounds()
    {
        if (IsSphere) return new Bounds(Center, Vector3.one * (Radius * 2f));
        // A box with half extents of 1 turned 45 degrees about z reaches 0.707 + 0.707 = 1.414
        // along x, so its bounds are about 2.83 wide.
        var reach = new Vector3(
            Reach(Vector3.right), Reach(Vector3.up), Reach(Vector3.forward));
        return new Bounds(Center, reach * 2f);
    }

    /// <summary>Half the box's extent along a world direction.</summary>
    private float Reach(Vector3 direction) =>
        MathF.Abs(Vector3.Dot(_axisX, direction)) * HalfExtents.x
        + MathF.Abs(Vector3.Dot(_axisY, direction)) * HalfExtents.y
        + MathF.Abs(Vector3.Dot(_axisZ, direction)) * HalfExtents.z;

    public Vector3 ClosestPoint(Vector3 point)
    {
        if (IsSphere)
        {
            Vector3 away = point - Center;
            return away.sqrMagnitude <= Radius * Radius ? point : Center + away.normalized * Radius;
        }
        Vector3 d = point - Center;
        Vector3 result = Center;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = Axis(i);
            // Clamping along the box's own axis leaves an inside point where it is: with a half
            // extent of 2, 5 becomes 2 and 1 stays 1.
            float along = Math.Clamp(Vector3.Dot(d, axis), -HalfExtents[i], HalfExtents[i]);
            result += axis * along;
        }
        return result;
    }

    /// <summary>Whether the shapes overlap; the normal points from this shape toward the other.</summary>
    public bool Overlaps(in Shape3D other, out Vector3 normal, out Vector3 point)
    {
        if (IsSphere && other.IsSphere) return SpheresOverlap(this, other, out normal, out point);
        if (IsSphere) return SphereBoxOverlap(this, other, out normal, out point);
        if (other.IsSphere)
        {
            // The sphere must go first, so the normal comes back from the other shape toward this
            // one and is turned round.
            bool touching = SphereBoxOverlap(other, this, out normal, out point);
            normal = -normal;
            return touching;
        }
        return BoxesOverlap(this, other, out normal, out point);
    }

    /// <summary>Where a ray from outside enters the shape; a ray starting inside does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return IsSphere ? RaySphere(origin, direction, maxDistance, out distance, out normal) : RayBox(origin, direction, maxDistance, out distance, out normal);
    }

    private static bool SpheresOverlap(in Shape3D a, in Shape3D b, out Vector3 normal, out Vector3 point)
    {
        Vector3 d = b.Center - a.Center;
        float reach = a.Radius + b.Radius;
        float length = d.magnitude;
        // Spheres with the same centre have no direction between them, so up stands in.
        normal = length > Parallel ? d / length : Vector3.up;
        point = a.Center + normal * a.Radius;
        // Strictly less: radii 1 and 0.5 overlap at a distance of 1.2 but not at 1.5.
        return length < reach;
    }

    private static bool SphereBoxOverlap(in Shape3D sphere, in Shape3D box, out Vector3 normal, out Vector3 point)
    {
        point = box.ClosestPoint(sphere.Center);
        Vector3 toSphere = sphere.Center - point;
        float length = toSphere.magnitude;
        if (length > Parallel)
        {
            normal = -toSphere / length;
            return length < sphere.Radius;
        }
        // The centre is inside the box: push out along the face it is nearest to.
        Vector3 d = sphere.Center - box.Center;
        int nearest = 0;
        float least = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            // Distance left to the nearer face on this axis. Half extents (2, 1, 3) with the
            // centre at (1.5, 0, 0) leave 0.5, 1 and 3, so x wins and the normal is -x, from the
            // sphere into the box.
            float room = box.HalfExtents[i] - MathF.Abs(Vector3.Dot(d, box.Axis(i)));
            if (room < least)
            {
                least = room;
                nearest = i;
            }
        }
        Vector3 axis = box.Axis(nearest);
        normal = Vector3.Dot(d, axis) >= 0f ? -axis : axis;
        return true;
    }

    // Separating axes: the three face normals of each box and the nine cross products of their edges.
    private static bool BoxesOverlap(in Shape3D a, in Shape3D b, out Vector3 normal, out Vector3 point)
    {
        Vector3 between = b.Center - a.Center;
        normal = Vector3.up;
        float least = float.MaxValue;
        for (int i = 0; i < 15; i++)
        {
            // Values 6 to 14 pair the edges: 10 gives (10 - 6) / 3 = 1 and (10 - 6) % 3 = 1, the y
            // axes of both boxes.
            Vector3 axis = i switch
            {
                < 3 => a.Axis(i),
                < 6 => b.Axis(i - 3),
                _ => Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3)),
            };
            float length = axis.magnitude;
            // Parallel edges have a cross product near zero, which gives no axis to test.
            if (length < Parallel) continue;
            axis /= length;
            // Half extents of 1 and 1 with centres 1.5 apart overlap by 0.5. One axis without
            // overlap proves the boxes apart, and faces that merely touch count as apart.
            float overlap = a.Reach(axis) + b.Reach(axis) - MathF.Abs(Vector3.Dot(between, axis));
            if (overlap <= 0f)
            {
                point = Vector3.zero;
                return false;
            }
            // The axis of least overlap gives the normal, turned to point from a to b. On a tie
            // the earlier axis stays, so face normals go before edge products.
            if (overlap < least)
            {
                least = overlap;
                normal = Vector3.Dot(between, axis) >= 0f ? axis : -axis;
            }
        }
        point = (a.ClosestPoint(b.Center) + b.ClosestPoint(a.Center)) * 0.5f;
        return true;
    }

    private bool RaySphere(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        Vector3 toOrigin = origin - Center;
        // Zero or less means that the origin is on or inside the sphere.
        float c = toOrigin.sqrMagnitude - Radius * Radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(toOrigin, direction);
        float discriminant = b * b - c;
        // A positive b means the ray heads away from the centre. From 5 units in front of a sphere
        // of radius 1, b is -5, c is 24 and the discriminant 1, so the entry is at 5 - 1 = 4.
        if (b > 0f || discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = (origin + direction * distance - Center).normalized;
        return true;
    }

    private bool RayBox(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        Vector3 d = origin - Center;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 1f;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = Axis(i);
            float start = Vector3.Dot(d, axis);
            float speed = Vector3.Dot(direction, axis);
            float half = HalfExtents[i];
            if (MathF.Abs(speed) < Parallel)
            {
                // Running along the slab, the ray either stays outside it and misses, or stays
                // within it and is not limited by this axis.
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            float t1 = (-half - start) / speed;
            float t2 = (half - start) / speed;
            // Entry is through the low face, whose normal runs against the axis, unless the swap
            // below shows that the ray comes from the high side.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
            // The ray is inside the box only between the latest entry and the earliest exit; once
            // these cross, it misses.
            if (enter > exit) return false;
        }
        // A negative entry means that the ray starts inside the box or has it behind. The axis
        // stays -1 if no slab limited the ray, as with a zero direction.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = Axis(enterAxis) * enterSign;
        return true;
    }
}
