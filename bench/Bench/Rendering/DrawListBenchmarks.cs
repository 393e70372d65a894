using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Rendering;

/// <summary>
/// Building the frame's draw list of many sprites (sorting, projecting and writing their quads),
/// against a plain sort-and-project of the same renderers.
/// </summary>
[Config(typeof(Bench.Measure.SteadyConfig))]
public class DrawListBenchmarks
{
    private readonly DrawList _list = new();
    private readonly PlainSortAndProject _plain = new();
    private Camera _camera = null!;
    private List<SpriteRenderer> _sprites = [];

    [Params(1_000, 10_000, 100_000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_camera, _sprites) = SpriteScene.Build(Sprites);
        RenderPipeline.Build(_list);
        _plain.Draw(_sprites, _camera);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark(Baseline = true)]
    public int PlainSortAndProject()
    {
        _plain.Draw(_sprites, _camera);
        return _plain.Vertices.Length;
    }

    [Benchmark]
    public int BuildDrawList()
    {
        RenderPipeline.Build(_list);
        return _list.commands.Count;
    }
}
