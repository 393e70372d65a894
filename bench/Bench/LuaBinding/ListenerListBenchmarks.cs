using Bench.Measure;
using BenchmarkDotNet.Attributes;
using Lua;

namespace Bench.LuaBinding;

/// <summary>
/// The frame event's listener list under churn: N listeners added one by one, one frame that calls
/// them, then each removed again, in the order added. Figures are per churn.
/// </summary>
[Config(typeof(SteadyConfig))]
public class ListenerListBenchmarks
{
    [Params(2_000, 20_000, 200_000)]
    public int N { get; set; }

    private LuaState _state = null!;
    private LuaFunction _churn = null!;

    [GlobalSetup]
    public void Setup()
    {
        _state = new LuaState();
        _state.Start();
        _state.DoString($$"""
            local listeners = {}
            for i = 1, {{N}} do listeners[i] = function() end end
            function churn()
                for i = 1, #listeners do UpdateEvent:Add(listeners[i]) end
                Update(1 / 60, 1 / 60)
                for i = 1, #listeners do UpdateEvent:Remove(listeners[i]) end
            end
            """);
        _churn = _state.GetFunction("churn")!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _churn.Dispose();
        _state.Dispose();
    }

    [Benchmark]
    public void AddFrameRemove() => _churn.Call();
}
