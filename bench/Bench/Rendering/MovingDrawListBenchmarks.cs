using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Rendering;

/// <summary>
/// The draw list's worst case beside <see cref="DrawListBenchmarks"/>: every sprite moves every
/// frame, so nothing kept from the last frame can be used. Both sides pay the same moves.
/// </summary>
[Config(typeof(Bench.Measure.SteadyConfig))]
public class MovingDrawListBenchmarks
{
    private readonly DrawList _list = new();
    private readonly PlainSortAndProject _plain = new();
    private Camera _camera = null!;
    private List<SpriteRenderer> _sprites = [];
    private float _step = 0.01f;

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
        MoveAll();
        _plain.Draw(_sprites, _camera);
        return _plain.Vertices.Length;
    }

    [Benchmark]
    public int BuildDrawList()
    {
        MoveAll();
        RenderPipeline.Build(_list);
        return _list.commands.Count;
    }

    // Back and forth by a hundredth of a unit, so the scene stays where it was built.
    private void MoveAll()
    {
        _step = -_step;
        var offset = new Vector3(_step, 0f, 0f);
        foreach (SpriteRenderer sprite in _sprites)
        {
            Transform transform = sprite.transform;
            transform.position += offset;
        }
    }
}
