namespace Engine;

/// <summary>
/// Makes the renderers below it draw at its sorting order; the nearest group above a renderer decides.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    // The groups not destroyed yet: while there are none, no renderer needs to look up its parents.
    private static int s_undestroyed;

    public SortingGroup()
    {
        s_undestroyed++;
    }

    public int sortingOrder { get; set; }

    /// <summary>A copy made by Instantiate skips the constructor, so it is counted here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        s_undestroyed++;
    }

    internal override void RunOnDestroy()
    {
        base.RunOnDestroy();
        s_undestroyed--;
    }

    /// <summary>The order a renderer draws at: its nearest enabled group's, else its own.</summary>
    internal static int SortingOrderOf(Renderer renderer) => s_undestroyed == 0 ? renderer.sortingOrder : GroupOrderOf(renderer);

    private static int GroupOrderOf(Renderer renderer)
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
