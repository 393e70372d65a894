namespace Engine;

/// <summary>
/// The renderers one camera draws in one group, in drawing order: by sorting layer, then sorting
/// order (their sorting group's, when they are in one), then farther first (so nearer ones cover them), equal keys in the order they came.
/// Reused frame after frame, so sorting allocates nothing once it has grown to the scene.
/// </summary>
internal sealed class RendererQueue
{
    // The keys are sorted apart from the renderers: moving entries without a reference in them
    // needs no write barrier.
    private Entry[] _entries = new Entry[64];
    private Renderer[] _renderers = new Renderer[64];
    private int _count;

    private readonly record struct Entry(int Layer, int Order, float Depth, int Arrival);

    public void Clear()
    {
        Array.Clear(_renderers, 0, _count);
        _count = 0;
    }

    public void Add(in CameraProjection camera, Renderer renderer)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
            Array.Resize(ref _renderers, _count * 2);
        }
        float depth = Vector3.Dot(renderer.transform.position - camera.position, camera.forward);
        _entries[_count] = new Entry(renderer.sortingLayerID, SortingGroup.SortingOrderOf(renderer), depth, _count);
        _renderers[_count] = renderer;
        _count++;
    }

    public void Draw(CameraProjection camera, DrawList list)
    {
        Span<Entry> entries = _entries.AsSpan(0, _count);
        entries.Sort(static (a, b) =>
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c == 0) c = a.Order.CompareTo(b.Order);
            if (c == 0) c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Arrival.CompareTo(b.Arrival);
        });
        foreach (Entry entry in entries) _renderers[entry.Arrival].Draw(camera, list);
    }
}
