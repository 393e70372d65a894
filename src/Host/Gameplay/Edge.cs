using Engine;

/// <summary>
/// A wall that re-aims what bounces off it: a body of the layer "Layer4" that stops touching it is
/// turned about z so that its x axis points along the velocity it leaves with.
/// </summary>
public sealed class Edge : MonoBehaviour
{
    public const string EdgeLayerName = "Layer4";

    /// <summary>The layer number of "Layer4" (−1 without one), shared by every edge.</summary>
    public static int edgeLayer = -1;

    public Vector3 lastVelocity;

    protected override void Awake() => edgeLayer = LayerMask.NameToLayer(EdgeLayerName);

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        GameObject other = collision.gameObject;
        if (other.layer != edgeLayer) return;
        Rigidbody2D body = other.GetComponent<Rigidbody2D>() ?? throw new NullReferenceException($"'{other.name}' leaves the edge without a 2D body.");
        Vector2 v = body.velocity;
        lastVelocity = new Vector3(v.x, v.y, 0f);
        other.transform.rotation = Quaternion.LookRotation(Vector3.forward, Vector3.Cross(Vector3.forward, lastVelocity));
    }
}
