namespace Engine;

/// <summary>
/// Two colliders that touch, from the step they first touched until they part. <typeparamref name="TData"/>
/// holds what the last step saw of the contact (points, normal, velocities). A pair is a link of
/// two chains, each in the order the pairs began: the tracker's chain of every pair, and the chain
/// of each of its colliders, so that ending one collider's contacts visits only its own pairs.
/// </summary>
internal sealed class ContactPair<TCollider, TData> where TCollider : Component where TData : struct
{
    public TCollider A = null!;
    public TCollider B = null!;
    public bool IsTrigger;
    public TData Data;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int SeenInStep;

    /// <summary>Touches that began and have not ended, for sources that report begins and ends rather than every step.</summary>
    public int OpenTouches;

    /// <summary>Touching since this step, not yet reported.</summary>
    public bool IsNew;

    /// <summary>The enter reached (or is reaching) A's object, so its exit must too.</summary>
    public bool AnnouncedToA;

    /// <summary>The enter reached (or is reaching) B's object.</summary>
    public bool AnnouncedToB;

    /// <summary>False once the pair has ended; a pass already holding it skips it.</summary>
    public bool Alive;

    private ContactPairLinks<TCollider, TData> _inOrder;
    private ContactPairLinks<TCollider, TData> _ofA;
    private ContactPairLinks<TCollider, TData> _ofB;

    /// <summary>The pair's links in the chain of <paramref name="collider"/>, one of the two, or in the chain of every pair for none.</summary>
    public ref ContactPairLinks<TCollider, TData> LinksOf(TCollider? collider)
    {
        if (collider is null) return ref _inOrder;
        if (ReferenceEquals(A, collider)) return ref _ofA;
        return ref _ofB;
    }
}
