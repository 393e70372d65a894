/*
 * Native half of the binding library. Lua reaches every host function through
 * bridge_call, so a failing host function only returns a negative count and the
 * Lua error is raised here, from C: a long jump never crosses a managed frame.
 * The member lookup of user objects also lives here, because it runs on every
 * method call and is cheapest without a managed transition.
 *
 * The Lua 5.4 declarations it needs are our own, in lua54.h; the library is
 * linked at load time against the Lua core that the host has loaded globally.
 */
#include <pthread.h>
#include <string.h>
#include "lua54.h"

/* The value the registration calls give back; the managed side turns a failure into an exception. */
enum { BRIDGE_DONE = 0, BRIDGE_FULL, BRIDGE_BROKEN };

int bridge_luaversion(void) { return LUA_VERSION_NUM; }

int bridge_registryindex(void) { return LUA_REGISTRYINDEX; }

/*
 * Every host function pushed so far, each once, for the whole process: host functions are the
 * host's static methods, so their number is fixed by the program. A bridge function's upvalue 1
 * is a light userdata pointing into this table, not the host function itself: the debug library
 * can put any value there, also a light userdata of someone else's (a registry key, cjson.null),
 * and only an entry of this table is ever called. Entries are written under the lock before their
 * address is handed out and never change, so a call reads them without it.
 */
#define MAX_HOSTS 16384
static lua_CFunction hosts[MAX_HOSTS];
/*
 * What the bridge checks of a host function's object before the call, by entry: 0 nothing (a
 * function, or an accessor, whose object is at 1 by the lookup's own call), a positive count for
 * a method that takes exactly that many values with its object at 1, -1 for a method of any count.
 */
static int host_selfcounts[MAX_HOSTS];
/*
 * What a getter's entry gives from a transform's placement copy (see bridge_servecopied): n floats
 * at an offset, or, with a world offset, those only when fresh or at a root; n 0 for any other entry.
 */
struct copiedvalue {
    unsigned char n, kind;
    unsigned short local, world;  /* offsets in floats; world 0 for a local value */
};
static struct copiedvalue host_copied[MAX_HOSTS];
static unsigned host_count;
/* Open addressing over the table, for registration only: position + 1, 0 for a free slot. */
static unsigned host_positions[2 * MAX_HOSTS];
static pthread_mutex_t hosts_lock = PTHREAD_MUTEX_INITIALIZER;

/* The table entry of host, made on first use; NULL when the table is full. */
static lua_CFunction *hostentry(lua_CFunction host)
{
    const unsigned mask = 2 * MAX_HOSTS - 1;
    unsigned i = (unsigned)(((uintptr_t)host * 0x9E3779B97F4A7C15ull) >> 40) & mask;
    lua_CFunction *entry = NULL;
    pthread_mutex_lock(&hosts_lock);
    for (; host_positions[i] != 0; i = (i + 1) & mask) {
        if (hosts[host_positions[i] - 1] == host) {
            entry = &hosts[host_positions[i] - 1];
            break;
        }
    }
    if (entry == NULL && host_count < MAX_HOSTS) {
        entry = &hosts[host_count];
        *entry = host;
        host_positions[i] = ++host_count;
    }
    pthread_mutex_unlock(&hosts_lock);
    return entry;
}

/*
 * The host function that the value at idx stands for, NULL for any other value. The address alone
 * tells the exact kind: lua_touserdata gives NULL for a value that is no userdata, and a full
 * userdata's block lies on the Lua heap, so only a light userdata made here points into the table
 * and no type test is needed on this path of every call.
 */
static inline int hostat(lua_State *L, int idx)
{
    uintptr_t offset = (uintptr_t)lua_touserdata(L, idx) - (uintptr_t)hosts;
    return offset < sizeof hosts && offset % sizeof hosts[0] == 0 ? (int)(offset / sizeof hosts[0]) : -1;
}

