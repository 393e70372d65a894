namespace Lua.Tests;

public class SmokeTests
{
    [Fact]
    public void Runs_a_chunk()
    {
        using var state = new LuaState();
        object?[] results = state.DoString("return 1 + 2, 'x', int64.new(5), Vector3(1,2,3) + Vector3.one");
        Assert.Equal(3.0, results[0]);
        Assert.Equal("x", results[1]);
        Assert.Equal(5L, results[2]);
        Assert.Equal(new Engine.Vector3(2, 3, 4), results[3]);
    }
}
