namespace Engine;

/// <summary>
/// What the 2D and 3D colliders share: a collider is in its world while enabled and active in the
/// hierarchy, and leaves it at once when switched off, deactivated or destroyed.
/// </summary>
public abstract class ColliderBehaviour : Behaviour
{
    internal bool InWorld { get; private set; }

    internal override void OnHierarchyActivated()
    {
        if (enabled) Join();
    }

    internal override void OnHierarchyDeactivated() => Leave();

    internal override void OnEnabledChanged()
    {
        if (enabled && gameObject.activeInHierarchy && !IsBeingDestroyed) Join();
        else if (!enabled) Leave();
    }

    internal override void RunDisableForDestruction() => Leave();

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        InWorld = false;
    }

    /// <summary>The nearest body not being destroyed on the collider's object or above it.</summary>
    private protected TBody? NearestLiveInParents<TBody>() where TBody : Component
    {
        if (IsDestroyed) return null;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            TBody? found = t.gameObject.GetComponent<TBody>();
            if (found.Exists() && !found.IsBeingDestroyed) return found;
        }
        return null;
    }

    private protected abstract void JoinWorld();

    private protected abstract void LeaveWorld();

    private void Join()
    {
        if (InWorld || IsBeingDestroyed) return;
        InWorld = true;
        JoinWorld();
    }

    private void Leave()
    {
        if (!InWorld) return;
        InWorld = false;
        LeaveWorld();
    }
}
