using Engine;

/// <summary>
/// An image that draws nothing and takes touches only where its 2D colliders (or, inverse, only
/// where none of them) cover the point under the pointer, for buttons of irregular outline.
/// </summary>
public sealed class Collider2DButtonImage : Image
{
    public Collider2D?[] areaColliders = [];
    public bool isInverse;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        vh.Clear();
    }

    /// <summary>
    /// The first collider that covers the point decides. Without an event camera (an overlay
    /// canvas) the screen point is the world point; empty entries cover nothing.
    /// </summary>
    public override bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
    {
        Vector3 world = eventCamera.Exists() ? eventCamera.ScreenToWorldPoint(new Vector3(sp.x, sp.y, 0f)) : new Vector3(sp.x, sp.y, 0f);
        var point = new Vector2(world.x, world.y);
        foreach (Collider2D? area in areaColliders ?? [])
        {
            if (area.Exists() && area.OverlapPoint(point)) return !isInverse;
        }
        return isInverse;
    }
}
