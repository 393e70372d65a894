using System.Collections.Concurrent;
using static Lua.Native.LuaNative;

namespace Lua;

// References to Lua functions, tables and threads held by host code, and their release.
public sealed unsafe partial class LuaState
{
    private readonly Dictionary<IntPtr, WeakReference<LuaRef>> _refs = [];
    private readonly ConcurrentQueue<(int Reference, IntPtr Pointer)> _finalised = new();
    private List<LuaRef> _delayed = [];
    private List<LuaRef> _releasing = [];

    /// <summary>The shared reference to the function or table at idx, its count raised by one.</summary>
    internal LuaRef GetRef(IntPtr l, int idx, LuaType type)
    {
        IntPtr pointer = lua_topointer(l, idx);
        if (_refs.TryGetValue(pointer, out var weak) && weak.TryGetTarget(out LuaRef? existing) && existing.IsAlive)
        {
            existing.AddRef();
            return existing;
        }
        lua_pushvalue(l, idx);
        int reference = luaL_ref(l, RegistryIndex);
        LuaRef created = type switch
        {
            LuaType.Function => new LuaFunction(this, reference, pointer),
            LuaType.Table => new LuaTable(this, reference, pointer),
            _ => new LuaThread(this, reference, pointer),
        };
        _refs[pointer] = new WeakReference<LuaRef>(created);
        return created;
    }

    /// <summary>Gives back a registry entry; called on the main thread only.</summary>
    internal void ReleaseEntry(int reference, IntPtr pointer, LuaRef? owner)
    {
        if (!IsOpen) return;
        luaL_unref(L, RegistryIndex, reference);
        if (_refs.TryGetValue(pointer, out var weak) && (!weak.TryGetTarget(out LuaRef? current) || ReferenceEquals(current, owner)))
        {
            _refs.Remove(pointer);
        }
    }

    /// <summary>A finaliser's release, carried out by the next per-frame step on the main thread.</summary>
    internal void QueueFinalised(int reference, IntPtr pointer) => _finalised.Enqueue((reference, pointer));

    /// <summary>
    /// Per-frame step: releases the references handed to delayed release before this step and
    /// those whose last host holder was finalised.
    /// </summary>
    public void Collect()
    {
        if (!IsOpen) return;
        (_releasing, _delayed) = (_delayed, _releasing);
        foreach (LuaRef reference in _releasing) reference.Dispose();
        _releasing.Clear();
        while (_finalised.TryDequeue(out var item)) ReleaseEntry(item.Reference, item.Pointer, null);
    }

    /// <summary>Releases one count of a reference at a later per-frame step, never during this call.</summary>
    public void DelayRelease(LuaRef reference) => _delayed.Add(reference);
}
