/*
 * Native half of the binding library: the host calls. Lua reaches every host function through
 * bridge_call, so a failing host function only returns a negative count and the Lua error is
 * raised here, from C: a long jump never crosses a managed frame. The member lookup of user
 * objects lives in classes.c, the value kinds' tables in values.c, the transforms' placement
 * copies in placements.c and the object check's header read in userdata.c, all in C because they
 * run on every call and are cheapest without a managed transition.
 *
 * The Lua 5.4 declarations it needs are our own, in lua54.h; the library is
 * linked at load time against the Lua core that the host has loaded globally.
 */
#include "bridge.h"

int bridge_luaversion(void) { return LUA_VERSION_NUM; }

int bridge_registryindex(void) { return LUA_REGISTRYINDEX; }

lua_CFunction hosts[MAX_HOSTS];
int host_selfcounts[MAX_HOSTS];
struct copiedvalue host_copied[MAX_HOSTS];
static unsigned host_count;
/* Open addressing over the table, for registration only: position + 1, 0 for a free slot. */
static unsigned host_positions[2 * MAX_HOSTS];
pthread_mutex_t hosts_lock = PTHREAD_MUTEX_INITIALIZER;
int handle_magic;

lua_CFunction *hostentry(lua_CFunction host)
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

int bridge_call(lua_State *L)
{
    int i = hostat(L, lua_upvalueindex(1)), count;
    if (i < 0) return luaL_error(L, "this host function is broken");
    count = host_selfcounts[i];
    return callhost(L, i, count != 0 && (count < 0 || lua_gettop(L) == count) ? slotat(L, 1, handle_magic) : -1);
}

void pushentry(lua_State *L, lua_CFunction *entry)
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

/* The slot of one of our user objects at idx, or -1 for any other value. */
int bridge_slot(lua_State *L, int idx, int magic) { return slotat(L, idx, magic); }
