using Engine;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Bench;

/// <summary>
/// The world of the physics-step row, built twice: 500 moving dynamic bodies whose trigger circles
/// make 1,990 contacts (a row spaced 1 apart, radius 2.1: each body overlaps the four nearest on
/// either side), in the engine with a behaviour on each object that takes every stay message, and
/// in the physics library alone. Each is stepped twice first, so the contacts have begun.
/// </summary>
internal sealed class PhysicsStepWorld
{
    public const int BodyCount = 500;
    public const float Step = 0.02f;

    private const float Radius = 2.1f;

    private readonly StayCounter[] _counters = new StayCounter[BodyCount];

    public PhysicsStepWorld()
    {
        EngineLoop.Reset();
        Library = new AetherWorld(AetherVector2.Zero);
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

            var alone = Library.CreateBody(new AetherVector2(i, 0f), 0f, AetherBodyType.Dynamic);
            alone.CreateCircle(Radius, 1f).IsSensor = true;
            alone.LinearVelocity = new AetherVector2(0.1f, 0.05f);
        }
        EngineLoop.Step(Step);
        EngineLoop.Step(Step);
        Library.Step(Step);
        Library.Step(Step);
    }

    /// <summary>The same bodies in the physics library alone.</summary>
    public AetherWorld Library { get; }

    /// <summary>The stay messages the behaviours have taken so far.</summary>
    public int Stays => _counters.Sum(c => c.Stays);

    /// <summary>One frame of the engine that takes one fixed step.</summary>
    public static void StepEngine() => EngineLoop.Step(Step);

    public void StepLibrary() => Library.Step(Step);

    private sealed class StayCounter : MonoBehaviour
    {
        public int Stays { get; private set; }

        protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
