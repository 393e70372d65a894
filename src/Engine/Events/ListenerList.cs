namespace Engine;

/// <summary>
/// The run-time listeners of an event list, in the order added. Invocations run over a snapshot,
/// so listeners added or removed meanwhile take effect from the next one; the snapshot is kept
/// until the list changes, so invoking an unchanged list allocates nothing.
/// </summary>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = [];
    private TListener[]? _snapshot;

    public TListener[] Snapshot => _snapshot ??= [.. _listeners];

    public void Add(TListener call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _snapshot = null;
    }

    /// <summary>Removes the first listener equal to <paramref name="call"/>; nothing happens when there is none.</summary>
    public void Remove(TListener call)
    {
        if (_listeners.Remove(call)) _snapshot = null;
    }

    public void Clear()
    {
        _listeners.Clear();
        _snapshot = null;
    }
}
