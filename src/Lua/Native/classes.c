/*
 * Class tables: the member lookup of user objects and class tables, and the registration calls
 * that build a class's table and record.
 */
#include "bridge.h"

#define MAX_CHAIN 100

static char classmap_key;
static char classmeta_key;

/* Pushes the record of the value at idx, or nil when it is no class table. */
static int pushrecord(lua_State *L, int idx)
{
    idx = lua_absindex(L, idx);
    lua_rawgetp(L, LUA_REGISTRYINDEX, &classmap_key);
    if (lua_type(L, -1) != LUA_TTABLE || lua_type(L, idx) != LUA_TTABLE) {
        lua_pop(L, 1);
        lua_pushnil(L);
        return LUA_TNIL;
    }
    lua_pushvalue(L, idx);
    int t = lua_rawget(L, -2);
    lua_remove(L, -2);
    return t;
}

/*
 * The entry of an accessor at idx; raises for any other value. Registration puts the light
 * userdata of the host function's entry in the record, read here without a closure's upvalue,
 * as the lookup only ever calls an accessor in place; a bridge function that the debug library
 * put there passes as its own entry, as any host function may be called through another's.
 * May leave one value on the stack, which the caller's next settop drops.
 */
static int accessor(lua_State *L, int idx, const char *kind)
{
    int host = hostat(L, idx);
    if (host < 0 && lua_tocfunction(L, idx) == bridge_call && lua_getupvalue(L, idx, 1) != NULL) host = hostat(L, -1);
    if (host < 0) {
        int t = lua_type(L, 2);
        luaL_error(L, "the %s of %s is broken", kind, t == LUA_TSTRING || t == LUA_TNUMBER ? lua_tolstring(L, 2, NULL) : "?");
    }
    return host;
}

static int chain_error(lua_State *L)
{
    return luaL_error(L, "the class chain is longer than %d classes (a base cycle?)", MAX_CHAIN);
}

/*
 * Looks key (at 2) up along the chain starting at the record at 3: members (the first level's
 * raw lookup is skipped when the caller made it), then getters, then the base. A getter is
 * called in place with (value, key). Slot 4 keeps the first index fallback met, tried when the
 * whole chain misses. Leaves the result on top.
 */
static int lookup(lua_State *L, int skip_raw, int with_fallback)
{
    int depth;
    lua_settop(L, 3);
    lua_pushnil(L);
    for (depth = 0; depth < MAX_CHAIN; depth++) {
        if (!skip_raw) {
            if (lua_rawgeti(L, 3, R_MEMBERS) == LUA_TTABLE) {
                lua_pushvalue(L, 2);
                if (lua_rawget(L, -2) != LUA_TNIL) return 1;
            }
            lua_settop(L, 4);
        }
        skip_raw = 0;
        if (lua_rawgeti(L, 3, R_GET) == LUA_TTABLE) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, -2) != LUA_TNIL) {
                int getter = accessor(L, -1, "getter");
                lua_settop(L, 2);
                return callhost(L, getter, accessorslot(L, getter));
            }
        }
        lua_settop(L, 4);
        if (with_fallback && lua_type(L, 4) == LUA_TNIL) {
            if (lua_rawgeti(L, 3, R_INDEX) == LUA_TFUNCTION) lua_replace(L, 4);
            else lua_pop(L, 1);
        }
        if (lua_rawgeti(L, 3, R_BASE) != LUA_TTABLE) {
            lua_settop(L, 4);
            if (lua_type(L, 4) != LUA_TFUNCTION) {
                lua_pushnil(L);
                return 1;
            }
            lua_pushvalue(L, 1);
            lua_pushvalue(L, 2);
            lua_call(L, 2, 1);
            return 1;
        }
        lua_replace(L, 3);
    }
    return chain_error(L);
}

/* Upvalue i as a pseudo-index, when it is a table (else raises): the debug library can replace upvalues. */
static int tableupvalue(lua_State *L, int i)
{
    if (lua_type(L, lua_upvalueindex(i)) != LUA_TTABLE) luaL_error(L, "the class of this object is broken");
    return lua_upvalueindex(i);
}

/* __index of instances: (object, key). */
static int bridge_index(lua_State *L)
{
    /* Lua passes exactly (object, key). The fast paths: a member or a getter of the object's
       own class; then the whole chain. */
    lua_pushvalue(L, 2);
    if (lua_rawget(L, tableupvalue(L, U_CLASS)) != LUA_TNIL) return 1;
    lua_pushvalue(L, 2);
    if (lua_rawget(L, tableupvalue(L, U_ACCESSORS)) != LUA_TNIL) {
        int getter = accessor(L, -1, "getter");
        lua_settop(L, 2);
        if (host_copied[getter].n != 0 && pushcopied(L, 2, getter)) return 1;
        return callhost(L, getter, accessorslot(L, getter));
    }
    lua_settop(L, 2);
    lua_pushvalue(L, tableupvalue(L, U_RECORD));
    return lookup(L, 1, 1);
}

