/*
 * Throws seeded random calls with unsuitable arguments at the functions a script can reach, and
 * checks that they end in ordinary errors. Each run starts a host, notes the statics scripts can
 * write, lets the fuzzer loose and compares the statics again. The fixed seeds keep the choice of
 * calls repeatable.
 */
using Engine;
using Host.Tests.LuaHost;
using Lua;
using TestSupport;

namespace Host.Tests.Hardening;

public sealed class BindingFuzzTests : IDisposable
{
    private readonly LuaManagerFixture _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Random_calls_with_wrong_arguments_and_selves_end_in_errors_never_in_a_crash_or_a_hang()
    {
        LuaState state = BindingFuzzer.StartHost();
        object?[] statics = ScriptWritableStatics.Read();

        (int targets, int failures, _) = BindingFuzzer.Run(state, seed: 1, calls: 20_000);

        // The lower bounds guard against an empty pass: too few functions found, or not one
        // refused call, would mean the fuzzer tested little.
        Assert.InRange(targets, 300, int.MaxValue);
        Assert.InRange(failures, 1, 20_000);
        Assert.Equal(statics, ScriptWritableStatics.Read());
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Random_calls_spread_over_frames_or_against_tampered_functions_and_records_never_crash_or_hang(bool frames, bool tampering)
    {
        LuaState state = BindingFuzzer.StartHost();
        object?[] statics = ScriptWritableStatics.Read();

        (int targets, int failures, int made) = BindingFuzzer.Run(state, seed: 2, calls: 5_000, frames, tampering);

        Assert.InRange(targets, 300, int.MaxValue);
        Assert.InRange(failures, 1, made);
        // Spread over frames, the scene's collisions, schedules and tweens call too.
        Assert.InRange(made, frames ? 5_001 : 5_000, frames ? int.MaxValue : 5_000);
        Assert.Equal(statics, ScriptWritableStatics.Read());
        // The same Lua state must still be able to create an object and read its name afterwards.
        Assert.Equal("b", state.DoString("return Engine.GameObject.New('b').name")[0]);
        EngineLoop.Step(0.02f);
    }
}
