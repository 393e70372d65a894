namespace Lua.Tests;

public class StateTests
{
    [Fact]
    public void A_chunk_returns_its_results_read_as_any_value()
    {
        using var state = new LuaState();
        object?[] results = state.DoString("return 1 + 2, 'x', nil, true, int64.new(5), Vector3(1, 2, 3) + Vector3.one");
        Assert.Equal([3.0, "x", null, true, 5L, new Engine.Vector3(2, 3, 4)], results);
    }

    [Fact]
    public void Lua_errors_reach_the_host_with_their_text_and_the_host_failure_behind_them()
    {
        using var state = new LuaState();
        Fixtures.SampleModules.RegisterModules(state);
        Assert.Equal("[string \"bad\"]:1: unexpected symbol near '?'", Assert.Throws<LuaException>(() => state.DoString("?", "bad")).Message);

        var error = Assert.Throws<LuaException>(() => state.DoString("Test.Sample.New():TakeInt({})"));
        Assert.Equal("bad argument #1 to 'TakeInt' (number expected, got table)", error.Message);
        Assert.Same(state.LastHostError, error.InnerException);
        Assert.Equal(0, new LuaStack(state.L).Count);
    }

    [Fact]
    public void A_closed_state_refuses_work()
    {
        var state = new LuaState();
        state.Dispose();
        Assert.False(state.IsOpen);
        Assert.Throws<ObjectDisposedException>(() => state.DoString("return 1"));
        state.Dispose();
    }
}
