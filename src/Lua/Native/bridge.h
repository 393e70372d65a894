/*
 * What the bridge's rooms share: the host function table and the user object handle that every
 * call checks, the class record's layout, the value key array's layout, and the functions one
 * room calls in another. Everything declared here is internal to the library (hidden), so no
 * other library loaded with global symbols can stand in for it; the exported bridge_* calls are
 * the managed side's, declared in LuaNative.cs.
 */
#ifndef BRIDGE_H
#define BRIDGE_H

#include <pthread.h>
#include "lua54.h"

#define BRIDGE_INTERNAL __attribute__((visibility("hidden")))

/* The value the registration calls give back; the managed side turns a failure into an exception. */
enum { BRIDGE_DONE = 0, BRIDGE_FULL, BRIDGE_BROKEN };

/*
 * Every host function pushed so far, each once, for the whole process: host functions are the
 * host's static methods, so their number is fixed by the program. A bridge function's upvalue 1
 * is a light userdata pointing into this table, not the host function itself: the debug library
 * can put any value there, also a light userdata of someone else's (a registry key, cjson.null),
 * and only an entry of this table is ever called. Entries are written under the lock before their
 * address is handed out and never change, so a call reads them without it.
 */
#define MAX_HOSTS 16384
BRIDGE_INTERNAL extern lua_CFunction hosts[MAX_HOSTS];
/*
 * What the bridge checks of a host function's object before the call, by entry: 0 nothing (a
 * function, or an accessor, whose object is at 1 by the lookup's own call), a positive count for
 * a method that takes exactly that many values with its object at 1, -1 for a method of any count.
 */
BRIDGE_INTERNAL extern int host_selfcounts[MAX_HOSTS];
/*
 * What a getter's entry gives from a transform's placement copy (see bridge_servecopied): n floats
 * at an offset, or, with a world offset, those only when fresh or at a root; n 0 for any other entry.
 */
struct copiedvalue {
    unsigned char n, kind;
    unsigned short local, world;  /* offsets in floats; world 0 for a local value */
};
BRIDGE_INTERNAL extern struct copiedvalue host_copied[MAX_HOSTS];
BRIDGE_INTERNAL extern pthread_mutex_t hosts_lock;

/* The table entry of host, made on first use; NULL when the table is full. */
BRIDGE_INTERNAL lua_CFunction *hostentry(lua_CFunction host);
/* Pushes the bridge function of a host function's table entry. */
BRIDGE_INTERNAL void pushentry(lua_State *L, lua_CFunction *entry);
/* The C function of every registered host function: upvalue 1 holds the host function's entry. */
BRIDGE_INTERNAL int bridge_call(lua_State *L);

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
    /* The number and generation of a transform's placement copy (see placements.c); 0 for any other object. */
    int placement;
    int generation;
};

/* The magic of handles, given by the host with its first method. */
BRIDGE_INTERNAL extern int handle_magic;

/*
 * Whether the object check reads a full userdata's metatable straight from Lua 5.4's userdata
 * header (see userdata.c), which the start-up's probe of the Lua build in use decides; else it
 * asks the public API.
 */
BRIDGE_INTERNAL extern int header_read;

/*
 * The metatable that Lua 5.4 keeps in the header of a full userdata with no user values, the
 * pointer just before its block. For a block of our size that has user values, the word read is
 * part of those instead, which lies in the same allocation and compares unequal.
 */
static inline const void *headermetatable(const void *block) { return ((const void *const *)block)[-1]; }

/* The handle of one of our user objects at idx, or NULL for any other value. */
static inline struct handle *handleat(lua_State *L, int idx, int magic)
{
    /* No type test: lua_touserdata gives NULL for any value but userdata, and a light
       userdata's raw length is 0, so no header is read before this is known to be a full userdata. */
    struct handle *handle = (struct handle *)lua_touserdata(L, idx);
#ifdef BRIDGE_NO_OBJECT_CHECK
    /* The benchmarks' side build, which measures what the check costs. */
    (void)magic;
    return handle;
#else
    const void *metatable;
    int ours;
    if (handle == NULL || lua_rawlen(L, idx) != sizeof(struct handle) || handle->magic != magic) return NULL;
    if (header_read) {
        metatable = headermetatable(handle);
        return metatable != NULL && metatable == handle->metatable ? handle : NULL;
    }
    if (!lua_getmetatable(L, idx)) return NULL;
    ours = lua_topointer(L, -1) == handle->metatable;
    lua_pop(L, 1);
    return ours ? handle : NULL;
#endif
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
 * Whether an allocation that passes the state's memory limit may fail (see memory.c): only while
 * Lua runs under a protected call the host made, never inside a host function, whose pushes
 * cannot take Lua's long jump across its managed frames.
 */
BRIDGE_INTERNAL extern __thread int memory_limited __attribute__((tls_model("initial-exec")));

/*
 * Runs the host function of entry i; a negative count means "raise the value on top". A host
 * function that allocates may run finalizers, whose host calls write their own slot: the caller's
 * is put back when they return, as the caller may read it after (a setter reads its value first).
 */
static inline int callhost(lua_State *L, int i, int slot)
{
    int n, outer = *checkedslot(L), limited = memory_limited;
    *checkedslot(L) = slot;
    memory_limited = 0;
    n = hosts[i](L);
    memory_limited = limited;
    *checkedslot(L) = outer;
    if (n < 0) return lua_error(L);
    return n;
}

/* The slot an accessor's call passes: its object is at 1; a method's entry put there still has its count checked. */
static inline int accessorslot(lua_State *L, int i)
{
    int count = host_selfcounts[i];
    if (count > 0 && lua_gettop(L) != count) return -1;
    return slotat(L, 1, handle_magic);
}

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

/* The instance index functions keep their class table, its accessor table, its record and the state's value key array. */
enum { U_CLASS = 1, U_ACCESSORS, U_RECORD, U_KEYS };

/*
 * The value kinds' tables (vectors, colours and the like) are read and made here with the keys
 * interned once per state: an array of the field names, "x" "y" "z" "w" at 1-4, "r" "g" "b" "a"
 * at 5-8 and "__kind" at 9, so no call pushes or hashes a string. The array lives in the
 * registry under an integer reference, which the host passes in: an integer slot of the registry
 * is its array part, read without the hashing that a pointer key costs on every value. From
 * K_META on it keeps each kind's metatable, at K_META + kind, and the instance index functions
 * hold it as an upvalue: the getters served from placement copies read the keys and the
 * metatable there with no registry read.
 */
enum { K_XYZW = 1, K_RGBA = 5, K_KIND = 9, K_META };
#define MAX_KINDS 16

/* Pushes the key array of reference ref and gives its index; 0, with nothing pushed, when a script replaced it. */
BRIDGE_INTERNAL int pushvaluekeys(lua_State *L, int ref);
/* Sets n float fields of the table at table, keyed from slot `first` of the key array at keys; 0 when a script replaced a key. */
BRIDGE_INTERNAL int setfloats(lua_State *L, int table, int keys, int first, int n, const float *values);
/*
 * Pushes the value of host, a getter served from copies, for the object at 1 from its copy, inside
 * an instance __index with top values on the stack; 0, with the stack as it was, when the copy cannot serve it.
 */
BRIDGE_INTERNAL int pushcopied(lua_State *L, int top, int host);

#endif
