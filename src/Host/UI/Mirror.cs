using Engine;

/// <summary>
/// Adds under its graphic a vertically mirrored copy of the graphic's triangles, squashed to
/// <see cref="scale"/> of its height, <see cref="distance"/> below its lowest point, in the
/// graphic's colour and fading out toward its far edge. The mirror line is the mesh's lowest
/// corner, so a text of several lines is mirrored as one block.
/// </summary>
public sealed class Mirror : BaseMeshEffect
{
    public float distance;
    public float scale = 0.5f;

    public override void ModifyMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        if (!isActiveAndEnabled || vh.currentVertCount == 0) return;
        var corners = new List<UIVertex>();
        vh.GetUIVertexStream(corners);
        // vertices without triangles have no corner to measure from: the mesh stays as it is
        if (corners.Count == 0) return;

        float minY = corners[0].position.y, maxY = minY;
        for (int i = 1; i < corners.Count; i++)
        {
            float y = corners[i].position.y;
            if (y < minY) minY = y;
            else if (y > maxY) maxY = y;
        }
        Color32 tint = graphic!.color;
        float height = maxY - minY;
        float low = 2f * minY - maxY - distance;

        int n = corners.Count;
        for (int i = 0; i < n; i++)
        {
            UIVertex copy = corners[i];
            Vector3 p = copy.position;
            float mirroredY = minY + (minY - p.y) * scale - distance;
            // a flat mesh mirrors to a line at the near edge, which keeps the full alpha
            float t = height > 0f ? Mathf.Clamp01((mirroredY - low) / height) : 1f;
            copy.position = new Vector3(p.x, mirroredY, p.z);
            copy.color = new Color32(tint.r, tint.g, tint.b, (byte)MathF.Floor(tint.a * t));
            corners.Add(copy);
        }
        vh.Clear();
        vh.AddUIVertexTriangleStream(corners);
    }
}
