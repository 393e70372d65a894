using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Rendering;

/// <summary>The headless capture's cost: the software rasteriser drawing 1,000 sprites of 128x128 pixels at 720x1280.</summary>
[Config(typeof(Bench.Measure.SteadyConfig))]
public class RasterizerBenchmarks
{
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        SpriteScene.Build(1_000);
        RenderPipeline.Build(_list);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public byte[] Rasterize1000Sprites() => SoftwareRasterizer.Render(_list);
}
