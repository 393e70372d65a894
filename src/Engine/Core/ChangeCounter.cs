namespace Engine;

/// <summary>
/// Numbers the changes of what the frame's drawing is worked out from (placements, renderers,
/// materials, textures, sorting groups, camera views), in the order they happen, one count for
/// all of them: a value worked out when the count stood at some number is still good while every
/// input's last change has a number no greater. Assets may be made on a loading thread, so the
/// count is taken atomically: a number is never given twice.
/// </summary>
internal static class ChangeCounter
{
    private static long s_last;

    /// <summary>The number of the latest change.</summary>
    public static long last => Volatile.Read(ref s_last);

    /// <summary>Numbers a change that happens now.</summary>
    public static long Next() => Interlocked.Increment(ref s_last);
}
