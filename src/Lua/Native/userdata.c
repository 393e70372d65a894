/*
 * The object check's read of a user object's metatable from Lua 5.4's userdata header: two API
 * calls on every host call instead of five. The header's layout is Lua's internal business, so
 * the read is used only when a probe at start-up finds that, in the Lua build in use, it gives
 * what the public API gives; otherwise the check keeps to the API.
 */
#include "bridge.h"

int header_read;
static int header_probed;

/*
 * Whether the check, reading headers, tells apart in L what the API tells apart: a handle with
 * its recorded metatable, the same with another metatable or none, and a light userdata
 * pointing at it. The values made are dropped again.
 */
static int probe(lua_State *L)
{
    const int magic = 0x50524F42;
    struct handle *handle;
    int fine;
    lua_createtable(L, 0, 0);
    lua_createtable(L, 0, 0);
    handle = (struct handle *)lua_newuserdatauv(L, sizeof *handle, 0);
    handle->magic = magic;
    handle->metatable = lua_topointer(L, 1);
    lua_pushvalue(L, 1);
    lua_setmetatable(L, 3);
    lua_pushlightuserdata(L, handle);
    fine = headermetatable(handle) == lua_topointer(L, 1) && handleat(L, 3, magic) == handle && handleat(L, 4, magic) == NULL;
    lua_pushvalue(L, 2);
    lua_setmetatable(L, 3);
    fine = fine && headermetatable(handle) == lua_topointer(L, 2) && handleat(L, 3, magic) == NULL;
    lua_pushnil(L);
    lua_setmetatable(L, 3);
    fine = fine && headermetatable(handle) == NULL && handleat(L, 3, magic) == NULL;
    lua_settop(L, 0);
    return fine;
}

/* Probes the Lua build in use, in a state of its own, and reads headers from then on if it can; gives whether it does. */
int bridge_probeheader(void)
{
    lua_State *L = luaL_newstate();
    if (L == NULL) return header_read;
    header_read = 1;
    header_probed = probe(L);
    header_read = header_probed;
    lua_close(L);
    return header_read;
}

/* Reads headers (when the probe found that it can) or keeps to the API; gives whether headers are read. */
int bridge_useheader(int use)
{
    header_read = use && header_probed;
    return header_read;
}
