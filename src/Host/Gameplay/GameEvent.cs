using Engine;

/// <summary>
/// An event asset that scripts raise without knowing who answers: every registered
/// <see cref="GameEventListener"/> fires its response of the raise's payload kind, the latest
/// registered first. A raise walks the listeners as they were when it began, so responses that
/// register or unregister listeners neither stop it nor make it skip anyone.
/// </summary>
public sealed class GameEvent : ScriptableObject
{
    public readonly List<GameEventListener> eventListeners = [];

    /// <summary>Appends the listener; a second registration makes it answer twice.</summary>
    public void RegisterListener(GameEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        eventListeners.Add(listener);
    }

    /// <summary>Removes the listener's first registration, if it has one.</summary>
    public void UnRegisterListener(GameEventListener? listener)
    {
        if (listener is not null) eventListeners.Remove(listener);
    }

    public void Raise()
    {
        foreach (GameEventListener listener in Snapshot()) listener.OnEventRaised();
    }

    public void RaiseInt(int value)
    {
        foreach (GameEventListener listener in Snapshot()) listener.OnEventRaised(value);
    }

    public void RaiseFloat(float value)
    {
        foreach (GameEventListener listener in Snapshot()) listener.OnEventRaised(value);
    }

    public void RaiseBool(bool value)
    {
        foreach (GameEventListener listener in Snapshot()) listener.OnEventRaised(value);
    }

    public void RaiseString(string? value)
    {
        foreach (GameEventListener listener in Snapshot()) listener.OnEventRaised(value);
    }

    public void RaiseObject(Engine.Object? value)
    {
        foreach (GameEventListener listener in Snapshot()) listener.OnEventRaised(value);
    }

    /// <summary>The live listeners, latest registered first.</summary>
    private GameEventListener[] Snapshot()
    {
        var snapshot = new GameEventListener[eventListeners.Count];
        int count = 0;
        for (int i = eventListeners.Count - 1; i >= 0; i--)
        {
            if (eventListeners[i].Exists()) snapshot[count++] = eventListeners[i];
        }
        return count == snapshot.Length ? snapshot : snapshot[..count];
    }
}
