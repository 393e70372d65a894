using System.Runtime.CompilerServices;
using static Lua.Native.LuaNative;

namespace Lua;

// Host objects in Lua: one full userdata per object, holding its slot in the object table.
public sealed unsafe partial class LuaState
{
    internal const int HandleMagic = 0x4C48_4F42;
    internal const int HandleSize = 8;

    /// <summary>Pushes the user object of a host object: the one Lua still holds, else a new one.</summary>
    internal void PushObject(IntPtr l, object obj)
    {
        if (Objects.TryGetSlot(obj, out int slot))
        {
            lua_rawgeti(l, RegistryIndex, _cacheRef);
            if (lua_rawgeti(l, -1, slot) == (int)LuaType.UserData)
            {
                lua_remove(l, -2);
                return;
            }
            lua_pop(l, 2);
        }
        int classRef = PushClassRef(obj.GetType(), l);
        // The slot is taken before the allocation, which may run finalisers of older user objects.
        slot = Objects.Add(obj);
        int* handle = (int*)lua_newuserdatauv(l, HandleSize, 0);
        handle[0] = HandleMagic;
        handle[1] = slot;
        lua_rawgeti(l, RegistryIndex, classRef);
        lua_setmetatable(l, -2);
        lua_rawgeti(l, RegistryIndex, _cacheRef);
        lua_pushvalue(l, -2);
        lua_rawseti(l, -2, slot);
        lua_pop(l, 1);
    }

    /// <summary>The slot a user object at idx carries, or -1 when the value is none of ours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int SlotAt(IntPtr l, int idx) => bridge_slot(l, idx, HandleMagic);

    /// <summary>__gc of user objects: lets go of the host object and marks the user object empty.</summary>
    [LuaEntry]
    private static int CollectHandle(in LuaStack s)
    {
        int slot = SlotAt(s.L, 1);
        if (slot < 0) return 0;
        ((int*)lua_touserdata(s.L, 1))[1] = -1;
        s.State.Objects.Free(slot);
        return 0;
    }
}
