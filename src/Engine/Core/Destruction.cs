namespace Engine;

/// <summary>Destruction requests: those of the frame run at its end, delayed ones once their scaled time is due.</summary>
internal static class Destruction
{
    private static readonly List<Object> s_endOfFrame = [];
    private static readonly List<(Object Target, float DueTime)> s_delayed = [];

    public static void Schedule(Object? obj, float delay)
    {
        if (!obj.Exists()) return;
        if (obj is Transform)
        {
            Debug.LogError($"Destroying the transform of '{obj.name}' is not allowed; destroy its game object instead.");
            return;
        }
        if (delay > 0f) s_delayed.Add((obj, Time.time + delay));
        else s_endOfFrame.Add(obj);
    }

    public static void DestroyNow(Object obj)
    {
        if (obj.IsDestroyed || obj.IsBeingDestroyed) return;
        if (obj is Transform)
        {
            Debug.LogError($"Destroying the transform of '{obj.name}' is not allowed; destroy its game object instead.");
            return;
        }
        obj.DestroyNow();
    }

    /// <summary>Runs at the end of every frame; objects destroyed by these destructions go in the same pass.</summary>
    public static void RunDue()
    {
        float now = Time.time;
        for (int i = s_delayed.Count - 1; i >= 0; i--)
        {
            if (s_delayed[i].DueTime > now) continue;
            s_endOfFrame.Add(s_delayed[i].Target);
            s_delayed.RemoveAt(i);
        }
        for (int i = 0; i < s_endOfFrame.Count; i++)
        {
            Object target = s_endOfFrame[i];
            if (target.Exists()) DestroyNow(target);
        }
        s_endOfFrame.Clear();
    }

    public static void Reset()
    {
        s_endOfFrame.Clear();
        s_delayed.Clear();
    }
}
