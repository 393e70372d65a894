using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// Answers the engine's requests for sprite atlases it does not have by asking one Lua function,
/// which gets the atlas tag and returns the atlas.
/// </summary>
public class AtlasManager : MonoBehaviour
{
    private static AtlasManager? s_instance;
    private LuaFunction? _callback;

    /// <summary>The manager; none once it has been destroyed.</summary>
    public static AtlasManager? Instanse => s_instance.Exists() ? s_instance : null;

    /// <summary>Lets go of the manager of the world being reset.</summary>
    internal static void Forget() => s_instance = null;

    /// <summary>Setting releases the function held before, even when it is the same one.</summary>
    public LuaFunction? atlasRequested_CallBack
    {
        get => _callback;
        set
        {
            removeAtlasRequested_CallBack();
            _callback = value;
        }
    }

    /// <summary>Releases the held function; from then on requests go unanswered.</summary>
    public void removeAtlasRequested_CallBack()
    {
        if (_callback is { IsAlive: true } callback) callback.Dispose();
    }

    protected override void Awake()
    {
        s_instance = this;
        SpriteAtlasManager.atlasRequested += OnAtlasRequested;
    }

    protected override void OnDestroy()
    {
        removeAtlasRequested_CallBack();
        SpriteAtlasManager.atlasRequested -= OnAtlasRequested;
    }

    /// <summary>
    /// Hands the tag to the Lua function and its first result, which must be an atlas, to the engine.
    /// Without a live function the request stays unanswered; so it does when the function returns
    /// nothing. Another result is an error, raised to the engine.
    /// </summary>
    public void OnAtlasRequested(string tag, Action<SpriteAtlas> callback)
    {
        var function = _callback;
        if (function is null || !function.IsAlive) return;
        object? first = function.Invoke(tag) is [var result, ..] ? result : null;
        switch (first)
        {
            case SpriteAtlas atlas when atlas.Exists():
                callback(atlas);
                break;
            case null or SpriteAtlas:
                break;
            default:
                throw new InvalidCastException($"{TypeNames.Of(typeof(SpriteAtlas))} expected, got {TypeNames.Of(first.GetType())}");
        }
    }
}
