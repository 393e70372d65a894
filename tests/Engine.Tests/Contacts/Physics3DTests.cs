/*
 * Checks 3D contacts, collision records, layer filtering and ray casts. The Shape helper builds a
 * collider, optionally with a rigidbody, whose recorder writes to one shared list; tests then run
 * steps of 0.02 seconds and compare the lines, older object first. Unlike the 2D contacts, these
 * are judged after the step's motion, so the step numbers for a similar pass differ.
 */
namespace Engine.Tests.Contacts;

public class Physics3DTests : EngineTest
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Creates a collider of the requested type at its default size: the box is 1 wide and the
    /// sphere has radius 0.5, which the distances in the tests rely on. Without body set, the
    /// object has no Rigidbody.
    /// </summary>
    private T Shape<T>(string name, Vector3 at, bool body = false, bool trigger = false) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = at;
        if (body) go.AddComponent<Rigidbody>();
        var collider = go.AddComponent<T>();
        collider.isTrigger = trigger;
        go.AddComponent<ContactRecorder>().Log = _log;
        return collider;
    }

    /// <summary>
    /// After step n the ball is at -1.1 + 0.1n. Step 1 leaves it at -1, which only meets the face
    /// and does not count; step 2 gives -0.9 and the enter. Step 20 gives 0.9, the last stay, and
    /// step 21 reaches 1 and exits. Two more steps show that nothing follows.
    /// </summary>
    [Fact]
    public void A_kinematic_sphere_moving_through_a_trigger_box_enters_stays_and_exits()
    {
        Shape<BoxCollider>("box", Vector3.zero, trigger: true);
        SphereCollider ball = Shape<SphereCollider>("ball", new Vector3(-1.1f, 0f, 0f), body: true);
        ball.GetComponent<Rigidbody>()!.velocity = new Vector3(5f, 0f, 0f); // 0.1 per step

        Step(23, 0.02f);

        // Tested after each step's motion: touching while |x| < 1.
        string[] expected =
        [
            "box TriggerEnter ball@2", "ball TriggerEnter box@2",
            .. Enumerable.Range(3, 18).SelectMany(s => new[] { $"box TriggerStay ball@{s}", $"ball TriggerStay box@{s}" }),
            "box TriggerExit ball@21", "ball TriggerExit box@21",
        ];
        Assert.Equal(expected, _log);
    }

    /// <summary>
    /// The wall's face is at 0.5 and the ball starts at 0.4, so they overlap from the outset and
    /// one step is enough. Relative velocity is the other side's minus the receiver's: 0 - 1 = -1
    /// for the ball.
    /// </summary>
    [Fact]
    public void A_collision_record_names_the_other_side_and_an_ended_one_has_no_points()
    {
        BoxCollider wall = Shape<BoxCollider>("wall", new Vector3(1f, 0f, 0f));
        SphereCollider ball = Shape<SphereCollider>("ball", new Vector3(0.4f, 0f, 0f), body: true);
        var body = ball.GetComponent<Rigidbody>()!;
        body.velocity = new Vector3(1f, 0f, 0f);

        Step(1, 0.02f);

        Collision seenByBall = ball.GetComponent<ContactRecorder>()!.Collisions[0];
        Assert.Same(wall, seenByBall.collider);
        Assert.Same(wall.gameObject, seenByBall.gameObject);
        Assert.Null(seenByBall.rigidbody);
        Assert.Equal(-1f, seenByBall.relativeVelocity.x, 4);
        Assert.Equal(1, seenByBall.contactCount);
        Assert.Equal(-1f, seenByBall.GetContact(0).normal.x, 4);
        Assert.Equal(0.5f, seenByBall.GetContact(0).point.x, 3);
        Collision seenByWall = wall.GetComponent<ContactRecorder>()!.Collisions[0];
        Assert.Same(body, seenByWall.rigidbody);
        Assert.Equal(1f, seenByWall.GetContact(0).normal.x, 4);

        body.velocity = Vector3.zero;
        ball.enabled = false;
        Assert.Equal(["wall CollisionEnter ball@1", "ball CollisionEnter wall@1", "wall CollisionExit ball@1", "ball CollisionExit wall@1"], _log);
        // Index 0 is the enter and index 1 the exit. No second step ran, so no stay lies between
        // them.
        Assert.Equal(0, ball.GetComponent<ContactRecorder>()!.Collisions[1].contactCount);
    }

    /// <summary>
    /// Sphere b is centred on an edge of box a, so the pair overlaps in each row, and bodies and
    /// layers alone decide the result.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, false, false)] // no body on either side: nothing
    [InlineData(true, false, 0, 0, false, true)]
    [InlineData(true, false, 8, 9, true, false)]   // an ignored layer pair
    [InlineData(true, false, 8, 8, true, true)]
    [InlineData(true, true, 0, 0, false, false)]   // one body carries both
    public void Which_overlapping_pairs_make_contacts(bool body, bool sameBody, int layerA, int layerB, bool ignore89, bool touches)
    {
        if (ignore89) Physics.IgnoreLayerCollision(8, 9);
        BoxCollider a = Shape<BoxCollider>("a", Vector3.zero, body: body);
        a.gameObject.layer = layerA;
        var b = Shape<SphereCollider>("b", new Vector3(0.5f, 0.5f, 0f));
        b.gameObject.layer = layerB;
        // Keeps the world position, so b still overlaps a and only the owner of its collider
        // changes.
        if (sameBody) b.transform.SetParent(a.transform, true);

        Step(1, 0.02f);

        Assert.Equal(touches, _log.Count > 0);
    }

    /// <summary>
    /// Unturned, the faces are at 0.5 and 0.6 and leave a gap of 0.1. Turned, the corner of b
    /// reaches back to 1.1 - 0.707 = 0.393, past the face of a.
    /// </summary>
    [Fact]
    public void Turned_boxes_touch_by_their_real_outline()
    {
        BoxCollider a = Shape<BoxCollider>("a", Vector3.zero, body: true, trigger: true);
        BoxCollider b = Shape<BoxCollider>("b", new Vector3(1.1f, 0f, 0f));
        Step(1, 0.02f);
        Assert.Empty(_log);

        // Turned 45 degrees, its corner reaches 0.707 from its centre.
        b.transform.rotation = Quaternion.Euler(0f, 0f, 45f);
        Step(1, 0.02f);
        Assert.Equal(["a TriggerEnter b@2", "b TriggerEnter a@2"], _log);
        Assert.Equal(1.1f + 0.7071f, b.bounds.max.x, 3);
        Assert.NotNull(a);
    }

    /// <summary>
    /// The sphere's surface is met at 5 - 0.5 = 4.5 and the box's face at 10 - 0.5 = 9.5. A mask of
    /// layer 8 skips the sphere, and a length of 4 stops before it.
    /// </summary>
    [Fact]
    public void A_ray_hits_the_nearest_shape_from_outside()
    {
        Shape<SphereCollider>("sphere", new Vector3(0f, 0f, 5f));
        BoxCollider box = Shape<BoxCollider>("box", new Vector3(0f, 0f, 10f));
        box.gameObject.layer = 8;

        Assert.True(Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out RaycastHit hit));
        Assert.Equal("sphere", hit.collider!.name);
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.normal);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out hit, 100f, 1 << 8));
        Assert.Equal(9.5f, hit.distance, 4);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward, 4f));
        // The ray ends at z = 8, short of the box, so a hit could only come from the sphere that
        // surrounds its origin, and that must not count.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 5f), Vector3.forward, out hit, 3f)); // starts inside the sphere
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.back));
    }
}
