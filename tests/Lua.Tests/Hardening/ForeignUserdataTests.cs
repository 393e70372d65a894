using static Lua.Native.LuaNative;

namespace Lua.Tests.Hardening;

public sealed unsafe class ForeignUserdataTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>A full userdata of a handle's size and contents, made by someone else: the global "forged".</summary>
    private void Forge(object target)
    {
        IntPtr l = _lua.State.L;
        Assert.True(_lua.State.Objects.TryGetSlot(target, out int slot));
        int* handle = (int*)lua_newuserdatauv(l, LuaState.HandleSize, 0);
        handle[0] = LuaState.HandleMagic;
        handle[1] = slot;
        lua_rawgeti(l, RegistryIndex, RidxGlobals);
        PushString(l, "forged");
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
        Forge(_lua.Eval("s")!);
        _lua.State.DoString(setUp);

        Assert.Equal(3.0, _lua.Eval("Sample.TakeInt(s, 3)"));
        Assert.EndsWith("(Lua.Tests.Fixtures.Sample expected, got userdata)", _lua.Error("Sample.TakeInt(forged, 3)"));
    }
}
