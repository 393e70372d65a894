using Engine;

namespace Extends;

/// <summary>Fires a listener list: each listener in its own guarded call, so one that fails stops neither the others nor the step that fired them.</summary>
internal static class ListenerList
{
    /// <param name="listeners">the list as it was when the firing began</param>
    /// <param name="name">the list's full name, logged with a failure</param>
    public static void Fire(Action? listeners, string name)
    {
        if (listeners is null) return;
        foreach (Delegate listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Debug.LogError($"A listener of {name} failed: {e.Message}");
            }
        }
    }
}
