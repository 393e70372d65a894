using Lua.Tests.Fixtures;

namespace Lua.Tests;

public class HandleTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void The_same_object_gives_the_same_user_object_while_Lua_holds_it()
    {
        Assert.Equal(true, _lua.Eval("rawequal(s:Same(s), s)"));
        var other = new Sample();
        LuaFunction f = (LuaFunction)_lua.State.DoString("return function(a, b) return rawequal(a, b) end")[0]!;
        Assert.Equal([true], f.Invoke(other, other));
    }

    [Fact]
    public void Collected_user_objects_free_their_slots()
    {
        _lua.State.FullGc();
        int before = _lua.State.HeldObjectCount;
        _lua.State.DoString("held = {}; for i = 1, 1000 do held[i] = Sample.New() end");
        Assert.Equal(before + 1000, _lua.State.HeldObjectCount);
        _lua.State.DoString("held = nil");
        _lua.State.FullGc();
        Assert.Equal(before, _lua.State.HeldObjectCount);
    }

    [Fact]
    public void A_user_object_whose_host_object_is_gone_reads_as_no_object()
    {
        _lua.State.DoString("gone = Test.Impostor.New()");
        int slot = _lua.State.Objects.TryGetSlot(_lua.Eval("gone")!, out int s) ? s : -1;
        _lua.State.Objects.Free(slot);

        Assert.Equal("nil", _lua.Eval("tostring(gone)"));
        Assert.Equal("Object reference not set to an instance of an object.", _lua.Error("Sample.TakeInt(gone, 1)"));
        Assert.Equal("attempt to index Number on a nil value", _lua.Error("local _ = gone.Number"));
    }

    [Theory]
    [InlineData("tostring(Test.Plain.New())", "Lua.Tests.Fixtures.Plain")]
    [InlineData("tostring(s)", "Sample 0")]
    [InlineData("type(int64.new(1))", "userdata")]
    public void Text_forms(string expression, string expected) => Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Engine_objects_compare_by_the_engine_equality()
    {
        _lua.State.DoString("a = Test.SampleComponent.New(); b = Test.SampleComponent.New(); c = Test.SampleComponent.New()");
        Assert.Equal([true, false], _lua.State.DoString("return a == a, a == b"));
        ScriptFixture.Destroy((SampleComponent)_lua.Eval("a")!);
        ScriptFixture.Destroy((SampleComponent)_lua.Eval("b")!);
        Assert.Equal([true, false], _lua.State.DoString("return a == b, a == c"));
        Assert.Equal("no overload for method takes '1' arguments", _lua.Error("getmetatable(a).__eq(a)"));
        Assert.Equal([false, false], _lua.State.DoString("return getmetatable(a).__eq(a, s), getmetatable(c).__eq(s, c)"));
    }
}
