namespace Engine;

/// <summary>The application events that reach the running behaviours.</summary>
public static partial class Application
{
    /// <summary>The desktop reports that the window gained or lost the focus.</summary>
    internal static void NotifyFocus(bool hasFocus)
    {
        isFocused = hasFocus;
        BehaviourLists.ApplicationFocus.ForEach(b => b.RunApplicationFocus(hasFocus));
    }

    /// <summary>The desktop reports that the application was paused (minimised) or resumed.</summary>
    internal static void NotifyPause(bool paused) =>
        BehaviourLists.ApplicationPause.ForEach(b => b.RunApplicationPause(paused));

    private static bool s_quitDelivered;

    /// <summary>
    /// Sends OnApplicationQuit on the main thread when <see cref="Quit(int)"/> is called, once per quit:
    /// the desktop loop calls it again on its way out, for a quit asked from another thread.
    /// </summary>
    internal static void DeliverQuit()
    {
        if (!MainThread.IsMainThread)
        {
            MainThread.Post(DeliverQuit);
            return;
        }
        if (s_quitDelivered) return;
        s_quitDelivered = true;
        BehaviourLists.ApplicationQuit.ForEach(static b => b.RunApplicationQuit());
    }
}
