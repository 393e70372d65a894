namespace Engine;

/// <summary>
/// Where the game hands its events to the TalkingData analytics SDK. No analytics SDK runs on the
/// desktop: an event goes to the <see cref="Sink"/> a driver (a test, a platform) attaches, and
/// is dropped when none is attached.
/// </summary>
public static class TalkingDataGA
{
    /// <summary>Receives each event as the analytics SDK would; what it throws reaches the sender.</summary>
    public static Action<string, Dictionary<string, object?>>? Sink { get; set; }

    public static void OnEvent(string actionId, Dictionary<string, object?> parameters) => Sink?.Invoke(actionId, parameters);
}
