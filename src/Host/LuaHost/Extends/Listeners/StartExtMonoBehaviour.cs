using Engine;

namespace Extends;

/// <summary>
/// Listener lists fired at the component's first frame, at each enable and at each disable.
/// A listener that fails ends its firing: the later ones are not called and the failure goes on
/// to the engine's step, which logs it as any component's.
/// </summary>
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

    protected override void Start() => mStartListeners?.Invoke();

    protected override void OnEnable() => mOnEnableListeners?.Invoke();

    protected override void OnDisable() => mOnDisableListeners?.Invoke();
}
