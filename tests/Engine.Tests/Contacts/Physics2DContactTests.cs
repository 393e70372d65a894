/*
 * Checks which 2D contact messages the engine sends, to whom, in what order and at which step. The
 * helpers build circles with a body and boxes without one, give each a ContactRecorder, and point
 * the recorders at one shared list. A test places objects, runs fixed steps with Steps, and
 * compares the list with lines of the form "receiver message other@step". Because the list is
 * shared, it also proves the order between the two sides of a pair. Tests that continue past a
 * first phase clear it, while the step number keeps counting.
 */
namespace Engine.Tests.Contacts;

public class Physics2DContactTests : EngineTest
{
    /// <summary>
    /// Shared by the recorders that Body and Wall create, so the two sides of a pair interleave
    /// here in the order they were told. The older object of a pair comes first, which makes
    /// creation order part of what the tests expect.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// Builds a recorded circle with its own rigidbody. With the default radius of 0.5, two such
    /// circles overlap while their centres are less than 1 apart, so a visitor at x = 0.3 touches a
    /// zone at the origin from the start.
    /// </summary>
    private GameObject Body(string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic, bool trigger = false, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = type;
        go.AddComponent<CircleCollider2D>().radius = radius;
        go.GetComponent<CircleCollider2D>()!.isTrigger = trigger;
        go.AddComponent<ContactRecorder>().Log = _log;
        return go;
    }

    /// <summary>
    /// Builds a recorded box that has no Rigidbody2D. Other sides therefore see a null rigidbody in
    /// their records, and two walls make no contact with each other.
    /// </summary>
    private GameObject Wall(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = size;
        go.AddComponent<ContactRecorder>().Log = _log;
        return go;
    }

    /// <summary>One frame per fixed step.</summary>
    private static void Steps(int count) => Step(count, 0.02f);

    /// <summary>
    /// Follows one pass through a trigger step by step. Both radii are 0.5, so the edges meet at x
    /// = -1 and part at x = 1, and the mover covers 0.1 per step from x = -1.1.
    /// </summary>
    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_and_exits_on_both_sides()
    {
        GameObject zone = Body("zone", Vector2.zero, RigidbodyType2D.Static, trigger: true, radius: 0.5f);
        GameObject mover = Body("mover", new Vector2(-1.1f, 0f), radius: 0.5f);
        mover.GetComponent<Rigidbody2D>()!.velocity = new Vector2(5f, 0f); // 0.1 per step

        // The exit is due at step 23, so three further steps show that nothing is sent after it.
        Steps(26);

        // A step reports the contacts of the positions it starts from: the edges meet once the
        // gap of 0.1 is closed (x = -1 after step 1) and part once x has passed 1 (after step 22).
        string[] expected =
        [
            "zone TriggerEnter2D mover@2", "mover TriggerEnter2D zone@2",
            .. Enumerable.Range(3, 20).SelectMany(s => new[] { $"zone TriggerStay2D mover@{s}", $"mover TriggerStay2D zone@{s}" }),
            "zone TriggerExit2D mover@23", "mover TriggerExit2D zone@23",
        ];
        Assert.Equal(expected, _log);
        Assert.Equal(5f, mover.GetComponent<Rigidbody2D>()!.velocity.x, 4); // triggers do not stop it
    }

