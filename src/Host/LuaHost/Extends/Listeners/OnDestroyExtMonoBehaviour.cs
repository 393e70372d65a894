using Engine;

namespace Extends;

/// <summary>A listener list fired at the component's destruction.</summary>
public sealed class OnDestroyExtMonoBehaviour : MonoBehaviour
{
    private static readonly Action s_destroyNothing = static () => { };

    public event Action? mOnDestroyListeners = s_destroyNothing;

    /// <summary>The current list, for the Lua API's removal, which looks for a listener by its function.</summary>
    internal Action? OnDestroyListeners => mOnDestroyListeners;

    /// <exception cref="NullReferenceException">no object</exception>
    public static OnDestroyExtMonoBehaviour getOnDestroyExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<OnDestroyExtMonoBehaviour>(gameObject);

    /// <summary>
    /// A listener that fails ends the firing and is dropped here, so the destruction goes on; a Lua
    /// listener has already logged its error, and a second report would only repeat it.
    /// </summary>
    protected override void OnDestroy()
    {
        try
        {
            mOnDestroyListeners?.Invoke();
        }
        catch (Exception)
        {
        }
    }
}
