using BenchmarkDotNet.Attributes;
using Engine;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Bench;

/// <summary>
/// One fixed step of 500 moving dynamic bodies whose trigger circles make 1,990 contacts (a row
/// spaced 1 apart, radius 2.1: each body overlaps the four nearest on either side): the
/// engine's frame of one step, with every contact reported to a behaviour on both objects,
/// against the physics library stepping the same world by itself.
/// Run: <c>dotnet run -c Release --project bench/Bench -- --filter '*PhysicsStep*'</c>
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int BodyCount = 500;
    private const float Radius = 2.1f;
    private const float Step = 0.02f;

    private AetherWorld _aether = null!;
    private StayCounter[] _counters = [];

    private sealed class StayCounter : MonoBehaviour
    {
        public int Stays { get; private set; }

        protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.Reset();
        _counters = new StayCounter[BodyCount];
        _aether = new AetherWorld(AetherVector2.Zero);
        for (int i = 0; i < BodyCount; i++)
        {
            var go = new GameObject("body " + i);
            go.transform.position = new Vector3(i, 0f, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = Radius;
            circle.isTrigger = true;
            body.velocity = new Vector2(0.1f, 0.05f);
            _counters[i] = go.AddComponent<StayCounter>();

            var alone = _aether.CreateBody(new AetherVector2(i, 0f), 0f, AetherBodyType.Dynamic);
            alone.CreateCircle(Radius, 1f).IsSensor = true;
            alone.LinearVelocity = new AetherVector2(0.1f, 0.05f);
        }
        EngineLoop.Step(Step);
        EngineLoop.Step(Step);
        _aether.Step(Step);
        _aether.Step(Step);
        int before = _counters.Sum(c => c.Stays);
        EngineLoop.Step(Step);
        Console.WriteLine($"// stay messages per step: {_counters.Sum(c => c.Stays) - before} (two per contact)");
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark(Description = "engine fixed step, contacts reported")]
    public void EngineStep() => EngineLoop.Step(Step);

    [Benchmark(Baseline = true, Description = "Aether step of the same world")]
    public void AetherStep() => _aether.Step(Step);
}
