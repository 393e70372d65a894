using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// A counted, shared reference to a Lua value kept in the registry. Reading the same Lua value
/// again yields the same reference with its count raised; at count zero the registry entry is
/// given back. A reference the host forgets without releasing is released by its finaliser,
/// through the state's per-frame step on the main thread.
/// </summary>
public abstract class LuaRef : IDisposable, IEquatable<LuaRef>
{
    private readonly IntPtr _pointer;
    private int _count = 1;

    private protected LuaRef(LuaState state, int reference, IntPtr pointer)
    {
        State = state;
        Reference = reference;
        _pointer = pointer;
    }

    ~LuaRef()
    {
        if (_count > 0 && State.IsOpen) State.QueueFinalised(Reference, _pointer);
    }

    public LuaState State { get; }

    /// <summary>The registry entry; meaningful only while the reference is alive.</summary>
    public int Reference { get; }

    public int RefCount => _count;

    /// <summary>Set: not released and its state still open.</summary>
    public bool IsAlive => _count > 0 && State.IsOpen;

    public void AddRef()
    {
        ObjectDisposedException.ThrowIf(_count <= 0, this);
        _count++;
    }

    /// <summary>Gives back one count; the last one frees the registry entry.</summary>
    public void Dispose()
    {
        if (_count <= 0) return;
        if (--_count > 0) return;
        GC.SuppressFinalize(this);
        State.ReleaseEntry(Reference, _pointer, this);
    }

    /// <summary>Pushes the referenced value, or nil once released.</summary>
    internal void PushValue(IntPtr l)
    {
        if (IsAlive) lua_rawgeti(l, RegistryIndex, Reference);
        else lua_pushnil(l);
    }

    /// <summary>Pushes the referenced value on the state's main thread.</summary>
    public void Push() => PushValue(State.L);

    public bool Equals(LuaRef? other) => this == other;

    public override bool Equals(object? obj) => obj is LuaRef other ? this == other : obj is null && !IsAlive;

    public override int GetHashCode() => HashCode.Combine(State, Reference);

    /// <summary>Same reference, or the same live registry entry; a released reference equals none.</summary>
    public static bool operator ==(LuaRef? left, LuaRef? right)
    {
        bool leftAlive = left is not null && left.IsAlive;
        bool rightAlive = right is not null && right.IsAlive;
        if (!leftAlive || !rightAlive) return leftAlive == rightAlive;
        return ReferenceEquals(left, right) || (left!.State == right!.State && left.Reference == right.Reference);
    }

    public static bool operator !=(LuaRef? left, LuaRef? right) => !(left == right);
}
