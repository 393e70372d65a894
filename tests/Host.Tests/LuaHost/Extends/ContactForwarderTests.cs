/*
 * Checks the four components that pass physics contacts on to Lua: trigger and collision, in two
 * and in three dimensions. A theory row picks a scene builder and a forwarder, stores three Lua
 * functions in it, steps the engine so that the mover runs into the zone, then disables the
 * mover's collider to bring about the exit. The functions come from a Lua helper that the
 * constructor defines, and they share two Lua globals: the list felt, which takes the phase names,
 * and last, which keeps the newest argument.
 */
using Engine;
using Extends;
using Lua;
using TestSupport;

namespace Host.Tests.LuaHost.Extends;

/// <summary>A mover runs into a zone, touches it for a while and then its collider is switched off; the zone forwards what it feels.</summary>
public sealed class ContactForwarderTests : IDisposable
{
    private readonly ExtendsWorld _world = new();

    public ContactForwarderTests() =>
        _world.State.DoString("felt = {}; function feel(phase) return function(other) felt[#felt + 1] = phase; last = other end end");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The helper feel returns a new closure over its phase at each call, so three calls give three
    /// separate functions that write to the same list.
    /// </summary>
    private LuaFunction Feel(string phase) => (LuaFunction)_world.State.DoString($"return feel('{phase}')")[0]!;

    private static (GameObject Zone, Behaviour Mover) TwoD(bool trigger)
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = trigger;
        var mover = new GameObject("mover");
        // At 5 units a second a step of 0.02 covers 0.1, so six steps are worth 0.6 of free travel
        // from -1.1 towards the zone at the origin.
        mover.transform.position = new Vector3(-1.1f, 0f, 0f);
        mover.AddComponent<Rigidbody2D>().velocity = new Vector2(5f, 0f);
        return (zone, mover.AddComponent<CircleCollider2D>());
    }

    private static (GameObject Zone, Behaviour Mover) ThreeD(bool trigger)
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider>().isTrigger = trigger;
        var mover = new GameObject("mover");
        mover.transform.position = new Vector3(-1.1f, 0f, 0f);
        mover.AddComponent<Rigidbody>().velocity = new Vector3(5f, 0f, 0f);
        return (zone, mover.AddComponent<SphereCollider>());
    }

    [Theory]
    [InlineData("Trigger2D")]
    [InlineData("Collision2D")]
    [InlineData("Trigger")]
    [InlineData("Collision")]
    public void Enter_stay_and_exit_reach_their_functions_with_the_other_collider_or_the_record(string kind)
    {
        bool trigger = kind.StartsWith("Trigger", StringComparison.Ordinal);
        (GameObject zone, Behaviour mover) = kind.EndsWith("2D", StringComparison.Ordinal) ? TwoD(trigger) : ThreeD(trigger);
        switch (kind)
        {
            case "Trigger2D":
                Trigger2DExtMonoBehaviour t2 = Trigger2DExtMonoBehaviour.getTrigger2DExtMonoBehaviour(zone);
                (t2.OnTriggerEnter2D_Lua, t2.OnTriggerStay2D_Lua, t2.OnTriggerExit2D_Lua) = (Feel("enter"), Feel("stay"), Feel("exit"));
                break;
            case "Collision2D":
                Collision2DExtMonoBehaviour c2 = Collision2DExtMonoBehaviour.getCollision2DExtMonoBehaviour(zone);
                (c2.OnCollisionEnter2D_Lua, c2.OnCollisionStay2D_Lua, c2.OnCollisionExit2D_Lua) = (Feel("enter"), Feel("stay"), Feel("exit"));
                break;
            case "Trigger":
                TriggerExtMonoBehaviour t3 = TriggerExtMonoBehaviour.getTriggerExtMonoBehaviour(zone);
                (t3.OnTriggerEnter_Lua, t3.OnTriggerStay_Lua, t3.OnTriggerExit_Lua) = (Feel("enter"), Feel("stay"), Feel("exit"));
                break;
            default:
                CollisionExtMonoBehaviour c3 = CollisionExtMonoBehaviour.getCollisionExtMonoBehaviour(zone);
                (c3.OnCollisionEnter_Lua, c3.OnCollisionStay_Lua, c3.OnCollisionExit_Lua) = (Feel("enter"), Feel("stay"), Feel("exit"));
                break;
        }

        ExtendsWorld.Step(0.02f, frames: 6);
        mover.enabled = false;
        ExtendsWorld.Step(0.02f);

        // The pattern folds a run of stays into one mark: 'enter stay stay stay exit' becomes
        // 'enter stay+ exit'. The number of stays is left open, while a missing stay, a second
        // enter or a wrong order fails.
        Assert.Equal("enter stay+ exit", System.Text.RegularExpressions.Regex.Replace(
            (string)_world.State.Eval("table.concat(felt, ' ')")!, "(stay ?)+", "stay+ "));
        object? last = _world.State.Eval("last");
        // Collision functions get a record and trigger functions the collider itself, so both
        // kinds are brought down to the collider before the comparison with the mover.
        object? other = last switch
        {
            Collision2D record => record.collider,
            Collision record => record.collider,
            _ => last,
        };
        Assert.Same(mover, other);
    }

    [Fact]
    public void A_cleared_contact_function_is_not_called()
    {
        (GameObject zone, _) = TwoD(trigger: true);
        Trigger2DExtMonoBehaviour forwarder = Trigger2DExtMonoBehaviour.getTrigger2DExtMonoBehaviour(zone);
        forwarder.OnTriggerStay2D_Lua = Feel("stay");
        forwarder.OnTriggerStay2D_Lua = null;
        ExtendsWorld.Step(0.02f, frames: 6);
        Assert.Equal(0.0, _world.State.Eval("#felt"));
    }
}