    /// <summary>
    /// Compares the two records of one hit. In each, collider and rigidbody belong to the other
    /// side, otherCollider and otherRigidbody to the receiver, and the normal and relative velocity
    /// change sign between the two.
    /// </summary>
    [Fact]
    public void A_collision_gives_each_side_a_record_of_the_other()
    {
        GameObject wall = Wall("wall", new Vector2(1f, 0f), new Vector2(0.2f, 4f));
        GameObject ball = Body("ball", new Vector2(0f, 0f), radius: 0.25f);
        var rb = ball.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(10f, 0f);

        // The wall's near face is at 1 - 0.1 = 0.9, so the ball of radius 0.25 touches it at x =
        // 0.65. At 0.2 per step that happens during the fourth step, well within the ten.
        Steps(10);

        Assert.Contains(_log, l => l.StartsWith("ball CollisionEnter2D wall@", StringComparison.Ordinal));
        Assert.Contains(_log, l => l.StartsWith("wall CollisionEnter2D ball@", StringComparison.Ordinal));
        Collision2D seenByBall = ball.GetComponent<ContactRecorder>()!.Collisions2D[0];
        Assert.Same(wall.GetComponent<BoxCollider2D>(), seenByBall.collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), seenByBall.otherCollider);
        Assert.Same(wall, seenByBall.gameObject);
        Assert.Same(wall.transform, seenByBall.transform);
        Assert.Null(seenByBall.rigidbody);
        Assert.Same(rb, seenByBall.otherRigidbody);
        Assert.True(seenByBall.contactCount >= 1);
        ContactPoint2D point = seenByBall.GetContact(0);
        Assert.Equal(-1f, point.normal.x, 3); // from the wall toward the ball
        Assert.Equal(0.9f, point.point.x, 1);
        Assert.Equal(-10f, seenByBall.relativeVelocity.x, 3); // the wall's velocity minus the ball's, before the hit
        Collision2D seenByWall = wall.GetComponent<ContactRecorder>()!.Collisions2D[0];
        Assert.Same(ball.GetComponent<CircleCollider2D>(), seenByWall.collider);
        Assert.Same(rb, seenByWall.rigidbody);
        Assert.Equal(1f, seenByWall.GetContact(0).normal.x, 3);
        Assert.Equal(10f, seenByWall.relativeVelocity.x, 3);
        Assert.True(rb.velocity.x <= 0f); // stopped by the wall
        // A circle against a flat face gives far fewer than six points, so index 5 lies outside
        // the record and must throw instead of returning a default point.
        Assert.Throws<ArgumentOutOfRangeException>(() => seenByBall.GetContact(5));
    }

    /// <summary>
    /// The floor's top is at -1 + 0.5 = -0.5 and the box's underside at 0.05 - 0.5 = -0.45. The gap
    /// of 0.05 is less than the 0.1 the box falls in a step, so it lands within the three steps.
    /// </summary>
    [Fact]
    public void A_box_landing_flat_on_a_box_gives_two_points_that_each_copy_of_the_record_repeats()
    {
        Wall("floor", new Vector2(0f, -1f), new Vector2(4f, 1f));
        GameObject box = Body("box", new Vector2(0f, 0.05f), radius: 0.5f);
        // Body adds a circle, which would touch the floor in one point. It has to go at once,
        // before the first step, so that the flat box alone makes the contact.
        Object.DestroyImmediate(box.GetComponent<CircleCollider2D>());
        box.AddComponent<BoxCollider2D>();
        box.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, -5f);

        Steps(3);

        Collision2D record = box.GetComponent<ContactRecorder>()!.Collisions2D[0];
        Assert.Equal(2, record.contactCount);
        ContactPoint2D[] copy = record.contacts;
        Assert.Equal([record.GetContact(0), record.GetContact(1)], copy);
        Assert.NotEqual(copy[0].point, copy[1].point);
        Assert.All(copy, c => Assert.Equal(-0.5f, c.point.y, 1));
        Assert.All(copy, c => Assert.Equal(1f, c.normal.y, 3)); // from the floor toward the box
        Assert.All(copy, c => Assert.Same(box.GetComponent<BoxCollider2D>(), c.otherCollider));
        // An array shorter than the record is filled as far as it goes, and the return value is
        // the number written: 1 here, although the record has 2 points.
        var one = new ContactPoint2D[1];
        Assert.Equal(1, record.GetContacts(one));
        Assert.Equal(copy[0], one[0]);
        // The contacts property hands out a new array on each read, so a caller that changes one
        // does not alter what the next reader sees.
        Assert.NotSame(copy, record.contacts);
    }

    /// <summary>
    /// The ways a touching collider can leave its contact. DestroyCollider and DestroyObject take
    /// effect at the end of the frame, the others at the call, and the expected log differs
    /// accordingly.
    /// </summary>
    public enum Ending
    {
        DisableCollider,
        DestroyCollider,
        DestroyObject,
        DestroyObjectImmediately,
        DeactivateObject,
        StopSimulating,
        SwitchTrigger,
    }

    /// <summary>
    /// The flag canResume marks the endings that can be undone, after which the same collider must
    /// enter again. The destroying cases have nothing to restore, and the trigger switch restarts
    /// the contact by itself.
    /// </summary>
    [Theory]
    [InlineData(Ending.DisableCollider, true)]
    [InlineData(Ending.DestroyCollider, false)]
    [InlineData(Ending.DestroyObject, false)]
    [InlineData(Ending.DestroyObjectImmediately, false)]
    [InlineData(Ending.DeactivateObject, true)]
    [InlineData(Ending.StopSimulating, true)]
    [InlineData(Ending.SwitchTrigger, false)]
    public void Ending_a_collider_mid_contact_sends_the_exits_and_no_more_stays(Ending ending, bool canResume)
    {
        Body("zone", Vector2.zero, RigidbodyType2D.Static, trigger: true);
        GameObject visitor = Body("visitor", new Vector2(0.3f, 0f));
        // Step 1 gives the enter and step 2 a stay, so the contact is established before it is
        // ended.
        Steps(2);
        Assert.Equal(["zone TriggerEnter2D visitor@1", "visitor TriggerEnter2D zone@1", "zone TriggerStay2D visitor@2", "visitor TriggerStay2D zone@2"], _log);
        _log.Clear();

        var collider = visitor.GetComponent<CircleCollider2D>()!;
        switch (ending)
        {
            case Ending.DisableCollider: collider.enabled = false; break;
            case Ending.DestroyCollider: Object.Destroy(collider); break;
            case Ending.DestroyObject: Object.Destroy(visitor); break;
            case Ending.DestroyObjectImmediately: Object.DestroyImmediate(visitor); break;
            case Ending.DeactivateObject: visitor.SetActive(false); break;
            case Ending.StopSimulating: visitor.GetComponent<Rigidbody2D>()!.simulated = false; break;
            case Ending.SwitchTrigger: collider.isTrigger = true; break;
        }
        Steps(3);

        // Both sides hear the exit, once, at the moment the collider leaves; a destruction at the
        // end of the frame lets that frame's step report one more stay. Nothing follows.
        if (ending is Ending.DestroyCollider or Ending.DestroyObject)
        {
            Assert.Equal(["zone TriggerStay2D visitor@3", "visitor TriggerStay2D zone@3", "zone TriggerExit2D visitor@3", "visitor TriggerExit2D zone@3"], _log);
            return;
        }
        Assert.Equal(["zone TriggerExit2D visitor@2", "visitor TriggerExit2D zone@2"], _log.Take(2));
        if (ending == Ending.SwitchTrigger)
        {
            // A change of the switch starts the contact anew.
            Assert.Equal(["zone TriggerEnter2D visitor@3", "visitor TriggerEnter2D zone@3"], _log.Skip(2).Take(2));
            return;
        }
        Assert.Equal(2, _log.Count);
        // DestroyObjectImmediately stops here; the other endings that cannot resume have already
        // returned.
        if (!canResume) return;

        _log.Clear();
        switch (ending)
        {
            case Ending.DisableCollider: collider.enabled = true; break;
            case Ending.DeactivateObject: visitor.SetActive(true); break;
            case Ending.StopSimulating: visitor.GetComponent<Rigidbody2D>()!.simulated = true; break;
        }
        // Five steps have run, so this is step 6. The contact begins with a new enter, not a stay,
        // because the exit closed the old one.
        Steps(1);
        Assert.Equal(["zone TriggerEnter2D visitor@6", "visitor TriggerEnter2D zone@6"], _log);
    }

    /// <summary>
    /// Guards against a body at rest being passed over: moving only the zone's transform must still
    /// produce the enter. The zone goes from 5 to 0.3 away, inside the touching distance of 1, and
    /// the next step, 101, reports it.
    /// </summary>
    [Fact]
    public void A_trigger_moved_onto_a_body_at_rest_reports_at_the_next_step()
    {
        Body("resting", Vector2.zero);
        GameObject zone = Body("zone", new Vector2(5f, 0f), RigidbodyType2D.Static, trigger: true);
        Steps(100); // two seconds at rest

        zone.transform.position = new Vector3(0.3f, 0f, 0f);
        Steps(1);

        Assert.Equal(["resting TriggerEnter2D zone@101", "zone TriggerEnter2D resting@101"], _log);
    }

    /// <summary>
    /// Switches Target off from inside the enter message, while the pair is still being reported.
    /// Target must be set before the first step, since it is used without a null check.
    /// </summary>
    private sealed class DisablesOnEnter : MonoBehaviour
    {
        public Collider2D? Target { get; set; }

        protected override void OnTriggerEnter2D(Collider2D other) => Target!.enabled = false;
    }

    /// <summary>
    /// The visitor is told neither enter nor exit: its collider is off before its turn comes, and a
    /// side that never heard the enter must not hear the exit. The zone gets both within step 1.
    /// </summary>
    [Fact]
    public void A_receiver_that_switches_a_collider_off_ends_the_contact_before_the_other_side_hears_the_enter()
    {
        GameObject zone = Body("zone", Vector2.zero, RigidbodyType2D.Static, trigger: true);
        GameObject visitor = Body("visitor", new Vector2(0.3f, 0f));
        // The pair's first object (the older) switches the visitor's collider off on its enter.
        zone.AddComponent<DisablesOnEnter>().Target = visitor.GetComponent<Collider2D>();

        Steps(2);

        Assert.Equal(["zone TriggerEnter2D visitor@1", "zone TriggerExit2D visitor@1"], _log);
    }

    /// <summary>
    /// Fails inside the message, to show that the exception is logged and the remaining receivers
    /// are still called.
    /// </summary>
    private sealed class Throws : MonoBehaviour
    {
        protected override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("trigger failure");
    }

    /// <summary>
    /// Counts enters while its enabled flag is false; contact messages are expected to reach it
    /// regardless.
    /// </summary>
    private sealed class Disabled : MonoBehaviour
    {
        public int Heard { get; private set; }

        protected override void OnTriggerEnter2D(Collider2D other) => Heard++;
    }

    /// <summary>
    /// The zone's receivers are, in order of adding, the recorder from Body, Throws, Disabled and a
    /// second recorder. The last two stand behind the throwing one, so their results prove that
    /// delivery went on.
    /// </summary>
    [Fact]
    public void Every_behaviour_hears_the_message_even_a_disabled_one_and_a_throwing_one_stops_only_itself()
    {
        GameObject zone = Body("zone", Vector2.zero, RigidbodyType2D.Static, trigger: true);
        var throws = zone.AddComponent<Throws>();
        var disabled = zone.AddComponent<Disabled>();
        disabled.enabled = false;
        var second = zone.AddComponent<ContactRecorder>();
        // A separate list keeps this recorder's line apart from the identical one the first
        // recorder writes to _log.
        var secondLog = new List<string>();
        second.Log = secondLog;
        Body("visitor", new Vector2(0.3f, 0f));

        Steps(1);

        Assert.Contains("zone TriggerEnter2D visitor@1", _log);
        Assert.Equal(["zone TriggerEnter2D visitor@1"], secondLog);
        Assert.Equal(1, disabled.Heard);
        Assert.Contains(LoggedOf(LogType.Exception), m => m.Contains("trigger failure"));
        Assert.NotNull(throws);
    }

    /// <summary>
    /// The walls span -0.5 to 0.5 and 0 to 1, so they do overlap, and the child's circle sits
    /// exactly on its parent's. The empty log thus comes from the filtering and not from distance.
    /// </summary>
    [Fact]
    public void Colliders_without_a_body_and_colliders_of_one_body_make_no_contacts()
    {
        Wall("a", Vector2.zero, Vector2.one);
        Wall("b", new Vector2(0.5f, 0f), Vector2.one);
        GameObject parent = Body("parent", new Vector2(10f, 0f));
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<CircleCollider2D>();
        child.AddComponent<ContactRecorder>().Log = _log;

        Steps(3);

        Assert.Empty(_log);
        Assert.Same(parent.GetComponent<Rigidbody2D>(), child.GetComponent<Collider2D>()!.attachedRigidbody);
        Assert.Null(GameObject.Find("a")!.GetComponent<Collider2D>()!.attachedRigidbody);
    }

    /// <summary>
    /// The circles overlap in each row, so the layers alone decide whether anything is logged.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true, false)]  // ignored pair: no contact
    [InlineData(8, 8, false, true)]
    [InlineData(8, 9, false, true)]
    [InlineData(8, 8, true, true)]   // ignoring 8 with 9 leaves 8 with 8
    public void Layer_pairs_that_are_ignored_make_no_contacts(int zoneLayer, int visitorLayer, bool ignore89, bool touches)
    {
        if (ignore89) Physics2D.IgnoreLayerCollision(8, 9);
        GameObject zone = Body("zone", Vector2.zero, RigidbodyType2D.Static, trigger: true);
        zone.layer = zoneLayer;
        GameObject visitor = Body("visitor", new Vector2(0.3f, 0f));
        visitor.layer = visitorLayer;

        Steps(1);

        Assert.Equal(touches, _log.Count > 0);
        // Asks with the layers swapped, since ignoring 8 with 9 must also hold for 9 with 8.
        Assert.Equal(ignore89, Physics2D.GetIgnoreLayerCollision(9, 8));
    }

    /// <summary>
    /// Runs the filter both ways on a live pair: ignoring 8 with 9 ends the contact at step 2, and
    /// moving the visitor to layer 10, which is not ignored with 8, brings it back at step 4.
    /// </summary>
    [Fact]
    public void Ignoring_a_layer_pair_mid_contact_ends_it_and_moving_an_object_to_another_layer_filters_it_again()
    {
        Body("zone", Vector2.zero, RigidbodyType2D.Static, trigger: true).layer = 8;
        GameObject visitor = Body("visitor", new Vector2(0.3f, 0f));
        visitor.layer = 9;
        Steps(1);
        _log.Clear();

        Physics2D.IgnoreLayerCollision(8, 9);
        Steps(1);
        Assert.Equal(["zone TriggerExit2D visitor@2", "visitor TriggerExit2D zone@2"], _log);

        // The library pairs the re-filtered shapes after the next step's motion, and reports them in the one after.
        _log.Clear();
        visitor.layer = 10;
        Steps(2);
        Assert.Equal(["zone TriggerEnter2D visitor@4", "visitor TriggerEnter2D zone@4"], _log);
        // Layers run from 0 to 31, so 32 is the first value refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }
}
