namespace Engine;

/// <summary>
/// Numbers the changes of what the frame's drawing is worked out from (placements, renderers,
/// materials, textures, sorting groups, camera views), in the order they happen, one count for
/// all of them: a value worked out when the count stood at some number is still good while every
/// input's last change has a number no greater. The engine's world runs on one thread, as does this.
/// </summary>
internal static class ChangeCounter
{
    /// <summary>The number of the latest change.</summary>
    public static long last { get; private set; }

    /// <summary>Numbers a change that happens now.</summary>
    public static long Next() => ++last;
}
