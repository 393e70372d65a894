/*
 * Tests SharedLuaTable and SharedLuaFunction, which hold a Lua value that both scripts and C# can
 * read and replace. The two theories store the class under test in the Lua global C, so one row
 * format serves both classes, and then evaluate an expression or expect an error. The last test
 * passes C# instances into Lua and checks that changes are seen on both sides.
 */
using Host.Tests.LuaHost;
using Lua;

namespace Host.Tests.LuaApi;

public sealed class SharedLuaValueLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public SharedLuaValueLuaTests()
    {
        _lua.Create().InitStart();
        // The rows use t and f as a ready table and function, and they need the state that
        // InitStart has set up.
        _lua.State.DoString("t, f = {}, function() end");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Eval takes an expression, so rows that need statements wrap them in a function that is
    /// called at once. An empty holder prints as 'null'. The pcall rows show that a refused
    /// SetValue keeps the old value.
    /// </summary>
    public static TheoryData<string, string, object?> Values => new()
    {
        { "SharedLuaTable", "tostring(C.New())", "null" },
        { "SharedLuaFunction", "C.New():ToString()", "null" },
        { "SharedLuaTable", "C.New():GetValue()", null },
        { "SharedLuaFunction", "C.New().Value", null },
        { "SharedLuaTable", "(function() local v = C.New(); v:SetValue(t); return v:GetValue() == t and v.Value == t and v:ToString() ~= 'null' and tostring(v) == v:ToString() end)()", true },
        { "SharedLuaFunction", "(function() local v = C.New(); v.Value = f; return v:GetValue() == f and v:ToString() == 'Lua.LuaFunction' end)()", true },
        { "SharedLuaTable", "(function() local v = C.New(); v.Value = t; v:SetValue(nil); return v.Value end)()", null },
        { "SharedLuaFunction", "(function() local v = C.New(); v:SetValue(f); v.Value = nil; return v:GetValue() end)()", null },
        { "SharedLuaTable", "(function() local v = C.New(); v.Value = t; pcall(v.SetValue, v, 1); return v.Value == t end)()", true },
        { "SharedLuaFunction", "(function() local v = C.New(); v.Value = f; pcall(v.SetValue, v, t); return v.Value == f end)()", true },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Scripts_make_read_and_set_shared_Lua_values(string luaClass, string expression, object? expected)
    {
        _lua.State.DoString($"C = {luaClass}");
        Assert.Equal(expected, _lua.Eval(expression));
    }

    /// <summary>
    /// SetValue fails with a cast message, while assigning Value fails with a Lua type message.
    /// C:New() is refused because the colon passes C as an argument, and v:SetValue() counts as 1
    /// argument because v is included.
    /// </summary>
    public static TheoryData<string, string, string> Errors => new()
    {
        { "SharedLuaTable", "C.New():SetValue(1)", "Unable to cast object of type 'System.Double' to type 'Lua.LuaTable'." },
        { "SharedLuaTable", "C.New():SetValue(Vector3(1, 2, 3))", "Unable to cast object of type 'Engine.Vector3' to type 'Lua.LuaTable'." },
        { "SharedLuaFunction", "C.New():SetValue(t)", "Unable to cast object of type 'Lua.LuaTable' to type 'Lua.LuaFunction'." },
        { "SharedLuaTable", "C.New().Value = 1", "table expected, got number" },
        { "SharedLuaFunction", "C.New().Value = 1", "function expected, got number" },
        { "SharedLuaTable", "C.New(1)", "invalid arguments to ctor method: SharedLuaTable.New" },
        { "SharedLuaFunction", "C:New()", "invalid arguments to ctor method: SharedLuaFunction.New" },
        { "SharedLuaTable", "C.New().GetValue()", "no overload for method takes '0' arguments" },
        { "SharedLuaFunction", "local v = C.New(); v:SetValue()", "no overload for method takes '1' arguments" },
        { "SharedLuaTable", "C.GetValue(nil)", "Object reference not set to an instance of an object." },
        { "SharedLuaFunction", "C.ToString(t)", "SharedLuaFunction expected, got table" },
        { "SharedLuaTable", "local x = C.Value", "attempt to index Value on a nil value" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void Wrong_uses_give_the_standard_errors(string luaClass, string statements, string message)
    {
        _lua.State.DoString($"C = {luaClass}");
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);
    }

    [Fact]
    public void Values_written_in_CSharp_are_read_in_Lua_and_back()
    {
        var table = new SharedLuaTable { Value = (LuaTable)_lua.Eval("{ x = 1 }")! };
        var function = new SharedLuaFunction();
        // The function is needed only to store both holders in Lua globals, so it is disposed
        // right after the call; the globals keep the holders reachable.
        using (LuaFunction hand = (LuaFunction)_lua.Eval("function(v, w) shared, sharedFn = v, w end")!) hand.Call(table, function);

        Assert.Equal(1.0, _lua.Eval("shared.Value.x"));
        // The script writes through the same objects that C# holds, so function.Value below is the
        // new Lua function.
        _lua.State.DoString("shared.Value = { y = 2 }; sharedFn.Value = function() return 'called' end");
        Assert.Equal(2.0, _lua.Eval("shared:GetValue().y"));
        Assert.Equal(["called"], function.Value!.Invoke());

        // Only the Lua function is disposed and the holder is not cleared, yet Lua then reads its
        // value as nil and its text as 'null'.
        function.Value.Dispose();
        Assert.Null(_lua.Eval("sharedFn.Value"));
        Assert.Equal("null", _lua.Eval("sharedFn:ToString()"));
    }
}
