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
    public virtual void Bind(LuaState state) =>
        throw new InvalidOperationException("The generated Lua binder is missing: no Lua API class can be registered.");
}
