namespace Lua;

/// <summary>
/// Event variables: the getter gives a new <see cref="EventObject"/>, <c>+</c>/<c>-</c> put a function
/// and an operation in it, and the setter applies it to the host object's listeners:
/// <code>
/// // getter:  return s.PushObject(new EventObject("Extends.Foo.mListeners"));
/// // setter:  LuaEvents.Assign&lt;Action&gt;(s, typeof(Foo), "mListeners", obj is null ? null : obj.mListeners.GetInvocationList(),
/// //              d =&gt; obj!.mListeners += d, d =&gt; obj!.mListeners -= d);
/// </code>
/// </summary>
public static class LuaEvents
{
    /// <summary>
    /// The setter's work: position 2 must be user data holding an event record. An add makes a
    /// new callback of the kind (the record's count passes to it); a remove takes out the first
    /// listener backed by the same function, hands its reference to delayed release and releases
    /// the record's own at once (a record without a function fails there). Either way the record lets go of its function.
    /// </summary>
    public static void Assign<TDelegate>(LuaStack s, Type owner, string eventName, IReadOnlyList<Delegate>? listeners,
        Action<TDelegate> add, Action<TDelegate> remove) where TDelegate : Delegate
    {
        if (s.TypeAt(2) != LuaType.UserData) throw OperatorError(owner, eventName);
        object? value = s.ReadObject(2);
        var record = (EventObject)(value ?? throw new NullReferenceException());
        switch (record.Operation)
        {
            case EventOperation.Add:
                // The record's count passes to the new listener; assigning the record again adds no second holder of it.
                add(DelegateFactory.Create<TDelegate>(record.Function));
                record.Function = null;
                break;
            case EventOperation.Remove:
                foreach (Delegate listener in listeners ?? [])
                {
                    if (LuaCallback.Of(listener) is { } callback && callback.Function == record.Function)
                    {
                        remove((TDelegate)listener);
                        s.State.DelayRelease(callback.Function);
                        break;
                    }
                }
                (record.Function ?? throw new NullReferenceException()).Dispose();
                record.Function = null;
                break;
        }
    }

    /// <summary>The error of assigning anything but an event record to an event variable.</summary>
    public static LuaException OperatorError(Type owner, string eventName)
    {
        string ownerName = TypeNames.Of(owner);
        return new LuaException($"The event '{ownerName}.{eventName}' can only appear on the left hand side of += or -= when used outside of the type '{ownerName}'");
    }
}
