/*
 * Native half of the binding library. Lua reaches every host function through
 * bridge_call, so a failing host function only returns a negative count and the
 * Lua error is raised here, from C: a long jump never crosses a managed frame.
 * The member lookup of user objects also lives here, because it runs on every
 * method call and is cheapest without a managed transition.
 *
 * The few Lua 5.4 declarations needed are written out below; the library is
 * linked at load time against the Lua core that the host has loaded globally.
 */
#include <stddef.h>
#include <stdint.h>
#include <string.h>

typedef struct lua_State lua_State;
typedef int (*lua_CFunction)(lua_State *L);
typedef double lua_Number;
typedef long long lua_Integer;
typedef intptr_t lua_KContext;
typedef int (*lua_KFunction)(lua_State *L, int status, lua_KContext ctx);

#define LUAI_MAXSTACK 1000000
#define LUA_REGISTRYINDEX (-LUAI_MAXSTACK - 1000)
#define lua_upvalueindex(i) (LUA_REGISTRYINDEX - (i))
#define LUA_TNIL 0
#define LUA_TLIGHTUSERDATA 2
#define LUA_TNUMBER 3
#define LUA_TSTRING 4
#define LUA_TTABLE 5
#define LUA_TFUNCTION 6
#define LUA_TUSERDATA 7

extern int lua_gettop(lua_State *L);
extern void lua_settop(lua_State *L, int idx);
extern void lua_pushvalue(lua_State *L, int idx);
extern void lua_rotate(lua_State *L, int idx, int n);
extern void lua_copy(lua_State *L, int from, int to);
extern int lua_type(lua_State *L, int idx);
extern void *lua_touserdata(lua_State *L, int idx);
extern size_t lua_rawlen(lua_State *L, int idx);
extern const char *lua_tolstring(lua_State *L, int idx, size_t *len);
extern lua_Number lua_tonumberx(lua_State *L, int idx, int *isnum);
extern lua_Integer lua_tointegerx(lua_State *L, int idx, int *isnum);
extern void lua_pushnil(lua_State *L);
extern void lua_pushnumber(lua_State *L, lua_Number n);
extern const char *lua_pushstring(lua_State *L, const char *s);
extern const char *lua_pushlstring(lua_State *L, const char *s, size_t len);
extern const char *lua_pushfstring(lua_State *L, const char *fmt, ...);
extern void lua_pushcclosure(lua_State *L, lua_CFunction fn, int n);
extern void lua_pushlightuserdata(lua_State *L, void *p);
extern int lua_rawget(lua_State *L, int idx);
extern int lua_rawgeti(lua_State *L, int idx, lua_Integer n);
extern void lua_rawset(lua_State *L, int idx);
extern void lua_createtable(lua_State *L, int narr, int nrec);
extern int lua_getmetatable(lua_State *L, int objindex);
extern int lua_setmetatable(lua_State *L, int objindex);
extern void lua_callk(lua_State *L, int nargs, int nresults, lua_KContext ctx, lua_KFunction k);
extern int lua_error(lua_State *L);
extern int lua_gc(lua_State *L, int what, ...);
extern int lua_rawsetp(lua_State *L, int idx, const void *p);
extern void luaL_traceback(lua_State *L, lua_State *L1, const char *msg, int level);

#define lua_pop(L, n) lua_settop(L, -(n)-1)
#define lua_insert(L, idx) lua_rotate(L, (idx), 1)
#define lua_replace(L, idx) (lua_copy(L, -1, (idx)), lua_pop(L, 1))
#define lua_call(L, n, r) lua_callk(L, (n), (r), 0, NULL)

/* Runs a host function; a negative count means "raise the value on top". */
static int callhost(lua_State *L, lua_CFunction host)
{
    int n = host(L);
    if (n < 0) return lua_error(L);
    return n;
}

/* The C function of every registered host function: the host function is upvalue 1. */
static int bridge_call(lua_State *L)
{
    return callhost(L, (lua_CFunction)lua_touserdata(L, lua_upvalueindex(1)));
}

void bridge_pushfunction(lua_State *L, lua_CFunction host)
{
    lua_pushlightuserdata(L, (void *)host);
    lua_pushcclosure(L, bridge_call, 1);
}

