using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>
/// Finalizers of script tables run inside whatever host call allocates when the collector steps:
/// what they do there must not change what that call works on.
/// </summary>
public sealed class FinalizerReentryTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_finalizer_that_reads_another_object_while_a_value_is_converted_for_a_setter_leaves_that_object_as_it_was()
    {
        var written = new GameObject("written").AddComponent<Text>();
        var bystander = new GameObject("bystander").AddComponent<Text>();
        bystander.text = "untouched";
        _lua.Set("written", written);
        _lua.Set("bystander", bystander);

        // The only allocation of the loop is the string the number is turned into, so the finalizer runs while it is made.
        object? seen = _lua.Eval("""
            (function()
                local ran = false
                setmetatable({}, { __gc = function()
                    local _ = bystander.enabled
                    ran = true
                end })
                for i = 1, 10000000 do
                    written.text = i
                    if ran then return bystander.text end
                end
            end)()
            """);

        Assert.Equal("untouched", seen);
        Assert.Equal("untouched", bystander.text);
    }
}
