namespace Engine;

/// <summary>
/// The renderers one camera draws in one group, in drawing order: by sorting layer, then sorting
/// order (their sorting group's, when they are in one), then farther first (so nearer ones cover them), equal keys in the order they came.
/// Each frame's sort starts from the order of the frame before, which a scene that barely changed
/// keeps, so it costs one pass then. Reused frame after frame, so sorting allocates nothing once
/// it has grown to the scene.
/// </summary>
internal sealed class RendererQueue
{
    // Past this many moves per key, starting from the last order costs more than sorting anew.
    private const int InsertionMovesPerKey = 4;

    private static int s_sorts;

    // The keys are sorted apart from the renderers: moving entries without a reference in them
    // needs no write barrier.
    private DrawOrderKey[] _keys = new DrawOrderKey[64], _sorted = new DrawOrderKey[64];
    private Renderer[] _renderers = new Renderer[64];
    private int[] _lastRanks = new int[64], _byLastRank = new int[64];
    private int _count, _lastCount, _lastSort;

    public void Clear()
    {
        Array.Clear(_renderers, 0, _count);
        _count = 0;
    }

    public void Add(in CameraProjection camera, Renderer renderer)
    {
        if (_count == _keys.Length) Grow();
        float depth = Vector3.Dot(renderer.transform.position - camera.position, camera.forward);
        _keys[_count] = new DrawOrderKey(renderer.sortingLayerID, SortingGroup.SortingOrderOf(renderer), depth, _count);
        DrawPlace last = renderer.lastDrawPlace;
        _lastRanks[_count] = last.sort == _lastSort ? last.rank : -1;
        _renderers[_count] = renderer;
        _count++;
    }

    public void Draw(in CameraProjection camera, DrawList list)
    {
        Span<DrawOrderKey> order = _sorted.AsSpan(0, _count);
        LayOutInLastOrder(order);
        if (!InsertionSort(order, InsertionMovesPerKey * order.Length)) order.Sort();
        int sort = ++s_sorts;
        for (int rank = 0; rank < order.Length; rank++)
        {
            Renderer renderer = _renderers[order[rank].arrival];
            renderer.lastDrawPlace = new DrawPlace(sort, rank);
            renderer.Draw(camera, list);
        }
        _lastSort = sort;
        _lastCount = _count;
    }

    // The renderers drawn last frame take their places of then, the others follow in the order they came.
    private void LayOutInLastOrder(Span<DrawOrderKey> into)
    {
        Span<int> byLastRank = _byLastRank.AsSpan(0, _lastCount);
        byLastRank.Fill(-1);
        for (int i = 0; i < _count; i++)
        {
            int rank = _lastRanks[i];
            // A copied renderer brings its original's place along: the first to claim a place keeps it.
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
        Array.Resize(ref _renderers, size);
        Array.Resize(ref _lastRanks, size);
        Array.Resize(ref _byLastRank, size);
    }
}
