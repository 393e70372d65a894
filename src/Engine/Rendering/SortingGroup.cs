namespace Engine;

/// <summary>
/// Makes the renderers below it draw at its sorting order; the nearest group above a renderer decides.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    // The groups not destroyed yet: while there are none, no renderer needs to look up its parents.
    private static int s_undestroyed;

    // The nearest enabled group at or above each transform asked about, kept until a group or a parent changes:
    // the renderers of a deep hierarchy share their parents' answers instead of each climbing to the root.
    private static readonly Dictionary<Transform, SortingGroup?> s_nearest = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Transform> s_climbed = [];
    private static int s_groupChanges;
    private static (int Groups, int Parents) s_nearestKept = (-1, -1);

    // The last change that may give a renderer another order; parent changes are numbered when first asked about.
    private static long s_lastChange;
    private static int s_parentChangesNumbered;

    private int _sortingOrder;

    public SortingGroup()
    {
        s_undestroyed++;
        Changed();
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            s_lastChange = ChangeCounter.Next();
        }
    }

    /// <summary>
    /// The <see cref="ChangeCounter"/> number of the last change that may draw a renderer at another
    /// group's order: a group made, switched, destroyed or given another order, or, while any group
    /// is left, any transform given another parent.
    /// </summary>
    internal static long lastChange
    {
        get
        {
            if (s_undestroyed > 0 && s_parentChangesNumbered != Transform.parentChanges)
            {
                s_parentChangesNumbered = Transform.parentChanges;
                s_lastChange = ChangeCounter.Next();
            }
            return s_lastChange;
        }
    }

    /// <summary>A copy made by Instantiate skips the constructor, so it is counted here.</summary>
    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        s_undestroyed++;
        Changed();
    }

    internal override void OnEnabledChanged()
    {
        base.OnEnabledChanged();
        Changed();
    }

    internal override void RunOnDestroy()
    {
        base.RunOnDestroy();
        s_undestroyed--;
        Changed();
    }

    private static void Changed()
    {
        s_groupChanges++;
        s_lastChange = ChangeCounter.Next();
    }

    /// <summary>The order a renderer draws at: its nearest enabled group's, else its own.</summary>
    internal static int SortingOrderOf(Renderer renderer) =>
        s_undestroyed == 0 ? renderer.sortingOrder : NearestGroup(renderer.transform)?.sortingOrder ?? renderer.sortingOrder;

    private static SortingGroup? NearestGroup(Transform transform)
    {
        if (s_nearestKept != (s_groupChanges, Transform.parentChanges))
        {
            s_nearest.Clear();
            s_nearestKept = (s_groupChanges, Transform.parentChanges);
        }
        SortingGroup? nearest = null;
        for (Transform? node = transform; node is not null; node = node.parent)
        {
            if (s_nearest.TryGetValue(node, out nearest)) break;
            s_climbed.Add(node);
            // The sealed type's own check: a generic component search costs most of a sprite's drawing.
            if (FirstOn(node.gameObject) is { enabled: true } group)
            {
                nearest = group;
                break;
            }
        }
        foreach (Transform climbed in s_climbed) s_nearest[climbed] = nearest;
        s_climbed.Clear();
        return nearest;
    }

    private static SortingGroup? FirstOn(GameObject gameObject)
    {
        foreach (Component component in gameObject.ComponentList)
            if (component is SortingGroup group) return group;
        return null;
    }
}
