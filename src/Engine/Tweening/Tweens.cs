namespace Engine.Tweening;

/// <summary>
/// Makes tweens and runs them: the engine loop steps every active tween once a frame after the
/// updates, on scaled frame time. A tween made during a frame first moves on the next one.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> s_active = [];
    private static readonly List<Tween> s_new = [];

    public static FloatTween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new FloatTween(getter, setter, endValue, duration));

    public static PathTween DoPath(Transform transform, Vector3[] wayPoints, float duration, PathType pathType, PathMode pathMode, int resolution) =>
        Add(new PathTween(transform, wayPoints, duration, pathType, pathMode, resolution, local: false));

    public static PathTween DoLocalPath(Transform transform, Vector3[] wayPoints, float duration, PathType pathType, PathMode pathMode, int resolution) =>
        Add(new PathTween(transform, wayPoints, duration, pathType, pathMode, resolution, local: true));

    /// <summary>Kills every active tween whose target is the object; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var matching = s_active.Concat(s_new).Where(t => t.IsActive && Equals(t.Target, target)).ToList();
        foreach (Tween tween in matching) tween.Kill(complete);
        return matching.Count;
    }

    internal static void Step(float deltaTime)
    {
        foreach (Tween tween in s_active)
        {
            try
            {
                tween.Advance(deltaTime);
            }
            catch (Exception e)
            {
                tween.Kill();
                Debug.LogException(e);
            }
        }
        s_active.RemoveAll(static t => !t.IsActive);
        foreach (Tween tween in s_new)
            if (tween.IsActive) s_active.Add(tween);
        s_new.Clear();
    }

    internal static void Reset()
    {
        s_active.Clear();
        s_new.Clear();
    }

    private static T Add<T>(T tween) where T : Tween
    {
        s_new.Add(tween);
        return tween;
    }
}