/*
 * A user object holds its slot and the class table it was given as metatable. Only the debug
 * library can give a foreign userdata one of our class tables as metatable, so a metatable that
 * is the recorded one tells our user objects from any foreign full userdata of the same size.
 */
struct handle {  /* UserObjectHandle on the managed side */
    int magic;
    int slot;
    const void *metatable;
    /* The number and generation of a transform's placement copy (see below); 0 for any other object. */
    int placement;
    int generation;
};

/* The magic of handles, given by the host with its first method. */
static int handle_magic;

/* The handle of one of our user objects at idx, or NULL for any other value. */
static inline struct handle *handleat(lua_State *L, int idx, int magic)
{
    /* No type test: lua_touserdata gives NULL for any value but userdata, and a light
       userdata's raw length is 0. */
    struct handle *handle = (struct handle *)lua_touserdata(L, idx);
    int ours;
    if (handle == NULL || lua_rawlen(L, idx) != sizeof(struct handle)) return NULL;
    if (handle->magic != magic || !lua_getmetatable(L, idx)) return NULL;
    ours = lua_topointer(L, -1) == handle->metatable;
    lua_pop(L, 1);
    return ours ? handle : NULL;
}

/* The slot of one of our user objects at idx, or -1 for any other value. */
static inline int slotat(lua_State *L, int idx, int magic)
{
    struct handle *handle = handleat(L, idx, magic);
    return handle != NULL ? handle->slot : -1;
}

/*
 * The second int of the state's extra space (the first is the managed state's number) holds, for
 * the host function being called, the slot of its object as checked here, or -1: a method then
 * makes no calls of its own to check its count and object. Every host call writes it, so no host
 * function ever reads a slot meant for another call.
 */
_Static_assert(LUA_EXTRASPACE >= 2 * sizeof(int), "the extra space holds two ints");
static inline int *checkedslot(lua_State *L) { return (int *)lua_getextraspace(L) + 1; }

/*
 * Runs the host function of entry i; a negative count means "raise the value on top". A host
 * function that allocates may run finalizers, whose host calls write their own slot: the caller's
 * is put back when they return, as the caller may read it after (a setter reads its value first).
 */
static int callhost(lua_State *L, int i, int slot)
{
    int n, outer = *checkedslot(L);
    *checkedslot(L) = slot;
    n = hosts[i](L);
    *checkedslot(L) = outer;
    if (n < 0) return lua_error(L);
    return n;
}

/* The slot an accessor's call passes: its object is at 1; a method's entry put there still has its count checked. */
static int accessorslot(lua_State *L, int i)
{
    int count = host_selfcounts[i];
    if (count > 0 && lua_gettop(L) != count) return -1;
    return slotat(L, 1, handle_magic);
}

/* The C function of every registered host function: upvalue 1 holds the host function's entry. */
static int bridge_call(lua_State *L)
{
    int i = hostat(L, lua_upvalueindex(1)), count;
    if (i < 0) return luaL_error(L, "this host function is broken");
    count = host_selfcounts[i];
    return callhost(L, i, count != 0 && (count < 0 || lua_gettop(L) == count) ? slotat(L, 1, handle_magic) : -1);
}

/* Pushes the bridge function of a host function's table entry. */
static void pushentry(lua_State *L, lua_CFunction *entry)
{
    lua_pushlightuserdata(L, entry);
    lua_pushcclosure(L, bridge_call, 1);
}

int bridge_pushfunction(lua_State *L, lua_CFunction host)
{
    lua_CFunction *entry = hostentry(host);
    if (entry == NULL) return BRIDGE_FULL;
    pushentry(L, entry);
    return BRIDGE_DONE;
}

/*
 * As bridge_pushfunction for a method whose object, of a handle with this magic, the bridge
 * checks before the call: count is the number of values it takes, its object included, or -1
 * for any number.
 */