/* As bridge_pushfunction, with the value on top as the function's upvalue 2. */
void bridge_pushboundfunction(lua_State *L, lua_CFunction host)
{
    lua_pushlightuserdata(L, (void *)host);
    lua_rotate(L, -2, 1);
    lua_pushcclosure(L, bridge_call, 2);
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
 * A class table is at once the metatable of its instances and the table that scripts see.
 * Besides its functions it holds ".get" and ".set" (variable accessors by name), ".base"
 * (the base class table) and optionally ".index"/".newindex", fallbacks for keys no class
 * of the chain knows (used by containers for element access). The index functions keep
 * these key strings in upvalues, so a lookup makes no string.
 */
enum { KEY_GET = 1, KEY_SET, KEY_BASE, KEY_INDEX, KEY_NEWINDEX };
static const char *const key_names[] = { NULL, ".get", ".set", ".base", ".index", ".newindex" };

static int rawfield(lua_State *L, int t, int key)
{
    lua_pushvalue(L, lua_upvalueindex(key));
    return lua_rawget(L, t < 0 ? t - 1 : t);
}

static void pushindexer(lua_State *L, lua_CFunction f)
{
    int key;
    for (key = KEY_GET; key <= KEY_NEWINDEX; key++) lua_pushstring(L, key_names[key]);
    lua_pushcclosure(L, f, KEY_NEWINDEX);
}

/*
 * Looks key (at 2) up along the chain starting at the table at 3: functions and fields (the
 * first level's raw lookup is skipped when the caller made it), then getters, then the base.
 * A getter is a host function (light userdata) called in place with (value, key). Slot 4
 * keeps the first ".index" fallback met, tried when the whole chain misses. Leaves the
 * result on top.
 */
static int lookup(lua_State *L, int skip_raw, int with_fallback)
{
    lua_pushnil(L);
    for (;;) {
        if (!skip_raw) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, 3) != LUA_TNIL) return 1;
            lua_pop(L, 1);
        }
        skip_raw = 0;
        if (rawfield(L, 3, KEY_GET) == LUA_TTABLE) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, -2) == LUA_TLIGHTUSERDATA) {
                lua_CFunction getter = (lua_CFunction)lua_touserdata(L, -1);
                lua_settop(L, 2);
                return callhost(L, getter);
            }
        }
        lua_settop(L, 4);
        if (with_fallback && lua_type(L, 4) == LUA_TNIL) {
            if (rawfield(L, 3, KEY_INDEX) == LUA_TFUNCTION) lua_replace(L, 4);
            else lua_pop(L, 1);
        }
        if (rawfield(L, 3, KEY_BASE) != LUA_TTABLE) break;
        lua_replace(L, 3);
    }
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

/* The instance index functions also keep their class table and its accessor table. */
#define CLASS_UPVALUE (KEY_NEWINDEX + 1)
#define ACCESSORS_UPVALUE (KEY_NEWINDEX + 2)

/* __index of instances: (object, key). */
static int bridge_index(lua_State *L)
{
    /* Lua passes exactly (object, key). The fast paths: a member or a getter of the object's
       own class; then the whole chain. */
    lua_pushvalue(L, 2);
    if (lua_rawget(L, lua_upvalueindex(CLASS_UPVALUE)) != LUA_TNIL) return 1;
    lua_pushvalue(L, 2);
    if (lua_rawget(L, lua_upvalueindex(ACCESSORS_UPVALUE)) == LUA_TLIGHTUSERDATA) {
        lua_CFunction getter = (lua_CFunction)lua_touserdata(L, -1);
        lua_settop(L, 2);
        return callhost(L, getter);
    }
    lua_settop(L, 2);
    lua_pushvalue(L, lua_upvalueindex(CLASS_UPVALUE));
    return lookup(L, 1, 1);
}

static const char *keyname(lua_State *L)
{
    int t = lua_type(L, 2);
    if (t == LUA_TSTRING || t == LUA_TNUMBER) return lua_tolstring(L, 2, NULL);
    return "?";
}

/* Finds the setter of key (at 2) along the chain from the table at 4; 1 when called, 0 when none.
   A setter is a host function (light userdata) called in place with (object, value, key). */
static int assign(lua_State *L, int *readonly)
{
    for (;;) {
        if (rawfield(L, 4, KEY_SET) == LUA_TTABLE) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, -2) == LUA_TLIGHTUSERDATA) {
                lua_CFunction setter = (lua_CFunction)lua_touserdata(L, -1);
                /* The setter sees (object, value, key). */
                lua_settop(L, 3);
                lua_rotate(L, 2, 1);
                callhost(L, setter);
                return 1;
            }
        }
        lua_settop(L, 4);
        if (rawfield(L, 4, KEY_GET) == LUA_TTABLE) {
            lua_pushvalue(L, 2);
            if (lua_rawget(L, -2) != LUA_TNIL) *readonly = 1;
        }
        lua_settop(L, 4);
        if (!*readonly && rawfield(L, 4, KEY_NEWINDEX) == LUA_TFUNCTION) {
            lua_pushvalue(L, 1);
            lua_pushvalue(L, 2);
            lua_pushvalue(L, 3);
            lua_call(L, 3, 0);
            return 1;
        }
        lua_settop(L, 4);
        if (rawfield(L, 4, KEY_BASE) != LUA_TTABLE) return 0;
        lua_replace(L, 4);
    }
}

