using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;

namespace Bench.Measure;

/// <summary>
/// The job of the binding and frame benchmarks: on a machine shared with other builds, enough
/// iterations that the error stays well under a tenth of the mean, the managed bytes and the Lua
/// heap's bytes per operation side by side.
/// </summary>
public sealed class SteadyConfig : ManualConfig
{
    public SteadyConfig()
    {
        AddJob(Job.Default
            .WithMinIterationCount(30)
            .WithMaxIterationCount(300)
            .WithMaxRelativeError(0.05)
            .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(200)));
        AddDiagnoser(MemoryDiagnoser.Default);
        AddColumn(new LuaHeapColumn());
    }
}
