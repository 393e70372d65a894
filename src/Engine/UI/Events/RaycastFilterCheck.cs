namespace Engine;

/// <summary>
/// Whether the ray-cast filters at and above an object let one screen point through, worked out
/// once per object for one ray cast: the graphics of a deep hierarchy share their parents' answers
/// instead of each asking every filter above it again.
/// </summary>
internal sealed class RaycastFilterCheck(Vector2 point, Camera? eventCamera)
{
    private readonly Dictionary<Transform, bool> _passes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _climbed = [];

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

    private bool OwnFiltersPass(Transform t)
    {
        foreach (var filter in t.GetComponents<ICanvasRaycastFilter>())
        {
            if (filter is Behaviour { isActiveAndEnabled: false }) continue;
            if (!filter.IsRaycastLocationValid(point, eventCamera)) return false;
        }
        return true;
    }
}
