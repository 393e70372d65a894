namespace Engine;

/// <summary>Where a pair stands in one chain of pairs: the pairs that began just before and just after it.</summary>
internal struct ContactPairLinks<TCollider, TData> where TCollider : Component where TData : struct
{
    public ContactPair<TCollider, TData>? Earlier;
    public ContactPair<TCollider, TData>? Later;
}