/* __newindex of instances: (object, key, value). */
static int bridge_newindex(lua_State *L)
{
    int readonly = 0;
    /* The fast path: a setter of the object's own class. */
    lua_pushvalue(L, 2);
    if (lua_rawget(L, lua_upvalueindex(ACCESSORS_UPVALUE)) == LUA_TLIGHTUSERDATA) {
        lua_CFunction setter = (lua_CFunction)lua_touserdata(L, -1);
        lua_settop(L, 3);
        lua_rotate(L, 2, 1);
        return callhost(L, setter);
    }
    lua_settop(L, 3);
    lua_pushvalue(L, lua_upvalueindex(CLASS_UPVALUE));
    if (assign(L, &readonly)) return 0;
    lua_pushfstring(L, readonly ? "field or property %s is read-only" : "field or property %s does not exist",
                    keyname(L));
    return lua_error(L);
}

/* __index of class tables: (class, key); static getters receive the class table. */
static int bridge_classindex(lua_State *L)
{
    lua_settop(L, 2);
    lua_pushvalue(L, 1);
    return lookup(L, 1, 0);
}

/* __newindex of class tables: static setters, else a plain field of the class table. */
static int bridge_classnewindex(lua_State *L)
{
    int readonly = 0;
    lua_settop(L, 3);
    lua_pushvalue(L, 1);
    if (assign(L, &readonly)) return 0;
    if (readonly) {
        lua_pushfstring(L, "field or property %s is read-only", keyname(L));
        return lua_error(L);
    }
    lua_settop(L, 3);
    lua_rawset(L, 1);
    return 0;
}

/* The __index and __newindex of a class's instances; they take the class table from the top. */
static void pushinstanceindexer(lua_State *L, lua_CFunction f, int accessors)
{
    int key;
    for (key = KEY_GET; key <= KEY_NEWINDEX; key++) lua_pushstring(L, key_names[key]);
    lua_pushvalue(L, -(KEY_NEWINDEX + 1));
    lua_pushstring(L, key_names[accessors]);
    lua_rawget(L, -2);
    lua_rotate(L, -(KEY_NEWINDEX + 3), -1);
    lua_pop(L, 1);
    lua_pushcclosure(L, f, ACCESSORS_UPVALUE);
}

void bridge_pushindex(lua_State *L) { pushinstanceindexer(L, bridge_index, KEY_GET); }
void bridge_pushnewindex(lua_State *L) { pushinstanceindexer(L, bridge_newindex, KEY_SET); }
void bridge_pushclassindex(lua_State *L) { pushindexer(L, bridge_classindex); }
void bridge_pushclassnewindex(lua_State *L) { pushindexer(L, bridge_classnewindex); }

/* The slot of one of our user objects at idx (magic, slot), or -1 for any other value. */
int bridge_slot(lua_State *L, int idx, int magic)
{
    int *handle;
    if (lua_type(L, idx) != LUA_TUSERDATA || lua_rawlen(L, idx) != 2 * sizeof(int)) return -1;
    handle = (int *)lua_touserdata(L, idx);
    return handle[0] == magic ? handle[1] : -1;
}

/* The value-type kind of a table: the integer "__kind" of its metatable, 0 for any other value. */
int bridge_valuekind(lua_State *L, int idx)
{
    int kind = 0;
    if (lua_type(L, idx) != LUA_TTABLE || !lua_getmetatable(L, idx)) return 0;
    lua_pushstring(L, "__kind");
    if (lua_rawget(L, -2) == LUA_TNUMBER) kind = (int)lua_tointegerx(L, -1, NULL);
    lua_pop(L, 2);
    return kind;
}

/* Reads the float fields named by the one-letter keys of the table at idx (0 for a missing field). */
void bridge_readfloats(lua_State *L, int idx, const char *keys, int n, float *out)
{
    int i;
    for (i = 0; i < n; i++) {
        lua_pushlstring(L, keys + i, 1);
        lua_rawget(L, idx < 0 ? idx - 1 : idx);
        out[i] = (float)lua_tonumberx(L, -1, NULL);
        lua_pop(L, 1);
    }
}

/* Pushes a new table of float fields with the metatable of a value kind (a registry reference). */
void bridge_pushfloats(lua_State *L, int metatable, const char *keys, int n, const float *values)
{
    int i;
    lua_createtable(L, 0, n);
    for (i = 0; i < n; i++) {
        lua_pushlstring(L, keys + i, 1);
        lua_pushnumber(L, values[i]);
        lua_rawset(L, -3);
    }
    lua_rawgeti(L, LUA_REGISTRYINDEX, metatable);
    lua_setmetatable(L, -2);
}
