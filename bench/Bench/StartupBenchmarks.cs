using Bench.Measure;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The host's start: a process running the packaged game headless to its first frame and out
/// again, against the start and end of a hello-world dotnet program (<see cref="HostStarts"/>).
/// </summary>
[Config(typeof(SteadyConfig))]
public class StartupBenchmarks
{
    private HostStarts _starts = null!;

    [GlobalSetup]
    public void Setup() => _starts = new HostStarts();

    [GlobalCleanup]
    public void Cleanup() => _starts.Dispose();

    [Benchmark(Baseline = true)]
    public void HelloWorld() => _starts.HelloWorld();

    [Benchmark]
    public void FirstFrame() => _starts.FirstFrame();
}
