namespace Engine;

/// <summary>
/// Phone services without a desktop counterpart. A vibration is only announced to listeners
/// (a desktop shell may flash or shake the window); there is no full-screen movie player.
/// </summary>
public static class Handheld
{
    /// <summary>Raised on the calling thread for every <see cref="Vibrate"/>.</summary>
    public static event Action? vibrated;

    public static void Vibrate() => vibrated?.Invoke();

    public static bool PlayFullScreenMovie(string path) => PlayFullScreenMovie(path, Color.black);

    /// <summary>Always false here: nothing was played.</summary>
    public static bool PlayFullScreenMovie(string path, Color bgColor)
    {
        Debug.LogWarning($"PlayFullScreenMovie: no movie player on this platform, '{path}' not played");
        return false;
    }
}
