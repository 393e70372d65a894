using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Rendering;

/// <summary>
/// Building the frame's draw list of many sprites (sorting, projecting and writing their quads),
/// against a plain sort-and-project of the same renderers; what happens to the scene before each
/// frame is the subclass's.
/// </summary>
[Config(typeof(Bench.Measure.SteadyConfig))]
public abstract class DrawListComparison
{
    private readonly DrawList _list = new();
    private readonly PlainSortAndProject _plain = new();
    private Camera _camera = null!;

    protected List<SpriteRenderer> Renderers { get; private set; } = [];

    [Params(1_000, 10_000, 100_000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (_camera, Renderers) = SpriteScene.Build(Sprites);
        RenderPipeline.Build(_list);
        _plain.Draw(Renderers, _camera);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark(Baseline = true)]
    public int PlainSortAndProject()
    {
        BeforeFrame();
        _plain.Draw(Renderers, _camera);
        return _plain.Vertices.Length;
    }

    [Benchmark]
    public int BuildDrawList()
    {
        BeforeFrame();
        RenderPipeline.Build(_list);
        return _list.commands.Count;
    }

    /// <summary>Changes the scene before a frame; both sides pay for it alike.</summary>
    protected abstract void BeforeFrame();
}
