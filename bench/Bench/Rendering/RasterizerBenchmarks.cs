using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Rendering;

/// <summary>
/// The headless capture's cost: the software rasteriser drawing 1,000 sprites of 128x128 pixels at
/// 720x1280 into the frame buffer it keeps, against SkiaSharp drawing the same draw list on its
/// native BGRA surface.
/// </summary>
[Config(typeof(Bench.Measure.SteadyConfig))]
public class RasterizerBenchmarks
{
    private readonly DrawList _list = new();
    private NativeSurfaceDrawing _peer = null!;
    private byte[] _frame = [];

    [GlobalSetup]
    public void Setup()
    {
        SpriteScene.Build(1_000);
        RenderPipeline.Build(_list);
        _peer = new NativeSurfaceDrawing(_list.width, _list.height);
        _peer.Draw(_list);
        _frame = new byte[_list.width * _list.height * 4];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _peer.Dispose();
        EngineLoop.Reset();
    }

    [Benchmark(Baseline = true)]
    public void SkiaSharp() => _peer.Draw(_list);

    [Benchmark]
    public void Rasterize1000Sprites() => SoftwareRasterizer.Render(_list, _frame);
}
