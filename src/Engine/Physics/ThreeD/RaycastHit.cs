/*
 * Carries what Physics.Raycast found; a miss leaves the default value, which has no collider, so
 * rigidbody and transform check that the collider exists and give null otherwise.
 */
namespace Engine;

/// <summary>What a 3D ray query hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider? collider { get; }

    public Vector3 point { get; }

    public Vector3 normal { get; }

    public float distance { get; }

    public Rigidbody? rigidbody => collider.Exists() ? collider.attachedRigidbody : null;

    public Transform? transform => collider.Exists() ? collider.transform : null;
}
