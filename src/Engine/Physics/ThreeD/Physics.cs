namespace Engine;

/// <summary>
/// Settings and queries of the 3D contact world. Queries test only the layers of the mask,
/// skip triggers while <see cref="queriesHitTriggers"/> is off, and do not hit a shape that the
/// ray starts inside.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    internal static LayerCollisionMatrix LayerMatrix { get; } = new();

    public static bool queriesHitTriggers { get; set; } = true;

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => _ = LayerMatrix.Ignore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => LayerMatrix.IsIgnored(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask);

    /// <summary>The nearest collider along the ray within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        if (!(maxDistance >= 0f)) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A ray's length cannot be negative.");
        Vector3 unit = direction.normalized;
        if (unit == Vector3.zero) return false;
        float nearest = maxDistance;
        bool found = false;
        foreach (Collider collider in PhysicsWorld3D.Colliders)
        {
            if ((layerMask & (1 << collider.gameObject.layer)) == 0) continue;
            if (collider.isTrigger && !queriesHitTriggers) continue;
            if (!collider.WorldShape().Raycast(origin, unit, nearest, out float distance, out Vector3 normal)) continue;
            nearest = distance;
            hitInfo = new RaycastHit(collider, origin + unit * distance, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>A fresh world starts with the settings of a new one, whether or not it had shapes.</summary>
    internal static void ResetSettings()
    {
        queriesHitTriggers = true;
        LayerMatrix.Reset();
    }
}
