namespace Engine;

/// <summary>
/// Whether the ray-cast filters at and above an object let one screen point through, worked out
/// once per object for one ray cast: the graphics of a deep hierarchy share their parents' answers
/// instead of each asking every filter above it again. <see cref="Start"/> begins another ray cast
/// with the same check, keeping its room.
/// </summary>
internal sealed class RaycastFilterCheck
{
    private readonly Dictionary<Transform, bool> _passes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _climbed = [];
    private Vector2 _point;
    private Camera? _eventCamera;

    public RaycastFilterCheck(Vector2 point, Camera? eventCamera) => Start(point, eventCamera);

    /// <summary>Forgets the answers of the last ray cast and takes the point and camera of the next.</summary>
    public void Start(Vector2 point, Camera? eventCamera)
    {
        _passes.Clear();
        (_point, _eventCamera) = (point, eventCamera);
    }

    /// <summary>Every enabled filter from <paramref name="t"/> up to the first canvas that sorts by itself (or the root) must agree.</summary>
    public bool Passes(Transform t)
    {
        bool passes = true;
        for (Transform? up = t; up is not null; up = up.parent)
        {
            if (_passes.TryGetValue(up, out passes)) break;
            if (!OwnFiltersPass(up))
            {
                _passes[up] = passes = false;
                break;
            }
            _climbed.Add(up);
            passes = true;
            if (up.GetComponent<Canvas>() is { } c && c.Exists() && c.overrideSorting) break;
        }
        // The objects climbed past let the point through themselves, so they answer as what lies above them did.
        foreach (Transform climbed in _climbed) _passes[climbed] = passes;
        _climbed.Clear();
        return passes;
    }

    // By index, with no copy: a filter that changes the object's components does not break the walk.
    private bool OwnFiltersPass(Transform t)
    {
        List<Component> components = t.gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICanvasRaycastFilter filter || filter is Behaviour { isActiveAndEnabled: false }) continue;
            if (!filter.IsRaycastLocationValid(_point, _eventCamera)) return false;
        }
        return true;
    }
}
