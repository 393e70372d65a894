using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Puts the keys of one queue in drawing order each frame. The sort starts from the order of the
/// frame before, which a scene that barely changed keeps, so it costs one pass then; past a few
/// moves per key it sorts anew; when every key is the one it was, at the same index, the last
/// order stands. Reused frame after frame, so it allocates nothing once it has grown to the scene.
/// </summary>
internal sealed class DrawOrder
{
    // Past this many moves per key, starting from the last order costs more than sorting anew.
    private const int InsertionMovesPerKey = 4;

    private DrawOrderKey[] _keys = new DrawOrderKey[64], _sorted = new DrawOrderKey[64];
    private int[] _lastRanks = new int[64], _byLastRank = new int[64], _ranks = new int[64];
    private int _count, _lastCount, _kept;

    public void Clear()
    {
        _count = 0;
        _kept = 0;
    }

    /// <summary>Adds the key of the next arrival, with the index it arrived at last time (-1 when it was not there).</summary>
    public void Add(DrawOrderKey key, int lastArrival)
    {
        // The same key at the same index as last time keeps its place: most moves leave a sprite's
        // depth, and so its key, as it was.
        if (lastArrival == _count && _count < _lastCount && _keys[_count].CompareTo(key) == 0)
        {
            Keep();
            return;
        }
        if (_count == _keys.Length) Grow();
        _keys[_count] = key;
        // The ranks are still the last sort's until this one ends.
        _lastRanks[_count] = (uint)lastArrival < (uint)_lastCount ? _ranks[lastArrival] : -1;
        _count++;
    }

    /// <summary>Adds the next arrival with the key it had last time, when it arrived at this same index.</summary>
    /// <exception cref="InvalidOperationException">there was no such arrival last time</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Keep()
    {
        if (_count >= _lastCount) ThrowNotKept();
        // The key is still in its place from last time.
        _lastRanks[_count] = _ranks[_count];
        _count++;
        _kept++;
    }

    [DoesNotReturn]
    private void ThrowNotKept() => throw new InvalidOperationException($"Arrival {_count} cannot keep its key: the last sort had {_lastCount}.");

    /// <summary>The keys in drawing order.</summary>
    public ReadOnlySpan<DrawOrderKey> Sort()
    {
        Span<DrawOrderKey> order = _sorted.AsSpan(0, _count);
        if (_kept == _count && _count == _lastCount) return order;
        LayOutInLastOrder(order);
        if (!InsertionSort(order, InsertionMovesPerKey * order.Length)) order.Sort();
        for (int rank = 0; rank < order.Length; rank++) _ranks[order[rank].arrival] = rank;
        _lastCount = _count;
        return order;
    }

    // The keys ranked last time take their ranks of then, the others follow in the order they came.
    private void LayOutInLastOrder(Span<DrawOrderKey> into)
    {
        Span<int> byLastRank = _byLastRank.AsSpan(0, _lastCount);
        byLastRank.Fill(-1);
        for (int i = 0; i < _count; i++)
        {
            int rank = _lastRanks[i];
            // A copied renderer brings its original's rank along: the first to claim a rank keeps it.
            if ((uint)rank < (uint)byLastRank.Length && byLastRank[rank] < 0) byLastRank[rank] = i;
            else _lastRanks[i] = -1;
        }
        int next = 0;
        foreach (int arrival in byLastRank)
            if (arrival >= 0) into[next++] = _keys[arrival];
        for (int i = 0; i < _count; i++)
            if (_lastRanks[i] < 0) into[next++] = _keys[i];
    }

    // Sorts by moving each key back past the greater ones before it; gives up (the keys all still
    // there, in some order) once it has moved more than the budget.
    private static bool InsertionSort(Span<DrawOrderKey> keys, int budget)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            DrawOrderKey key = keys[i];
            int j = i - 1;
            if (keys[j].CompareTo(key) <= 0) continue;
            do
            {
                keys[j + 1] = keys[j];
                j--;
            }
            while (j >= 0 && keys[j].CompareTo(key) > 0);
            keys[j + 1] = key;
            budget -= i - 1 - j;
            if (budget < 0) return false;
        }
        return true;
    }

    private void Grow()
    {
        int size = _count * 2;
        Array.Resize(ref _keys, size);
        Array.Resize(ref _sorted, size);
        Array.Resize(ref _lastRanks, size);
        Array.Resize(ref _byLastRank, size);
        Array.Resize(ref _ranks, size);
    }
}
