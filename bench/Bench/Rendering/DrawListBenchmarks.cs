using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Rendering;

/// <summary>Building the frame's draw list of 10,000 sprites: sorting, projecting and writing their quads.</summary>
[Config(typeof(Bench.Measure.SteadyConfig))]
public class DrawListBenchmarks
{
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        SpriteScene.Build(10_000);
        RenderPipeline.Build(_list);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public int Build10000Sprites()
    {
        RenderPipeline.Build(_list);
        return _list.commands.Count;
    }
}
