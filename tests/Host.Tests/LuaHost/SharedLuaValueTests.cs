/*
 * Checks the shared variables that hold a Lua table or function: conversion from the reference,
 * the kinds SetValue accepts, and the text form. The references come from a Lua state that lives
 * as long as the test.
 */
using Lua;

namespace Host.Tests.LuaHost;

public sealed class SharedLuaValueTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_shared_table_holds_the_very_reference_and_refuses_other_kinds()
    {
        var table = (LuaTable)_lua.DoString("return {}")[0]!;
        var function = (LuaFunction)_lua.DoString("return print")[0]!;
        var empty = new SharedLuaTable();
        Assert.Equal("null", empty.ToString());
        Assert.Null(empty.GetValue());

        SharedLuaTable held = table;
        Assert.Same(table, held.Value);
        Assert.Same(table, held.GetValue());
        Assert.NotEqual("null", held.ToString());
        Assert.Throws<InvalidCastException>(() => held.SetValue(function));
        Assert.Throws<InvalidCastException>(() => held.SetValue(1.0));
        // A refused SetValue leaves the earlier value in place.
        Assert.Same(table, held.Value);

        table.Dispose();
        // Disposing changes only the text; the dead reference is still stored and returned.
        Assert.Equal("null", held.ToString());
        Assert.Same(table, held.GetValue());
        held.SetValue(null);
        Assert.Null(held.Value);
        // The inner cast selects the conversion from LuaTable, which wraps null in a variable. A
        // bare null would make the variable itself null.
        Assert.Null(((SharedLuaTable)(LuaTable?)null).Value);
    }

    [Fact]
    public void A_shared_function_holds_functions_only()
    {
        var function = (LuaFunction)_lua.DoString("return print")[0]!;
        SharedLuaFunction held = function;
        Assert.Same(function, held.GetValue());
        Assert.Equal("Lua.LuaFunction", held.ToString());
        Assert.Throws<InvalidCastException>(() => held.SetValue(_lua.DoString("return {}")[0]));
        held.Value = null;
        Assert.Equal("null", held.ToString());
    }
}
