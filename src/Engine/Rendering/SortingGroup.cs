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
            // The sealed type's own check: a generic component search costs most of a sprite's drawing.
            if (FirstOn(node.gameObject) is { enabled: true } group) return group.sortingOrder;
        }
        return renderer.sortingOrder;
    }

    private static SortingGroup? FirstOn(GameObject gameObject)
    {
        foreach (Component component in gameObject.ComponentList)
            if (component is SortingGroup group) return group;
        return null;
    }
}
