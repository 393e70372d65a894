using BenchmarkDotNet.Attributes;
using Engine;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Bench;

/// <summary>
/// The first frame of a crowd: 3,000 dynamic boxes of side 1 dropped at random into a square of
/// side 20 (each overlaps about a dozen others; every tenth has size 0 and so no shape), whose
/// collision enter, by turns, destroys the box itself, destroys the other box, or raises an error
/// (<see cref="Raising"/>; when off, those boxes do nothing). The engine's frame — the step, about
/// 36,000 enters on both sides and the destruction of some 2,700 boxes at its end — against the
/// physics library stepping the same bodies once without contact reporting and removing the
/// bodies that the scene destroyed.
/// Run: <c>dotnet run -c Release --project bench/Bench -- --filter '*CrowdedPhysics*'</c>
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 12, invocationCount: 1)]
public class CrowdedPhysicsBenchmark
{
    private const int BoxCount = 3000;
    private const float Side = 20f;
    private const float Step = 0.02f;

    private (float X, float Y, float Size)[] _boxes = [];
    private int[] _destroyed = [];
    private AetherWorld _aether = null!;
    private AetherBody[] _aetherBodies = [];

    /// <summary>Whether every third box raises an error on each enter.</summary>
    [Params(true, false)]
    public bool Raising { get; set; }

    private enum Reaction
    {
        DestroySelf,
        DestroyOther,
        Raise,
    }

    private sealed class CrowdMember : MonoBehaviour
    {
        public Reaction Reaction { get; set; }

        public bool Raising { get; set; }

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            switch (Reaction)
            {
                case Reaction.DestroySelf: Destroy(gameObject); break;
                case Reaction.DestroyOther: Destroy(collision.gameObject); break;
                case Reaction.Raise when Raising: throw new InvalidOperationException("a crowd member's enter failed");
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var random = new System.Random(1);
        _boxes = new (float, float, float)[BoxCount];
        for (int i = 0; i < BoxCount; i++)
        {
            _boxes[i] = ((float)random.NextDouble() * Side, (float)random.NextDouble() * Side, i % 10 == 9 ? 0f : 1f);
        }
        // Which boxes the scene destroys, for the library's side to remove the same bodies.
        GameObject[] objects = BuildScene();
        EngineLoop.Step(Step);
        _destroyed = [.. Enumerable.Range(0, BoxCount).Where(i => !objects[i].Exists())];
        Console.WriteLine($"// boxes destroyed in the first frame: {_destroyed.Length}");
        EngineLoop.Reset();
    }

    [IterationSetup(Target = nameof(EngineFrame))]
    public void SetupEngine() => BuildScene();

    [IterationSetup(Target = nameof(AetherStep))]
    public void SetupAether()
    {
        EngineLoop.Reset();
        _aether = new AetherWorld(AetherVector2.Zero);
        _aetherBodies = new AetherBody[BoxCount];
        for (int i = 0; i < BoxCount; i++)
        {
            (float x, float y, float size) = _boxes[i];
            AetherBody body = _aether.CreateBody(new AetherVector2(x, y), 0f, AetherBodyType.Dynamic);
            body.SleepingAllowed = false;
            if (size > 0f) body.CreateRectangle(size, size, 1f, AetherVector2.Zero).Friction = Collider2D.DefaultFriction;
            _aetherBodies[i] = body;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark(Description = "engine frame, contacts reported")]
    public void EngineFrame() => EngineLoop.Step(Step);

    [Benchmark(Baseline = true, Description = "Aether step of the same world, destroyed bodies removed")]
    public void AetherStep()
    {
        _aether.Step(Step);
        foreach (int i in _destroyed) _aether.Remove(_aetherBodies[i]);
    }

    private GameObject[] BuildScene()
    {
        EngineLoop.Reset();
        var objects = new GameObject[BoxCount];
        for (int i = 0; i < BoxCount; i++)
        {
            (float x, float y, float size) = _boxes[i];
            var go = new GameObject("box " + i);
            go.transform.position = new Vector3(x, y, 0f);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
            CrowdMember member = go.AddComponent<CrowdMember>();
            member.Reaction = (Reaction)(i % 3);
            member.Raising = Raising;
            objects[i] = go;
        }
        return objects;
    }
}
