namespace Lua;

/// <summary>
/// Host objects that Lua holds, by slot number. A user object carries its slot; the reverse map
/// gives one live slot per object, so a second push finds the first user object again.
/// </summary>
internal sealed class ObjectTable
{
    private object?[] _slots = new object?[1024];
    private readonly Stack<int> _free = new();
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _next = 1;

    public int Count => _slotOf.Count;

    public object? Get(int slot) => (uint)slot < (uint)_next ? _slots[slot] : null;

    public bool TryGetSlot(object obj, out int slot) => _slotOf.TryGetValue(obj, out slot);

    public int Add(object obj)
    {
        int slot;
        if (_free.Count > 0) slot = _free.Pop();
        else
        {
            slot = _next++;
            if (slot == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        }
        _slots[slot] = obj;
        _slotOf[obj] = slot;
        return slot;
    }

    /// <summary>Lets go of the object in a slot; the object keeps a newer slot if it has one.</summary>
    public void Free(int slot)
    {
        if ((uint)slot >= (uint)_next || _slots[slot] is not { } obj) return;
        _slots[slot] = null;
        if (_slotOf.TryGetValue(obj, out int current) && current == slot) _slotOf.Remove(obj);
        _free.Push(slot);
    }
}
