/* Transforms' value getters served from the engine's placement copies. */
#include <stddef.h>
#include <string.h>
#include "bridge.h"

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

/* The layout of a copy as figures in bytes: its size, then each field's offset (PlacementLayout on the managed side). */
enum { L_SIZE, L_GENERATION, L_FLAGS, L_LOCALPOSITION, L_LOCALROTATION, L_LOCALSCALE, L_POSITION, L_ROTATION, L_COUNT };
static const int placement_layout[L_COUNT] = {
    sizeof(struct placement), offsetof(struct placement, generation), offsetof(struct placement, flags),
    offsetof(struct placement, localposition), offsetof(struct placement, localrotation),
    offsetof(struct placement, localscale), offsetof(struct placement, position), offsetof(struct placement, rotation),
};

/*
 * The engine's table of copy blocks (blocks of blocksize copies, count copies in all), taken only
 * when layout, the engine's figures of a copy as L_*, is the bridge's own: else nothing is taken,
 * layout is overwritten with the bridge's figures and the number of the first that differs is
 * given. -1 when taken.
 */
int bridge_setplacements(struct placement *const *blocks, int blocksize, int count, int *layout)
{
    int i;
    for (i = 0; i < L_COUNT; i++) {
        if (layout[i] != placement_layout[i]) {
            memcpy(layout, placement_layout, sizeof placement_layout);
            return i;
        }
    }
    placement_blocksize = (unsigned)blocksize;
    placement_count = (unsigned)count;
    placement_blocks = blocks;
    return -1;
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

int pushcopied(lua_State *L, int top, int host)
{
    const struct copiedvalue *v = &host_copied[host];
    const struct handle *handle;
    const float *values;
    const int keys = lua_upvalueindex(U_KEYS);
    if ((handle = handleat(L, 1, handle_magic)) == NULL || copiedfloats(handle, v) == NULL) return 0;
    lua_createtable(L, 0, v->n);
    /* Making the table may run finalizers, scripts that can move or destroy the transform and hand
       its copy to another, or replace the upvalues: all is read again after it. The handle stays
       where it was, held at 1. An upvalue that is no table, a key that is no string or a metatable
       that is no table there sends the read to the host's getter. */
    if ((values = copiedfloats(handle, v)) == NULL || lua_type(L, keys) != LUA_TTABLE
        || !setfloats(L, top + 1, keys, K_XYZW, v->n, values)) {
        lua_settop(L, top);
        return 0;
    }
    lua_settop(L, top + 1);
    if (lua_rawgeti(L, keys, K_META + v->kind) != LUA_TTABLE) {
        lua_settop(L, top);
        return 0;
    }
    lua_setmetatable(L, -2);
    return 1;
}