int bridge_pushmethod(lua_State *L, lua_CFunction host, int count, int magic)
{
    lua_CFunction *entry = hostentry(host);
    if (entry == NULL) return BRIDGE_FULL;
    pthread_mutex_lock(&hosts_lock);
    host_selfcounts[entry - hosts] = count;
    handle_magic = magic;
    pthread_mutex_unlock(&hosts_lock);
    pushentry(L, entry);
    return BRIDGE_DONE;
}

/* As bridge_pushfunction, with the value on top as the function's upvalue 2 (popped either way). */
int bridge_pushboundfunction(lua_State *L, lua_CFunction host)
{
    lua_CFunction *entry = hostentry(host);
    if (entry == NULL) {
        lua_pop(L, 1);
        return BRIDGE_FULL;
    }
    lua_pushlightuserdata(L, entry);
    lua_rotate(L, -2, 1);
    lua_pushcclosure(L, bridge_call, 2);
    return BRIDGE_DONE;
}

/* Message handler of protected calls from the host: keeps the traceback aside and passes the message on. */
static char traceback_key;

static int bridge_traceback(lua_State *L)
{
    lua_settop(L, 1);
    luaL_traceback(L, L, NULL, 1);
    lua_rawsetp(L, LUA_REGISTRYINDEX, &traceback_key);
    return 1;
}

void bridge_pushtraceback(lua_State *L) { lua_pushcclosure(L, bridge_traceback, 0); }

const void *bridge_tracebackkey(void) { return &traceback_key; }

int bridge_gc(lua_State *L, int what, int arg) { return lua_gc(L, what, arg); }

/*
 * A class table is at once the metatable of its instances and the table that scripts see; it
 * holds only members. What the lookup needs besides lives in the class's record, a table
 * scripts cannot reach without the debug library: the variable accessors by name (getters,
 * setters), the base class's record, and optionally fallbacks for keys no class of the chain
 * knows (used by containers for element access). The registry maps each class table to its
 * record.
 * Every value read from a record is checked, as the debug library can put anything there, and
 * a chain walk stops after MAX_CHAIN classes, so a base cycle gives an error, not a hang.
 */
enum { R_MEMBERS = 1, R_GET, R_SET, R_BASE, R_INDEX, R_NEWINDEX };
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

/* The instance index functions keep their class table, its accessor table, its record and the state's value references. */
enum { U_CLASS = 1, U_ACCESSORS, U_RECORD, U_VALUEREFS };

static void pushvaluerefs(lua_State *L, int keyref);
static int pushcopied(lua_State *L, int top, int host);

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

/* The __index or __newindex of a class's instances: upvalues class (at -2), its accessors of that kind, record (at -1), value references. */
static void setinstanceindexer(lua_State *L, const char *name, lua_CFunction f, int accessors, int keyref)
{
    lua_pushstring(L, name);
    lua_pushvalue(L, -3);
    lua_rawgeti(L, -3, accessors);
    lua_pushvalue(L, -4);
    pushvaluerefs(L, keyref);
    lua_pushcclosure(L, f, U_VALUEREFS);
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

/* The slot of one of our user objects at idx, or -1 for any other value. */
int bridge_slot(lua_State *L, int idx, int magic) { return slotat(L, idx, magic); }

/*
 * The value kinds' tables (vectors, colours and the like) are read and made here with the keys
 * interned once per state: an array of the field names, "x" "y" "z" "w" at 1-4, "r" "g" "b" "a"
 * at 5-8 and "__kind" at 9, so no call pushes or hashes a string. The array lives in the
 * registry under an integer reference, which the host passes in: an integer slot of the registry
 * is its array part, read without the hashing that a pointer key costs on every value.
 */
enum { K_XYZW = 1, K_RGBA = 5, K_KIND = 9, K_REFS };
/*
 * At K_REFS the array keeps the state's value references, a full userdata that the instance
 * index functions hold as an upvalue: the C getters below find the key array's and each kind's
 * metatable's registry reference there without a lookup for each.
 */
#define MAX_KINDS 16
struct valuerefs {
    int keys;
    int metatables[MAX_KINDS];
};
static const char *const valuekeys[] = { "x", "y", "z", "w", "r", "g", "b", "a", "__kind" };

/* Makes the key array and gives its registry reference. */
int bridge_initvalues(lua_State *L)
{
    int i;
    struct valuerefs *refs;
    lua_createtable(L, K_REFS, 0);
    for (i = 0; i < K_KIND; i++) {
        lua_pushstring(L, valuekeys[i]);
        lua_rawseti(L, -2, i + 1);
    }
    refs = (struct valuerefs *)lua_newuserdatauv(L, sizeof *refs, 0);
    memset(refs, 0, sizeof *refs);
    lua_rawseti(L, -2, K_REFS);
    return refs->keys = luaL_ref(L, LUA_REGISTRYINDEX);
}

/* Pushes the value references kept in the key array of reference keyref, or nil when a script replaced either. */
static void pushvaluerefs(lua_State *L, int keyref)
{
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, keyref) == LUA_TTABLE) lua_rawgeti(L, -1, K_REFS);
    else lua_pushnil(L);
    lua_remove(L, -2);
}

