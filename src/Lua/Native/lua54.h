/*
 * The part of the Lua 5.4 C API that our native code uses, written out once: the bridge and the
 * benchmarks' minimal binding include it. The code is linked at load time against the Lua core
 * that the host has loaded globally; the loader checks that core's lua_version() against
 * LUA_VERSION_NUM before anything else runs, as a core of another version lays its stack, its
 * pseudo-indices and these prototypes out differently.
 */
#ifndef LUA54_H
#define LUA54_H

#include <stddef.h>
#include <stdint.h>

#define LUA_VERSION_NUM 504

typedef struct lua_State lua_State;
typedef int (*lua_CFunction)(lua_State *L);
typedef double lua_Number;
typedef long long lua_Integer;
typedef intptr_t lua_KContext;
typedef int (*lua_KFunction)(lua_State *L, int status, lua_KContext ctx);

#define LUAI_MAXSTACK 1000000
#define LUA_REGISTRYINDEX (-LUAI_MAXSTACK - 1000)
#define lua_upvalueindex(i) (LUA_REGISTRYINDEX - (i))
/* The core's default: a pointer's room before each lua_State, the host's to use. */
#define LUA_EXTRASPACE (sizeof(void *))
#define lua_getextraspace(L) ((void *)((char *)(L) - LUA_EXTRASPACE))

#define LUA_TNIL 0
#define LUA_TLIGHTUSERDATA 2
#define LUA_TNUMBER 3
#define LUA_TSTRING 4
#define LUA_TTABLE 5
#define LUA_TFUNCTION 6
#define LUA_TUSERDATA 7

extern lua_State *luaL_newstate(void);
extern void lua_close(lua_State *L);
extern int lua_gettop(lua_State *L);
extern void lua_settop(lua_State *L, int idx);
extern void lua_pushvalue(lua_State *L, int idx);
extern void lua_rotate(lua_State *L, int idx, int n);
extern void lua_copy(lua_State *L, int from, int to);
extern int lua_absindex(lua_State *L, int idx);
extern int lua_type(lua_State *L, int idx);
extern void *lua_touserdata(lua_State *L, int idx);
extern size_t lua_rawlen(lua_State *L, int idx);
extern const char *lua_tolstring(lua_State *L, int idx, size_t *len);
extern lua_Number lua_tonumberx(lua_State *L, int idx, int *isnum);
extern lua_Integer lua_tointegerx(lua_State *L, int idx, int *isnum);
extern lua_CFunction lua_tocfunction(lua_State *L, int idx);
extern const void *lua_topointer(lua_State *L, int idx);
extern void lua_pushnil(lua_State *L);
extern void lua_pushnumber(lua_State *L, lua_Number n);
extern const char *lua_pushstring(lua_State *L, const char *s);
extern const char *lua_pushlstring(lua_State *L, const char *s, size_t len);
extern const char *lua_pushfstring(lua_State *L, const char *fmt, ...);
extern void lua_pushcclosure(lua_State *L, lua_CFunction fn, int n);
extern void lua_pushlightuserdata(lua_State *L, void *p);
extern void *lua_newuserdatauv(lua_State *L, size_t size, int nuvalue);
extern int lua_rawget(lua_State *L, int idx);
extern int lua_rawgeti(lua_State *L, int idx, lua_Integer n);
extern int lua_rawgetp(lua_State *L, int idx, const void *p);
extern void lua_rawset(lua_State *L, int idx);
extern void lua_rawseti(lua_State *L, int idx, lua_Integer n);
extern void lua_rawsetp(lua_State *L, int idx, const void *p);
extern void lua_createtable(lua_State *L, int narr, int nrec);
extern int lua_getmetatable(lua_State *L, int objindex);
extern int lua_setmetatable(lua_State *L, int objindex);
extern const char *lua_getupvalue(lua_State *L, int funcindex, int n);
extern void lua_callk(lua_State *L, int nargs, int nresults, lua_KContext ctx, lua_KFunction k);
extern int lua_error(lua_State *L);
extern int lua_gc(lua_State *L, int what, ...);
typedef void *(*lua_Alloc)(void *ud, void *ptr, size_t osize, size_t nsize);
extern lua_Alloc lua_getallocf(lua_State *L, void **ud);
extern void lua_setallocf(lua_State *L, lua_Alloc f, void *ud);
extern int lua_pcallk(lua_State *L, int nargs, int nresults, int errfunc, lua_KContext ctx, lua_KFunction k);
extern void lua_close(lua_State *L);
extern void luaL_traceback(lua_State *L, lua_State *L1, const char *msg, int level);
extern int luaL_error(lua_State *L, const char *fmt, ...);
extern int luaL_ref(lua_State *L, int t);
extern int luaL_typeerror(lua_State *L, int arg, const char *tname);

/* A call stack level as lua_getinfo fills it (the core's layout; the private part is the core's own). */
#define LUA_IDSIZE 60
typedef struct lua_Debug {
    int event;
    const char *name, *namewhat, *what, *source;
    size_t srclen;
    int currentline, linedefined, lastlinedefined;
    unsigned char nups, nparams;
    char isvararg, istailcall;
    unsigned short ftransfer, ntransfer;
    char short_src[LUA_IDSIZE];
    struct CallInfo *i_ci;
} lua_Debug;
extern int lua_getstack(lua_State *L, int level, lua_Debug *ar);
extern int lua_getinfo(lua_State *L, const char *what, lua_Debug *ar);

#define lua_pop(L, n) lua_settop(L, -(n)-1)
#define lua_remove(L, idx) (lua_rotate(L, (idx), -1), lua_pop(L, 1))
#define lua_insert(L, idx) lua_rotate(L, (idx), 1)
#define lua_replace(L, idx) (lua_copy(L, -1, (idx)), lua_pop(L, 1))
#define lua_call(L, n, r) lua_callk(L, (n), (r), 0, NULL)

#endif
