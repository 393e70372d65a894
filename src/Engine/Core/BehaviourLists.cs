namespace Engine;

/// <summary>Per-message lists of running behaviours whose type overrides that message.</summary>
internal static class BehaviourLists
{
    public const int SlotCount = 7;

    public static readonly CallList Update = new(0);
    public static readonly CallList FixedUpdate = new(1);
    public static readonly CallList LateUpdate = new(2);
    public static readonly CallList ApplicationFocus = new(3);
    public static readonly CallList ApplicationPause = new(4);
    public static readonly CallList ApplicationQuit = new(5);

    /// <summary>Running behaviours whose Start has not run yet.</summary>
    public static readonly CallList PendingStart = new(6);

    // Set up with the lists, so any behaviour that could hear the quit is reached.
    static BehaviourLists() => Application.quitting += Application.DeliverQuit;

    public static void Clear()
    {
        Update.Clear();
        FixedUpdate.Clear();
        LateUpdate.Clear();
        ApplicationFocus.Clear();
        ApplicationPause.Clear();
        ApplicationQuit.Clear();
        PendingStart.Clear();
    }
}
