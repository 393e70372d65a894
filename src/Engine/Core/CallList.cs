namespace Engine;

/// <summary>
/// The behaviours that receive one per-frame message. Removal leaves a hole that is closed after
/// the next pass; members added during a pass wait for the next one.
/// </summary>
internal sealed class CallList(int slotIndex)
{
    private readonly List<MonoBehaviour?> _items = [];
    private int _passDepth;
    private bool _hasHoles;

    public void Add(MonoBehaviour behaviour)
    {
        if (behaviour.ListSlots[slotIndex] >= 0) return;
        behaviour.ListSlots[slotIndex] = _items.Count;
        _items.Add(behaviour);
    }

    public void Remove(MonoBehaviour behaviour)
    {
        int slot = behaviour.ListSlots[slotIndex];
        if (slot < 0) return;
        behaviour.ListSlots[slotIndex] = -1;
        _items[slot] = null;
        _hasHoles = true; // closed after the next pass, so mass removals stay linear
    }

    public void ForEach(Action<MonoBehaviour> call)
    {
        _passDepth++;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                MonoBehaviour? behaviour = _items[i];
                if (behaviour is not null) call(behaviour);
            }
        }
        finally
        {
            _passDepth--;
            if (_passDepth == 0 && _hasHoles) Compact();
        }
    }

    public void Clear()
    {
        foreach (MonoBehaviour? behaviour in _items)
        {
            if (behaviour is not null) behaviour.ListSlots[slotIndex] = -1;
        }
        _items.Clear();
        _hasHoles = false;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            MonoBehaviour? behaviour = _items[read];
            if (behaviour is null) continue;
            behaviour.ListSlots[slotIndex] = write;
            _items[write++] = behaviour;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }
}
