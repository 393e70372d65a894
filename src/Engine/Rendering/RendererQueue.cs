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

    // The last pass of a queue that has none finished: no renderer's slot has it.
    private const int NoPass = -1;

    private readonly DrawOrder _order = new();

    // Each renderer draws here as it comes, in the order of the renderer list, which is mostly the
    // order of their objects in memory: drawing them in drawing order would chase their objects
    // across the heap. Their vertices are copied out in drawing order at the end.
    private readonly DrawList _staging = new();

    // While every renderer of the pass is a sprite of one quad, which most are, each writes its
    // quad here at its arrival and the quads are copied out in drawing order, six vertices at a
    // time with no command per renderer. The first that draws otherwise moves them into the staging list.
    private ScreenVertex[] _quads = new ScreenVertex[64 * DrawList.QuadVertices];
    private QuadLook[] _quadLooks = new QuadLook[64];
    private bool _quadsOnly;
    // How many arrivals wrote their quads before the first that drew otherwise, in this pass and
    // in the last: the last pass's quads are still in place for the renderers that come again unchanged.
    private int _quadCount, _lastQuadCount;

    // The camera's view of the last pass, and the last change of it or of the sorting groups.
    private CameraProjection _view;
    private long _viewChanged, _sharedInputsChanged;

    private VertexRun[] _runs = new VertexRun[64], _inOrder = new VertexRun[64];
    private int[] _arrivalsInOrder = new int[64];
    private int _count, _pass, _lastPass;
    private bool _drawn;

    public void Begin(in CameraProjection view)
    {
        // A pass cut short left its slots and keys half made.
        _lastPass = _drawn ? _pass : NoPass;
        _drawn = false;
        _pass = ++s_passes;
        _lastQuadCount = _quadsOnly ? _count : _quadCount;
        _count = 0;
        _quadsOnly = true;
        _order.Clear();
        _staging.Begin(0, 0); // holds vertices only: its size is never read
        if (!view.SameAs(_view))
        {
            _view = view;
            _viewChanged = ChangeCounter.Next();
        }
        _sharedInputsChanged = Math.Max(_viewChanged, SortingGroup.lastChange);
    }

    /// <summary>Takes the renderer's place in the order and what it draws.</summary>
    public void Add(in CameraProjection camera, Renderer renderer)
    {
        if (_count == _runs.Length) Grow();
        QueueSlot last = renderer.lastQueueSlot;
        if (last.pass == _lastPass && last.arrival == _count && renderer is SpriteRenderer kept && last.workedOut >= Math.Max(_sharedInputsChanged, kept.lastLookChange))
        {
            bool quadInPlace = _quadsOnly && _count < _lastQuadCount;
            if (last.workedOut >= kept.transform.placementChanged)
            {
                // Nothing it is worked out from changed since it came here last pass: its key, and its quad if it drew one, are still in place.
                _order.Keep();
                if (quadInPlace)
                {
                    renderer.lastQueueSlot = last with { pass = _pass };
                    _count++;
                    return;
                }
                DrawAtArrival(camera, renderer);
            }
            else if (quadInPlace) MoveKept(camera, kept, last);
            else WorkOut(camera, renderer, last);
        }
        else WorkOut(camera, renderer, last);
        renderer.lastQueueSlot = new QueueSlot(_pass, _count, ChangeCounter.last);
        _count++;
    }

    // Apart from Add, so that the check of a kept renderer stays small and this keeps its helpers inlined.
    private void WorkOut(in CameraProjection camera, Renderer renderer, QueueSlot last)
    {
        AddKey(camera, renderer, last);
        DrawAtArrival(camera, renderer);
    }

    private void AddKey(in CameraProjection camera, Renderer renderer, QueueSlot last)
    {
        float depth = Vector3.Dot(renderer.transform.position - camera.position, camera.forward);
        _order.Add(new DrawOrderKey(renderer.sortingLayerID, SortingGroup.SortingOrderOf(renderer), depth, _count), last.pass == _lastPass ? last.arrival : -1);
    }

    // Only its placement changed since it wrote its quad here last pass: its key is worked out anew and its quad moved.
    private void MoveKept(in CameraProjection camera, SpriteRenderer sprite, QueueSlot last)
    {
        AddKey(camera, sprite, last);
        sprite.MoveQuad(camera, _quads.AsSpan(_count * DrawList.QuadVertices));
    }

    // Writes what the renderer draws at its arrival: its quad, while every renderer so far drew one, else into the staging list.
    private void DrawAtArrival(in CameraProjection camera, Renderer renderer)
    {
        if (_quadsOnly)
        {
            if (renderer is SpriteRenderer sprite && sprite.TryWriteQuad(camera, _quads.AsSpan(_count * DrawList.QuadVertices), out Texture2D? texture, out float flash))
            {
                _quadLooks[_count] = new QuadLook(texture, Math.Clamp(flash, 0f, 1f));
                return;
            }
            StageQuads();
        }
        VertexRun run = StagingEnd();
        renderer.Draw(camera, _staging);
        _runs[_count] = run with { end = _staging.vertexCount };
    }

    /// <summary>Adds what the renderers drew to the list, in drawing order.</summary>
    public void Draw(DrawList list)
    {
        ReadOnlySpan<DrawOrderKey> order = _order.Sort();
        _drawn = true;
        int rank = 0;
        if (_quadsOnly)
        {
            Span<int> arrivals = _arrivalsInOrder.AsSpan(0, _count);
            foreach (DrawOrderKey key in order) arrivals[rank++] = key.arrival;
            list.AddQuadsOf(_quads, _quadLooks, arrivals);
            return;
        }
        Span<VertexRun> inOrder = _inOrder.AsSpan(0, _count);
        foreach (DrawOrderKey key in order) inOrder[rank++] = _runs[key.arrival];
        list.AddTrianglesOf(_staging, inOrder);
    }

    // The quads written so far go into the staging list as their renderers would have drawn them there.
    private void StageQuads()
    {
        _quadsOnly = false;
        _quadCount = _count;
        for (int q = 0; q < _count; q++)
        {
            VertexRun run = StagingEnd();
            _staging.AddTriangles(_quadLooks[q].texture, _quads.AsSpan(q * DrawList.QuadVertices, DrawList.QuadVertices), _quadLooks[q].flash);
            _runs[q] = run with { end = _staging.vertexCount };
        }
    }

    // An empty run at the staging list's end: the next vertex joins the last command, or the next when it draws otherwise.
    private VertexRun StagingEnd() => new(Math.Max(0, _staging.commandCount - 1), _staging.vertexCount, _staging.vertexCount);

    private void Grow()
    {
        int size = _count * 2;
        Array.Resize(ref _runs, size);
        Array.Resize(ref _inOrder, size);
        Array.Resize(ref _arrivalsInOrder, size);
        Array.Resize(ref _quads, size * DrawList.QuadVertices);
        Array.Resize(ref _quadLooks, size);
    }
}
