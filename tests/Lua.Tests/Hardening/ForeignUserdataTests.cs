/*
 * Checks that a user object is not recognised by its size and contents alone. Forge copies the
 * handle of s into a userdata of its own; the copy must be refused while s still works.
 */
using static Lua.Native.LuaNative;

namespace Lua.Tests.Hardening;

public sealed unsafe class ForeignUserdataTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>A full userdata of the size and contents of the user object of "s", made by someone else: the global "forged".</summary>
    private void Forge()
    {
        IntPtr l = _lua.State.L;
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, "s");
        lua_rawget(l, -2);
        // The pointer stays valid after the pop, because the global s keeps the userdata alive.
        var real = (UserObjectHandle*)lua_touserdata(l, -1);
        lua_pop(l, 2);
        var handle = (UserObjectHandle*)lua_newuserdatauv(l, LuaState.HandleSize, 0);
        *handle = *real;
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, "forged");
        // The stack holds the new userdata, the globals and the name, so -3 is the userdata.
        lua_pushvalue(l, -3);
        lua_rawset(l, -3);
        lua_pop(l, 2);
    }

    [Theory]
    [InlineData("")]
    [InlineData("debug.setmetatable(forged, {})")]
    [InlineData("debug.setmetatable(forged, setmetatable({}, getmetatable(Sample)))")]
    public void A_foreign_userdata_that_looks_like_a_handle_is_not_taken_for_one(string setUp)
    {
        Forge();
        _lua.State.DoString(setUp);

        Assert.Equal(3.0, _lua.Eval("Sample.TakeInt(s, 3)"));
        Assert.EndsWith("(Lua.Tests.Fixtures.Sample expected, got userdata)", _lua.Error("Sample.TakeInt(forged, 3)"));
    }
}
