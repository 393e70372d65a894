/*
 * The least a native binding of host objects can do with the same Lua shapes as ours: a user
 * object whose metatable's __index is a C function, a method that is a plain C function, and a
 * vector property that builds (and reads) a tagged table of x, y, z. No checks, no host: the
 * benchmarks use it as the design's own floor beside the floor of plain Lua.
 */
#include "lua54.h"

/* o:Add(n): adds n to the object's number and gives the sum. */
static int add(lua_State *L)
{
    double *value = (double *)lua_touserdata(L, 1);
    *value += lua_tonumberx(L, 2, NULL);
    lua_pushnumber(L, *value);
    return 1;
}

/* __index of counters: the member of the methods table (upvalue 1). */
static int counter_index(lua_State *L)
{
    lua_pushvalue(L, 2);
    lua_rawget(L, lua_upvalueindex(1));
    return 1;
}

/* Upvalues of the mover's index functions: the keys "x" "y" "z", then the vector metatable. */
enum { KEYS = 1, VECTOR_META = 4 };

/* __index of movers: any key gives the position as a new vector table. */
static int mover_index(lua_State *L)
{
    float *position = (float *)lua_touserdata(L, 1);
    int i;
    lua_createtable(L, 0, 3);
    for (i = 0; i < 3; i++) {
        lua_pushvalue(L, lua_upvalueindex(KEYS + i));
        lua_pushnumber(L, position[i]);
        lua_rawset(L, -3);
    }
    lua_pushvalue(L, lua_upvalueindex(VECTOR_META));
    lua_setmetatable(L, -2);
    return 1;
}

/* __newindex of movers: any key stores the vector table's fields as the position. */
static int mover_newindex(lua_State *L)
{
    float *position = (float *)lua_touserdata(L, 1);
    int i;
    for (i = 0; i < 3; i++) {
        lua_pushvalue(L, lua_upvalueindex(KEYS + i));
        lua_rawget(L, 3);
        position[i] = (float)lua_tonumberx(L, -1, NULL);
        lua_settop(L, 3);
    }
    return 0;
}

static void setfield(lua_State *L, int table, const char *name, lua_CFunction f, int upvalues)
{
    lua_pushcclosure(L, f, upvalues);
    lua_pushstring(L, name);
    lua_pushvalue(L, -2);
    lua_rawset(L, table);
    lua_settop(L, -2);
}

/* counter(): a new object with the method Add. */
static int counter(lua_State *L)
{
    *(double *)lua_newuserdatauv(L, sizeof(double), 0) = 0;
    lua_pushvalue(L, lua_upvalueindex(1));
    lua_setmetatable(L, -2);
    return 1;
}

/* mover(): a new object at the origin whose every key is its position. */
static int mover(lua_State *L)
{
    float *position = (float *)lua_newuserdatauv(L, 3 * sizeof(float), 0);
    position[0] = position[1] = position[2] = 0;
    lua_pushvalue(L, lua_upvalueindex(1));
    lua_setmetatable(L, -2);
    return 1;
}

static void pushvectorupvalues(lua_State *L, int vectormeta)
{
    lua_pushstring(L, "x");
    lua_pushstring(L, "y");
    lua_pushstring(L, "z");
    lua_pushvalue(L, vectormeta);
}

/* luaopen_minimalbinding(Vector3): gives the functions counter and mover. */
int luaopen_minimalbinding(lua_State *L)
{
    int meta;
    lua_settop(L, 1);
    /* 2: counter metatable, 3: its methods */
    lua_createtable(L, 0, 1);
    lua_createtable(L, 0, 1);
    setfield(L, 3, "Add", add, 0);
    lua_pushvalue(L, 3);
    setfield(L, 2, "__index", counter_index, 1);
    lua_settop(L, 2);
    /* 3: mover metatable */
    lua_createtable(L, 0, 2);
    meta = 3;
    pushvectorupvalues(L, 1);
    setfield(L, meta, "__index", mover_index, 4);
    pushvectorupvalues(L, 1);
    setfield(L, meta, "__newindex", mover_newindex, 4);
    lua_pushvalue(L, 2);
    lua_pushcclosure(L, counter, 1);
    lua_pushvalue(L, 3);
    lua_pushcclosure(L, mover, 1);
    return 2;
}
