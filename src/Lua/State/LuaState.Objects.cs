using System.Runtime.CompilerServices;
using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

// Host objects in Lua: one full userdata per object, holding its slot in the object table.
public sealed unsafe partial class LuaState
{
    internal const int HandleMagic = 0x4C48_4F42;
    internal static readonly nuint HandleSize = (nuint)sizeof(UserObjectHandle);

    // Lua sees a handle as a few bytes, not the host object behind it, so on its own it would
    // collect handles far too rarely. Every batch of new handles is charged to the collector as
    // if each had allocated this much.
    private const int HandleBatch = 64;
    private const int KbChargedPerHandle = 1;
    private int _handlesSinceCharge;

    // Objects whose Lua value owns them: disposed once Lua has collected their last user object.
    private readonly HashSet<object> _owned = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pushes a host object that Lua comes to own; see <see cref="LuaStack.PushOwned"/>.</summary>
    internal void PushOwned(IntPtr l, IDisposable obj)
    {
        PushObject(l, obj);
        _owned.Add(obj);
    }

    /// <summary>Pushes the user object of a host object: the one Lua still holds, else a new one.</summary>
    internal void PushObject(IntPtr l, object obj)
    {
        // Charged before anything is looked up: the collector's step may run finalisers.
        if (_handlesSinceCharge >= HandleBatch)
        {
            _handlesSinceCharge = 0;
            bridge_gc(l, GcStep, HandleBatch * KbChargedPerHandle);
        }
        if (Objects.TryGetSlot(obj, out int slot) && PushCached(l, slot)) return;
        int classRef = PushClassRef(obj.GetType(), l);
        // The class table is checked and held on the stack before the allocation, whose finalisers
        // may replace the registry's entry but not the value held here.
        if (!TryPushRegistryTable(l, classRef)) throw BrokenTable("class of " + TypeNames.Of(obj.GetType()));
        _handlesSinceCharge++;
        // The slot is taken before the allocation, which may run finalisers of older user objects.
        slot = Objects.Add(obj);
        var handle = (UserObjectHandle*)lua_newuserdatauv(l, HandleSize, 0);
        if (!Objects.TryGetSlot(obj, out int current) || current != slot)
        {
            // A finaliser run by the allocation pushed the object itself: the user object it got stays the only one.
            Objects.Free(slot);
            if (PushCached(l, current))
            {
                lua_rotate(l, -3, 1);
                lua_pop(l, 2);
                return;
            }
            slot = Objects.Add(obj);
        }
        handle->Magic = HandleMagic;
        handle->Slot = slot;
        handle->Placement = 0;
        handle->Generation = 0;
        if (obj is Transform transform) handle->Placement = transform.CopyPlacement(out handle->Generation);
        handle->Metatable = lua_topointer(l, -2);
        lua_rotate(l, -2, 1);
        lua_setmetatable(l, -2);
        PushCache(l);
        lua_pushvalue(l, -2);
        lua_rawseti(l, -2, slot);
        lua_pop(l, 1);
    }

    /// <summary>Pushes the user object the cache holds for a slot; false, with the stack as it was, when it holds none.</summary>
    private bool PushCached(IntPtr l, int slot)
    {
        if (!TryPushRegistryTable(l, _cacheRef)) return false;
        if (lua_rawgeti(l, -1, slot) == (int)LuaType.UserData)
        {
            lua_remove(l, -2);
            return true;
        }
        lua_pop(l, 2);
        return false;
    }

    /// <summary>Pushes the object cache; one that a script replaced is made again, empty (its user objects only lose their identity with later pushes).</summary>
    private void PushCache(IntPtr l)
    {
        if (TryPushRegistryTable(l, _cacheRef)) return;
        PushNewCache(l);
        lua_pushvalue(l, -1);
        lua_rawseti(l, RegistryIndex, _cacheRef);
    }

    /// <summary>Pushes a new, empty object cache.</summary>
    private static void PushNewCache(IntPtr l)
    {
        // Weak values: the cache must not keep a user object alive, only find it again.
        lua_createtable(l, 0, 0);
        lua_createtable(l, 0, 1);
        PushString(l, "__mode");
        PushString(l, "v");
        lua_rawset(l, -3);
        lua_setmetatable(l, -2);
    }

    /// <summary>The slot a user object at idx carries, or -1 when the value is none of ours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int SlotAt(IntPtr l, int idx) => bridge_slot(l, idx, HandleMagic);

    /// <summary>
    /// The slot of the object at 1 as the bridge checked it for the host function being called (the
    /// second int of the state's extra space, written by every host call), or -1: a method's count
    /// and object were not checked, or the call has no object.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int CheckedSlot(IntPtr l) => ((int*)(l - IntPtr.Size))[1];

    /// <summary>
    /// __gc of user objects: lets go of the host object and marks the user object empty; an owned
    /// object left with no user object is disposed here, on the thread that runs Lua.
    /// </summary>
    [LuaEntry]
    private static int CollectHandle(in LuaStack s)
    {
        int slot = SlotAt(s.L, 1);
        if (slot < 0) return 0;
        var handle = (UserObjectHandle*)lua_touserdata(s.L, 1);
        handle->Slot = -1;
        // A script may still hold it (a resurrected object, a __gc called by hand): no copy serves it either.
        handle->Placement = 0;
        LuaState state = s.State;
        object? obj = state.Objects.Get(slot);
        state.Objects.Free(slot);
        if (obj is IDisposable owned && !state.Objects.TryGetSlot(obj, out _) && state._owned.Remove(obj)) owned.Dispose();
        return 0;
    }
}
