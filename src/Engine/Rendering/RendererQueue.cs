namespace Engine;

/// <summary>
/// The renderers one camera draws in one group, in drawing order: by sorting layer, then sorting
/// order (their sorting group's, when they are in one), then farther first (so nearer ones cover them), equal keys in the order they came.
/// Reused frame after frame, so drawing allocates nothing once it has grown to the scene.
/// </summary>
internal sealed class RendererQueue
{
    // Numbers every pass of every queue, so that a renderer's slot tells which pass it came from.
    private static int s_passes;

    private readonly DrawOrder _order = new();

    // Each renderer draws here as it comes, in the order of the renderer list, which is mostly the
    // order of their objects in memory: drawing them in drawing order would chase their objects
    // across the heap. Their vertices are copied out in drawing order at the end.
    private readonly DrawList _staging = new();

    private VertexRun[] _runs = new VertexRun[64], _inOrder = new VertexRun[64];
    private int _count, _pass, _lastPass;

    public void Begin()
    {
        _lastPass = _pass;
        _pass = ++s_passes;
        _count = 0;
        _order.Clear();
        _staging.Begin(0, 0); // holds vertices only: its size is never read
    }

    /// <summary>Takes the renderer's place in the order and what it draws.</summary>
    public void Add(in CameraProjection camera, Renderer renderer)
    {
        if (_count == _runs.Length) Grow();
        float depth = Vector3.Dot(renderer.transform.position - camera.position, camera.forward);
        QueueSlot last = renderer.lastQueueSlot;
        renderer.lastQueueSlot = new QueueSlot(_pass, _count);
        _order.Add(new DrawOrderKey(renderer.sortingLayerID, SortingGroup.SortingOrderOf(renderer), depth, _count), last.pass == _lastPass ? last.arrival : -1);
        // The renderer's first vertex joins the last command, or the next when it draws otherwise.
        int firstCommand = Math.Max(0, _staging.commandCount - 1), start = _staging.vertexCount;
        renderer.Draw(camera, _staging);
        _runs[_count] = new VertexRun(firstCommand, start, _staging.vertexCount);
        _count++;
    }

    /// <summary>Adds what the renderers drew to the list, in drawing order.</summary>
    public void Draw(DrawList list)
    {
        Span<VertexRun> inOrder = _inOrder.AsSpan(0, _count);
        int rank = 0;
        foreach (DrawOrderKey key in _order.Sort()) inOrder[rank++] = _runs[key.arrival];
        list.AddTrianglesOf(_staging, inOrder);
    }

    private void Grow()
    {
        Array.Resize(ref _runs, _count * 2);
        Array.Resize(ref _inOrder, _count * 2);
    }
}
