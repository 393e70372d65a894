/*
 * Keeps a component's own on/off flag and calls a hook only when it really changes;
 * isActiveAndEnabled joins that flag with destruction and hierarchy state.
 */
namespace Engine;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    internal virtual void OnEnabledChanged()
    {
    }
}
