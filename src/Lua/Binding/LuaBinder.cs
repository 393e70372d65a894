namespace Lua;

/// <summary>
/// Holder of the binder that registers every Lua API class of the host into a state. Making any
/// binder records it as the current one (the last one made wins); the host's binder derives
/// from this class and overrides <see cref="Bind"/>.
/// </summary>
public class LuaBinder
{
    public LuaBinder() => Current = this;

    /// <summary>The binder made last, or null before any.</summary>
    public static LuaBinder? Current { get; private set; }

    /// <summary>Registers the classes into the state; this base binder has none and fails.</summary>
    public virtual void Bind(LuaState state) => throw Missing();

    /// <summary>Binds with the current binder; fails as the base binder does when none was made.</summary>
    public static void BindCurrent(LuaState state) => (Current ?? throw Missing()).Bind(state);

    private static InvalidOperationException Missing() =>
        new("The generated Lua binder is missing: no Lua API class can be registered.");
}
