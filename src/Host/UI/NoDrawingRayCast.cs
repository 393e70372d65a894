using Engine;

/// <summary>
/// A touch area at no drawing cost: it takes ray casts over its rectangle while
/// <see cref="Graphic.raycastTarget"/> is on, and never marks itself for a rebuild nor holds a vertex.
/// </summary>
public sealed class NoDrawingRayCast : Graphic
{
    public override void SetVerticesDirty()
    {
    }

    public override void SetMaterialDirty()
    {
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        vh.Clear();
    }
}