static const char *keyname(lua_State *L)
{
    int t = lua_type(L, 2);
    if (t == LUA_TSTRING || t == LUA_TNUMBER) return lua_tolstring(L, 2, NULL);
    return "?";
}

/* Calls a setter on top in place with (object, value, key). */
static void callsetter(lua_State *L)
{
    int setter = accessor(L, -1, "setter");
    lua_settop(L, 3);
    lua_rotate(L, 2, 1);
    callhost(L, setter, accessorslot(L, setter));
}

/* Finds the setter of key (at 2) along the chain from the record at 4; 1 when called, 0 when none. */
static int assign(lua_State *L, int *readonly)
{
    int depth;
    for (depth = 0; depth < MAX_CHAIN; depth++) {
        if (lua_rawgeti(L, 4, R_SET) == LUA_TTABLE) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, -2) != LUA_TNIL) {
                callsetter(L);
                return 1;
            }
        }
        lua_settop(L, 4);
        if (lua_rawgeti(L, 4, R_GET) == LUA_TTABLE) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, -2) != LUA_TNIL) *readonly = 1;
        }
        lua_settop(L, 4);
        if (!*readonly && lua_rawgeti(L, 4, R_NEWINDEX) == LUA_TFUNCTION) {
            lua_pushvalue(L, 1);
            lua_pushvalue(L, 2);
            lua_pushvalue(L, 3);
            lua_call(L, 3, 0);
            return 1;
        }
        lua_settop(L, 4);
        if (lua_rawgeti(L, 4, R_BASE) != LUA_TTABLE) return 0;
        lua_replace(L, 4);
    }
    return chain_error(L);
}

/* __newindex of instances: (object, key, value). */
static int bridge_newindex(lua_State *L)
{
    int readonly = 0;
    /* The fast path: a setter of the object's own class. */
    lua_settop(L, 3);
    lua_pushvalue(L, 2);
    if (lua_rawget(L, tableupvalue(L, U_ACCESSORS)) != LUA_TNIL) {
        callsetter(L);
        return 0;
    }
    lua_settop(L, 3);
    lua_pushvalue(L, tableupvalue(L, U_RECORD));
    if (assign(L, &readonly)) return 0;
    lua_pushfstring(L, readonly ? "field or property %s is read-only" : "field or property %s does not exist",
                    keyname(L));
    return lua_error(L);
}

/* Checks that the argument at 1 is a class table and puts its record at `at`. */
static void checkclass(lua_State *L, int at)
{
    if (lua_type(L, 1) != LUA_TTABLE) luaL_typeerror(L, 1, "class table");
    if (pushrecord(L, 1) != LUA_TTABLE) luaL_typeerror(L, 1, "class table");
    lua_replace(L, at);
}

/* __index of class tables: (class, key); static getters receive the class table. */
static int bridge_classindex(lua_State *L)
{
    lua_settop(L, 3);
    checkclass(L, 3);
    return lookup(L, 1, 0);
}

/* __newindex of class tables: static setters, else a plain field of the class table. */
static int bridge_classnewindex(lua_State *L)
{
    int readonly = 0;
    lua_settop(L, 4);
    checkclass(L, 4);
    if (assign(L, &readonly)) return 0;
    if (readonly) {
        lua_pushfstring(L, "field or property %s is read-only", keyname(L));
        return lua_error(L);
    }
    lua_settop(L, 3);
    lua_rawset(L, 1);
    return 0;
}

/* Pushes the shared metatable of class tables, made on first use. */
static void pushclassmeta(lua_State *L)
{
    if (lua_rawgetp(L, LUA_REGISTRYINDEX, &classmeta_key) == LUA_TTABLE) return;
    lua_pop(L, 1);
    lua_createtable(L, 0, 2);
    lua_pushstring(L, "__index");
    lua_pushcclosure(L, bridge_classindex, 0);
    lua_rawset(L, -3);
    lua_pushstring(L, "__newindex");
    lua_pushcclosure(L, bridge_classnewindex, 0);
    lua_rawset(L, -3);
    lua_pushvalue(L, -1);
    lua_rawsetp(L, LUA_REGISTRYINDEX, &classmeta_key);
}

