using Engine;

namespace Extends;

/// <summary>Listener lists fired at the component's first frame, at each enable and at each disable.</summary>
public sealed class StartExtMonoBehaviour : MonoBehaviour
{
    // One do-nothing listener heads every list, so no list is ever empty.
    private static readonly Action s_startNothing = static () => { };
    private static readonly Action s_enableNothing = static () => { };
    private static readonly Action s_disableNothing = static () => { };

    public event Action? mStartListeners = s_startNothing;

    public event Action? mOnEnableListeners = s_enableNothing;

    public event Action? mOnDisableListeners = s_disableNothing;

    /// <summary>The current lists, for the Lua API's removal, which looks for a listener by its function.</summary>
    internal Action? StartListeners => mStartListeners;

    internal Action? OnEnableListeners => mOnEnableListeners;

    internal Action? OnDisableListeners => mOnDisableListeners;

    /// <exception cref="NullReferenceException">no object</exception>
    public static StartExtMonoBehaviour getStartExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<StartExtMonoBehaviour>(gameObject);

    protected override void Start() => ListenerList.Fire(mStartListeners, "Extends.StartExtMonoBehaviour.mStartListeners");

    protected override void OnEnable() => ListenerList.Fire(mOnEnableListeners, "Extends.StartExtMonoBehaviour.mOnEnableListeners");

    protected override void OnDisable() => ListenerList.Fire(mOnDisableListeners, "Extends.StartExtMonoBehaviour.mOnDisableListeners");
}
