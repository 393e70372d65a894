namespace Lua;

/// <summary>
/// The table of host callback kinds that Lua functions can become. Each kind has a creator that
/// wraps a Lua function in a new <see cref="LuaCallback"/>, and one shared callback that does
/// nothing, given for no function or a released one. The common kinds are there from the start;
/// host code registers its own (<c>DelegateFactory.Register&lt;Action&lt;Result&gt;&gt;(c =&gt; c.Invoke, _ =&gt; { })</c>).
/// </summary>
public static class DelegateFactory
{
    private static readonly Lock s_lock = new();
    private static readonly Dictionary<Type, Kind> s_kinds = [];

    private sealed record Kind(Func<LuaCallback, Delegate> Creator, Delegate Nothing);

    static DelegateFactory()
    {
        Register<Action>(static c => c.Invoke, static () => { });
        RegisterAction<bool>();
        RegisterAction<int>();
        RegisterAction<float>();
        RegisterAction<double>();
        RegisterAction<string>();
        RegisterAction<object>();
        RegisterAction<LuaTable>();
    }

    public static void Register<TDelegate>(Func<LuaCallback, TDelegate> creator, TDelegate nothing) where TDelegate : Delegate
    {
        lock (s_lock) s_kinds[typeof(TDelegate)] = new Kind(creator, nothing);
    }

    /// <summary>Registers the kind Action&lt;T&gt;.</summary>
    public static void RegisterAction<T>() => Register<Action<T>>(static c => c.Invoke, static _ => { });

    /// <summary>Registers the kind Action&lt;T1, T2&gt;.</summary>
    public static void RegisterAction<T1, T2>() => Register<Action<T1, T2>>(static c => c.Invoke, static (_, _) => { });

    public static TDelegate Create<TDelegate>(LuaFunction? function) where TDelegate : Delegate =>
        (TDelegate)Create(typeof(TDelegate), function);

    /// <summary>A callback of the kind; "Delegate {kind} not register" when the kind is unknown.</summary>
    public static Delegate Create(Type kind, LuaFunction? function)
    {
        Kind? entry;
        lock (s_lock) s_kinds.TryGetValue(kind, out entry);
        if (entry is null) throw new LuaException($"Delegate {TypeNames.Of(kind)} not register");
        if (function is null || !function.IsAlive) return entry.Nothing;
        return entry.Creator(new LuaCallback(function));
    }
}