/* The value references at idx, NULL for any other value (the debug library can replace upvalues). */
static struct valuerefs *valuerefsat(lua_State *L, int idx)
{
    struct valuerefs *refs = (struct valuerefs *)lua_touserdata(L, idx);
    return refs != NULL && lua_rawlen(L, idx) == sizeof *refs ? refs : NULL;
}

/* Records metatable, the registry reference of kind's metatable, in the value references of the key array of reference ref. */
int bridge_setvaluemetatable(lua_State *L, int ref, int kind, int metatable)
{
    struct valuerefs *refs;
    int status = BRIDGE_BROKEN;
    pushvaluerefs(L, ref);
    if (kind >= 0 && kind < MAX_KINDS && (refs = valuerefsat(L, -1)) != NULL) {
        refs->metatables[kind] = metatable;
        status = BRIDGE_DONE;
    }
    lua_pop(L, 1);
    return status;
}

/* Pushes the key array of reference ref; the registry is no place scripts reach without the debug library. */
static int pushvaluekeys(lua_State *L, int ref)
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

/* Sets n float fields of the table at table, keyed from slot `first` of the key array at keys; 0 when a script replaced a key. */
static int setfloats(lua_State *L, int table, int keys, int first, int n, const float *values)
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

/*
 * Transforms' value getters served here from the engine's placement copies, with no transition
 * into the host: a frame of scripted movers reads a position per object. The engine keeps each
 * copy in step with its transform in memory that never moves or is freed (PlacementCopies), and
 * gives a copy another generation when it passes to another transform. A user object's handle
 * carries its copy's number and generation, checked here against the block count and the copy, so
 * a forged or stale number reads no freed memory and no other transform's values. Anything that is
 * not a live, fresh copy goes to the host's own getter, which gives the same value or error as
 * before.
 */
struct placement {  /* PlacementCopy on the managed side */
    int generation;
    int flags;
    float localposition[3], localrotation[4], localscale[3];
    float position[3], rotation[4];
};
enum { P_LIVE = 1, P_ROOT = 2, P_WORLD = 4 };

static struct placement *const *placement_blocks;
static unsigned placement_blocksize, placement_count;

/* The engine's table of copy blocks: blocks of blocksize copies, count copies in all. */
void bridge_setplacements(struct placement *const *blocks, int blocksize, int count)
{
    placement_blocksize = (unsigned)blocksize;
    placement_count = (unsigned)count;
    placement_blocks = blocks;
}

/* The values a getter may be served from; the host names them by these numbers. */
enum { C_POSITION = 1, C_LOCALPOSITION, C_ROTATION, C_LOCALROTATION, C_LOCALSCALE };

#define FLOATS(field) (unsigned short)(offsetof(struct placement, field) / sizeof(float))

