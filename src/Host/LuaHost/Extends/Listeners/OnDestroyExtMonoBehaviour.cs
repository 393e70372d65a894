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

    protected override void OnDestroy() => ListenerList.Fire(mOnDestroyListeners, "Extends.OnDestroyExtMonoBehaviour.mOnDestroyListeners");
}
