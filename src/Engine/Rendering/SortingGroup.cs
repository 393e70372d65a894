namespace Engine;

/// <summary>
/// Makes the renderers below it draw at its sorting order; the nearest group above a renderer decides.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    public int sortingOrder { get; set; }

    /// <summary>The order a renderer draws at: its nearest enabled group's, else its own.</summary>
    internal static int SortingOrderOf(Renderer renderer)
    {
        for (Transform? node = renderer.transform; node is not null; node = node.parent)
        {
            if (node.GetComponent<SortingGroup>() is { enabled: true } group) return group.sortingOrder;
        }
        return renderer.sortingOrder;
    }
}