/* Marks host, a getter of Transform, as served from copies: value one of C_*, kind its value kind. */
int bridge_servecopied(lua_CFunction host, int value, int kind)
{
    struct copiedvalue v = { 0, (unsigned char)kind, 0, 0 };
    lua_CFunction *entry;
    if (kind < 1 || kind >= MAX_KINDS) return BRIDGE_BROKEN;
    switch (value) {
    case C_POSITION: v = (struct copiedvalue){ 3, (unsigned char)kind, FLOATS(localposition), FLOATS(position) }; break;
    case C_LOCALPOSITION: v = (struct copiedvalue){ 3, (unsigned char)kind, FLOATS(localposition), 0 }; break;
    case C_ROTATION: v = (struct copiedvalue){ 4, (unsigned char)kind, FLOATS(localrotation), FLOATS(rotation) }; break;
    case C_LOCALROTATION: v = (struct copiedvalue){ 4, (unsigned char)kind, FLOATS(localrotation), 0 }; break;
    case C_LOCALSCALE: v = (struct copiedvalue){ 3, (unsigned char)kind, FLOATS(localscale), 0 }; break;
    default: return BRIDGE_BROKEN;
    }
    if ((entry = hostentry(host)) == NULL) return BRIDGE_FULL;
    pthread_mutex_lock(&hosts_lock);
    host_copied[entry - hosts] = v;
    pthread_mutex_unlock(&hosts_lock);
    return BRIDGE_DONE;
}

/* The live copy a handle names, or NULL. */
static const struct placement *copyof(const struct handle *handle)
{
    unsigned n = (unsigned)handle->placement;
    const struct placement *block, *copy;
    if (n == 0 || n >= placement_count || (block = placement_blocks[n / placement_blocksize]) == NULL) return NULL;
    copy = block + n % placement_blocksize;
    return copy->generation == handle->generation && (copy->flags & P_LIVE) ? copy : NULL;
}

/* The floats of a served value in the copy a handle names, or NULL when the copy cannot serve it. */
static const float *copiedfloats(const struct handle *handle, const struct copiedvalue *v)
{
    const struct placement *copy = copyof(handle);
    if (copy == NULL) return NULL;
    if (v->world == 0 || (copy->flags & P_ROOT)) return (const float *)copy + v->local;
    if (copy->flags & P_WORLD) return (const float *)copy + v->world;
    return NULL;
}

/*
 * Pushes the value of host, a getter served from copies, for the object at 1 from its copy, inside
 * bridge_index with top values on the stack; 0, with the stack as it was, when the copy cannot serve it.
 */
static int pushcopied(lua_State *L, int top, int host)
{
    const struct copiedvalue *v = &host_copied[host];
    const struct handle *handle;
    const struct valuerefs *refs;
    const float *values;
    int keys;
    if ((handle = handleat(L, 1, handle_magic)) == NULL || copiedfloats(handle, v) == NULL) return 0;
    lua_createtable(L, 0, v->n);
    /* Making the table may run finalizers, scripts that can move or destroy the transform and hand
       its copy to another, or replace the upvalues: all is read again after it. The handle stays
       where it was, held at 1. The keys and the metatable are read through the registry as the
       host's push reads them, so a script that replaced either gets the host's error, not a table
       built from the old ones. */
    if ((values = copiedfloats(handle, v)) == NULL || (refs = valuerefsat(L, lua_upvalueindex(U_VALUEREFS))) == NULL
        || !(keys = pushvaluekeys(L, refs->keys)) || !setfloats(L, top + 1, keys, K_XYZW, v->n, values)) {
        lua_settop(L, top);
        return 0;
    }
    lua_settop(L, top + 1);
    if (lua_rawgeti(L, LUA_REGISTRYINDEX, refs->metatables[v->kind]) != LUA_TTABLE) {
        lua_settop(L, top);
        return 0;
    }
    lua_setmetatable(L, -2);
    return 1;
}
