using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>A Lua text longer than a host string can hold is refused with its length, not as a lack of memory.</summary>
public sealed class LongTextTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_text_too_long_for_the_log_says_so_with_its_length()
    {
        Assert.Equal("a text of 1073741824 bytes is too long for the host, whose texts hold at most 1073741791 characters",
            _lua.Error("Engine.Debug.Log(string.rep('L', 1 << 30))"));
        _lua.State.DoString("collectgarbage()");
        Assert.DoesNotContain(_lua.Logged, l => l.Text.Length > 100);
    }
}