/* Pushes the map from class tables to records, made on first use (and again when a script replaced it). */
static void pushclassmap(lua_State *L)
{
    if (lua_rawgetp(L, LUA_REGISTRYINDEX, &classmap_key) == LUA_TTABLE) return;
    lua_pop(L, 1);
    lua_createtable(L, 0, 64);
    lua_pushvalue(L, -1);
    lua_rawsetp(L, LUA_REGISTRYINDEX, &classmap_key);
}

/* The __index or __newindex of a class's instances: upvalues class (at -2), its accessors of that kind, record (at -1), value key array (nil when a script replaced it). */
static void setinstanceindexer(lua_State *L, const char *name, lua_CFunction f, int accessors, int keyref)
{
    lua_pushstring(L, name);
    lua_pushvalue(L, -3);
    lua_rawgeti(L, -3, accessors);
    lua_pushvalue(L, -4);
    if (!pushvaluekeys(L, keyref)) lua_pushnil(L);
    lua_pushcclosure(L, f, U_KEYS);
    lua_rawset(L, -4);
}

/* Pushes a new class table with its record, its instance index functions and the host's __gc; keyref is the value key array's reference. */
int bridge_newclass(lua_State *L, lua_CFunction gc, int keyref)
{
    lua_CFunction *entry = hostentry(gc);
    if (entry == NULL) return BRIDGE_FULL;
    pushclassmeta(L);
    lua_createtable(L, 0, 8);
    lua_rotate(L, -2, 1);
    lua_setmetatable(L, -2);
    lua_createtable(L, R_NEWINDEX, 0);
    lua_pushvalue(L, -2);
    lua_rawseti(L, -2, R_MEMBERS);
    lua_createtable(L, 0, 4);
    lua_rawseti(L, -2, R_GET);
    lua_createtable(L, 0, 4);
    lua_rawseti(L, -2, R_SET);
    setinstanceindexer(L, "__index", bridge_index, R_GET, keyref);
    setinstanceindexer(L, "__newindex", bridge_newindex, R_SET, keyref);
    pushclassmap(L);
    lua_pushvalue(L, -3);
    lua_pushvalue(L, -3);
    lua_rawset(L, -3);
    lua_pop(L, 2);
    lua_pushstring(L, "__gc");
    pushentry(L, entry);
    lua_rawset(L, -3);
    return BRIDGE_DONE;
}

/*
 * The calls below write into the records of class tables that the managed side keeps in the
 * registry; a script may have replaced either by then (classes are registered on first use), so
 * each checks what it reads and gives BRIDGE_BROKEN when it is not a table.
 */

/* Makes the class table at -1 the base of the class table at -2; pops the base. */
int bridge_setbase(lua_State *L)
{
    int top = lua_gettop(L);
    int status = BRIDGE_BROKEN;
    if (pushrecord(L, -2) == LUA_TTABLE && pushrecord(L, -2) == LUA_TTABLE) {
        lua_rawseti(L, -2, R_BASE);
        status = BRIDGE_DONE;
    }
    lua_settop(L, top - 1);
    return status;
}

/* Registers an accessor of the class table at -2 under the name at -1 (kind 0 a getter, 1 a setter); pops the name. */
int bridge_setaccessor(lua_State *L, int setter, lua_CFunction host)
{
    int top = lua_gettop(L);
    int status = BRIDGE_BROKEN;
    lua_CFunction *entry = hostentry(host);
    if (entry == NULL) {
        status = BRIDGE_FULL;
    } else if (pushrecord(L, -2) == LUA_TTABLE && lua_rawgeti(L, -1, setter ? R_SET : R_GET) == LUA_TTABLE) {
        lua_pushvalue(L, top);
        lua_pushlightuserdata(L, entry);
        lua_rawset(L, -3);
        status = BRIDGE_DONE;
    }
    lua_settop(L, top - 1);
    return status;
}

/* Registers the element fallback of the class table on top (kind 0 for reads, 1 for writes). */
int bridge_setfallback(lua_State *L, int write, lua_CFunction host)
{
    int top = lua_gettop(L);
    int status = BRIDGE_BROKEN;
    lua_CFunction *entry = hostentry(host);
    if (entry == NULL) {
        status = BRIDGE_FULL;
    } else if (pushrecord(L, -1) == LUA_TTABLE) {
        pushentry(L, entry);
        lua_rawseti(L, -2, write ? R_NEWINDEX : R_INDEX);
        status = BRIDGE_DONE;
    }
    lua_settop(L, top);
    return status;
}
