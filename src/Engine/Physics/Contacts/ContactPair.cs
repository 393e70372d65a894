namespace Engine;

/// <summary>
/// Two colliders that touch, from the step they first touched until they part. <typeparamref name="TData"/>
/// holds what the last step saw of the contact (points, normal, velocities).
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

    public bool Involves(TCollider collider) => ReferenceEquals(A, collider) || ReferenceEquals(B, collider);
}
