/* The value kinds' tables (vectors, colours and the like), read and made without the host. */
#include "bridge.h"

static const char *const valuekeys[] = { "x", "y", "z", "w", "r", "g", "b", "a", "__kind" };

/* Makes the key array and gives its registry reference. */
int bridge_initvalues(lua_State *L)
{
    int i;
    lua_createtable(L, K_META + MAX_KINDS, 0);
    for (i = 0; i < K_KIND; i++) {
        lua_pushstring(L, valuekeys[i]);
        lua_rawseti(L, -2, i + 1);
    }
    return luaL_ref(L, LUA_REGISTRYINDEX);
}

/* Records kind's metatable, of registry reference metatable, in the key array of reference ref. */
int bridge_setvaluemetatable(lua_State *L, int ref, int kind, int metatable)
{
    int keys, status = BRIDGE_BROKEN;
    if (kind < 0 || kind >= MAX_KINDS || !(keys = pushvaluekeys(L, ref))) return status;
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, metatable) == LUA_TTABLE) {
        lua_rawseti(L, keys, K_META + kind);
        status = BRIDGE_DONE;
    }
    lua_settop(L, keys - 1);
    return status;
}

/* Pushes the key array of reference ref; the registry is no place scripts reach without the debug library. */
int pushvaluekeys(lua_State *L, int ref)
{
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, ref) == LUA_TTABLE) return lua_gettop(L);
    lua_pop(L, 1);
    return 0;
}

/* The kind of the table at idx (absolute, a table), read with the key array at keys: the integer "__kind" of its metatable, else 0. */
static int valuekind(lua_State *L, int idx, int keys)
{
    int kind = 0;
    if (!lua_getmetatable(L, idx)) return 0;
    lua_rawgeti(L, keys, K_KIND);
    if (lua_rawget(L, -2) == LUA_TNUMBER) kind = (int)lua_tointegerx(L, -1, NULL);
    lua_pop(L, 2);
    return kind;
}

/* The value-type kind of a table: the integer "__kind" of its metatable, 0 for any other value. */
int bridge_valuekind(lua_State *L, int idx, int keyref)
{
    int keys, kind;
    idx = lua_absindex(L, idx);
    if (lua_type(L, idx) != LUA_TTABLE || !(keys = pushvaluekeys(L, keyref))) return 0;
    kind = valuekind(L, idx, keys);
    lua_pop(L, 1);
    return kind;
}

/*
 * Reads n float fields of the table at idx, keyed from the key array's slot `first` on (0 for a
 * missing field, all 0 for a value that is no table). Gives the table's kind, 0 for an untagged table.
 */
int bridge_readfloats(lua_State *L, int idx, int keyref, int first, int n, float *out)
{
    int i, keys, kind;
    idx = lua_absindex(L, idx);
    if (lua_type(L, idx) != LUA_TTABLE || !(keys = pushvaluekeys(L, keyref))) {
        for (i = 0; i < n; i++) out[i] = 0;
        return 0;
    }
    kind = valuekind(L, idx, keys);
    /* The fields stay on the stack until one settop drops them with the key array. */
    for (i = 0; i < n; i++) {
        lua_rawgeti(L, keys, first + i);
        lua_rawget(L, idx);
        out[i] = (float)lua_tonumberx(L, -1, NULL);
    }
    lua_settop(L, keys - 1);
    return kind;
}

int setfloats(lua_State *L, int table, int keys, int first, int n, const float *values)
{
    int i;
    for (i = 0; i < n; i++) {
        if (lua_rawgeti(L, keys, first + i) != LUA_TSTRING) return 0;
        lua_pushnumber(L, values[i]);
        lua_rawset(L, table);
    }
    return 1;
}

/*
 * Pushes a new table of n float fields keyed from slot `first` on, with a kind's metatable (a
 * registry reference). BRIDGE_BROKEN, with the stack left as it is, when a script replaced a key
 * (a nil key would raise) or the metatable.
 */
int bridge_pushfloats(lua_State *L, int keyref, int metatable, int first, int n, const float *values)
{
    int keys;
    lua_createtable(L, 0, n);
    if (!(keys = pushvaluekeys(L, keyref)) || !setfloats(L, keys - 1, keys, first, n, values)) return BRIDGE_BROKEN;
    lua_pop(L, 1);
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, metatable) != LUA_TTABLE) return BRIDGE_BROKEN;
    lua_setmetatable(L, -2);
    return BRIDGE_DONE;
}
