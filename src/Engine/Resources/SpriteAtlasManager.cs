namespace Engine;

/// <summary>
/// Where the engine asks for an atlas it does not have: listeners of <see cref="atlasRequested"/> get
/// the tag and a callback to hand the atlas to.
/// </summary>
public static class SpriteAtlasManager
{
    public static event Action<string, Action<SpriteAtlas>>? atlasRequested;

    /// <summary>Raised when a listener hands over an atlas.</summary>
    public static event Action<SpriteAtlas>? atlasRegistered;

    /// <summary>
    /// Asks the listeners for the atlas of <paramref name="tag"/>; each may answer through the
    /// callback, at once or later. A failing listener is logged and the others are still asked.
    /// Returns false when nobody listens.
    /// </summary>
    public static bool RequestAtlas(string tag, Action<SpriteAtlas> onAtlas)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(onAtlas);
        var listeners = atlasRequested;
        if (listeners is null) return false;
        void Deliver(SpriteAtlas atlas)
        {
            ArgumentNullException.ThrowIfNull(atlas);
            atlasRegistered?.Invoke(atlas);
            onAtlas(atlas);
        }
        foreach (var listener in listeners.GetInvocationList().Cast<Action<string, Action<SpriteAtlas>>>())
        {
            try
            {
                listener(tag, Deliver);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        return true;
    }
}
