/*
 * Runs scripts that allocate past LuaState.MemoryLimit and checks that they fail with an ordinary
 * Lua error, caught by pcall or raised as a LuaException, and that the same state still works
 * afterwards.
 */
namespace Lua.Tests.Hardening;

/// <summary>Past its memory limit a script's allocation fails as Lua's own error, and the machine goes on.</summary>
public sealed class MemoryLimitTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("local t = {} for i = 1, 1e9 do t[i] = i end")]
    [InlineData("local s = 'x' for i = 1, 40 do s = s .. s end")]
    [InlineData("local t = {} for i = 1, 1e9 do t[i] = { i } end")]
    [InlineData("local t = {} for i = 1, 1e10 do t[i] = ('x'):rep(100) .. i end")]
    public void An_allocation_past_the_limit_is_a_not_enough_memory_error_and_the_machine_goes_on(string statements)
    {
        // The limit is in bytes: 32L << 20 is 33,554,432. MemoryKb below counts kilobytes, so the
        // same bound is 32 << 10, or 32,768.
        _lua.MemoryLimit = 32L << 20;
        object?[] results = _lua.DoString($"local ok, e = pcall(function() {statements} end) return ok, e");
        Assert.Equal([false, "not enough memory"], results);

        Assert.Equal("done", _lua.DoString("collectgarbage() return ('do') .. 'ne'")[0]);
        Assert.InRange(_lua.MemoryKb, 1, 32 << 10);
        // Without a pcall the same error reaches the host as an exception.
        LuaException uncaught = Assert.Throws<LuaException>(() => _lua.DoString(statements));
        Assert.StartsWith("not enough memory", uncaught.Message);
        Assert.Equal(4.0, _lua.DoString("return 2 + 2")[0]);
    }

    [Fact]
    public void Raising_the_limit_lets_the_same_script_through()
    {
        // The string takes 16,777,216 bytes: more than the 8 MiB limit allows, but well within 64
        // MiB.
        _lua.MemoryLimit = 8L << 20;
        Assert.Throws<LuaException>(() => _lua.DoString("big = ('x'):rep(16 << 20)"));
        _lua.MemoryLimit = 64L << 20;
        _lua.DoString("big = ('x'):rep(16 << 20)");
        Assert.Equal((double)(16 << 20), _lua.DoString("return #big")[0]);
    }
}
