namespace Engine;

/// <summary>
/// The members of a physics world in the order they joined, which is the order the world walks
/// them in. Leaving takes constant time, so a crowd leaving at once costs in proportion to the
/// crowd: it leaves a gap that walks skip and the next walk to start closes.
/// </summary>
internal sealed class JoinOrderList<T> where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _gaps;
    private int _walks;

    public void Add(T item)
    {
        if (!_slots.TryAdd(item, _items.Count)) return;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        if (!_slots.Remove(item, out int slot)) return;
        _items[slot] = null;
        _gaps++;
    }

    public void Clear()
    {
        _items.Clear();
        _slots.Clear();
        _gaps = 0;
    }

    /// <summary>Members that join during the walk are walked too; those that leave are skipped.</summary>
    public Enumerator GetEnumerator()
    {
        if (_walks == 0 && _gaps > 0) CloseGaps();
        _walks++;
        return new Enumerator(this);
    }

    private void CloseGaps()
    {
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            T? item = _items[i];
            if (item is null) continue;
            _items[kept] = item;
            _slots[item] = kept;
            kept++;
        }
        _items.RemoveRange(kept, _items.Count - kept);
        _gaps = 0;
    }

    public struct Enumerator : IDisposable
    {
        private readonly JoinOrderList<T> _list;
        private int _index;

        internal Enumerator(JoinOrderList<T> list)
        {
            _list = list;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        public bool MoveNext()
        {
            List<T?> items = _list._items;
            while (++_index < items.Count)
            {
                T? item = items[_index];
                if (item is null) continue;
                Current = item;
                return true;
            }
            return false;
        }

        public void Dispose() => _list._walks--;
    }
}
