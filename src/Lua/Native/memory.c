/*
 * The Lua machine's memory limit. The state's allocator is wrapped by one that counts the bytes
 * Lua holds and refuses a growth past the limit, which Lua raises as its "not enough memory"
 * error (after a full collection of its own) in the script that asked. It refuses only while
 * memory_limited is set: inside a protected call made through bridge_pcall and outside any host
 * function, so the error always lands in a Lua frame; elsewhere the limit is let pass.
 */
#include <stdlib.h>
#include "bridge.h"

__thread int memory_limited __attribute__((tls_model("initial-exec")));

struct limit {
    lua_Alloc alloc;
    void *ud;
    size_t used, limit;
};

static void *limitedalloc(void *ud, void *ptr, size_t osize, size_t nsize)
{
    struct limit *l = (struct limit *)ud;
    size_t old = ptr != NULL ? osize : 0;  /* without a block, osize tells the kind of object */
    void *block;
    if (nsize > old && memory_limited && (nsize - old > l->limit || l->used + (nsize - old) > l->limit)) return NULL;
    block = l->alloc(l->ud, ptr, osize, nsize);
    if (block != NULL || nsize == 0) l->used = l->used - old + nsize;
    return block;
}

/* Sets the limit in bytes, wrapping the allocator the first time; BRIDGE_FULL when there is no room for the count. */
int bridge_setmemorylimit(lua_State *L, size_t limit)
{
    void *ud;
    struct limit *l;
    if (lua_getallocf(L, &ud) == limitedalloc) {
        ((struct limit *)ud)->limit = limit;
        return BRIDGE_DONE;
    }
    l = malloc(sizeof *l);
    if (l == NULL) return BRIDGE_FULL;
    l->alloc = lua_getallocf(L, &l->ud);
    l->used = (size_t)lua_gc(L, 3 /* LUA_GCCOUNT */, 0) * 1024 + (size_t)lua_gc(L, 4 /* LUA_GCCOUNTB */, 0);
    l->limit = limit;
    lua_setallocf(L, limitedalloc, l);
    return BRIDGE_DONE;
}

/* Closes the state and frees its count, which the allocator uses until the end of the close. */
void bridge_close(lua_State *L)
{
    void *ud;
    int limited = lua_getallocf(L, &ud) == limitedalloc;
    lua_close(L);
    if (limited) free(ud);
}

/* lua_pcall with the memory limit in force for the Lua code it runs. */
int bridge_pcall(lua_State *L, int nargs, int nresults, int msgh)
{
    int outer = memory_limited, status;
    memory_limited = 1;
    status = lua_pcallk(L, nargs, nresults, msgh, 0, NULL);
    memory_limited = outer;
    return status;
}
