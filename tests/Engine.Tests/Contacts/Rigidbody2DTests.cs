/*
 * Checks how a Rigidbody2D and its transform, colliders and settings stay in agreement across
 * steps. Tests usually set a velocity, run steps of 0.02 seconds and compare positions with
 * velocity times time; 50 steps make one second, so a speed of 1 should cover 1 unit. Others
 * change transforms, parents or components between steps and expect the next step to take the
 * change in. Gravity is zero unless a test sets it, so bodies otherwise keep their course.
 */
namespace Engine.Tests.Contacts;

public class Rigidbody2DTests : EngineTest
{
    /// <summary>
    /// The circle is added after the body, so it belongs to that body from the start. The opposite
    /// order has a test of its own below.
    /// </summary>
    private static Rigidbody2D NewBody(Vector2 at, float radius = 0.5f)
    {
        var go = new GameObject("body");
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = radius;
        return body;
    }

    /// <summary>Pushes its body the way the game's characters do: velocity plus force over mass, every frame.</summary>
    private sealed class Pusher : MonoBehaviour
    {
        public Rigidbody2D? Body { get; set; }

        /// <summary>
        /// Holds the velocity found at each Update before the push, which shows whether the step in
        /// between left the script's value intact.
        /// </summary>
        public List<Vector2> SeenBeforePush { get; } = [];

        protected override void Update()
        {
            SeenBeforePush.Add(Body!.velocity);
            Body.velocity = Vector2.ClampMagnitude(Body.velocity + new Vector2(10f / Body.mass, 0f), 4f);
        }
    }

    /// <summary>
    /// With mass 5 a push adds 10 / 5 = 2, and the clamp holds the speed at 4. The four steps
    /// therefore move at 0, 2, 4 and 4, which adds up to 10 × 0.02 = 0.2.
    /// </summary>
    [Fact]
    public void A_velocity_a_script_sets_between_steps_moves_the_body_and_survives_the_step()
    {
        Rigidbody2D body = NewBody(Vector2.zero);
        body.mass = 5f;
        var pusher = body.gameObject.AddComponent<Pusher>();
        pusher.Body = body;

        Step(4, 0.02f);

        // Update runs after the frame's step: each step moves by the velocity set in the frame before.
        Assert.Equal([Vector2.zero, new Vector2(2f, 0f), new Vector2(4f, 0f), new Vector2(4f, 0f)], pusher.SeenBeforePush);
        Assert.Equal(new Vector2(4f, 0f), body.velocity);
        Assert.Equal((2f + 4f + 4f) * 0.02f, body.transform.position.x, 4);
        Assert.Equal(0f, body.transform.position.y, 5);
    }

    /// <summary>
    /// The expected velocity is gravity × scale × 0.02, for example -10 × 0.5 × 0.02 = -0.1
    /// whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]      // no gravity unless set
    [InlineData(-10f, 1f, 1f, -0.2f)]
    [InlineData(-10f, 0.5f, 3f, -0.1f)] // the scale counts, the mass does not
    [InlineData(-10f, 0f, 1f, 0f)]
    public void World_gravity_acts_through_each_bodys_scale(float gravity, float scale, float mass, float velocityAfterOneStep)
    {
        // The row with zero gravity leaves the setting untouched, so it tests the default and not
        // an assigned zero.
        if (gravity != 0f) Physics2D.gravity = new Vector2(0f, gravity);
        Rigidbody2D body = NewBody(Vector2.zero);
        body.gravityScale = scale;
        body.mass = mass;

        Step(1, 0.02f);

        Assert.Equal(velocityAfterOneStep, body.velocity.y, 4);
        EngineLoop.Reset();
        Assert.Equal(Vector2.zero, Physics2D.gravity); // a fresh world has none
    }

    /// <summary>
    /// Adds a second, much larger collider and switches it off again; neither change may replace
    /// the mass that was set with one worked out from the shapes.
    /// </summary>
    [Fact]
    public void The_mass_set_stays_whatever_colliders_come_and_go()
    {
        Physics2D.gravity = new Vector2(0f, -10f);
        Rigidbody2D body = NewBody(Vector2.zero);
        body.mass = 3f;
        var second = body.gameObject.AddComponent<BoxCollider2D>();
        second.size = new Vector2(4f, 4f);
        second.enabled = false;

        Step(1, 0.02f);

        // Gravity accelerates any mass alike, so only a wrong mass in the library would show.
        Assert.Equal(-0.2f, body.velocity.y, 4);
        Assert.Equal(3f, body.mass);
    }

    /// <summary>
    /// The body is taken out of simulation and its object is also switched off and on, yet both
    /// velocities must return unchanged. The five steps in between must not move it.
    /// </summary>
    [Fact]
    public void Settings_are_kept_while_out_of_the_world_and_bad_values_are_refused()
    {
        Rigidbody2D body = NewBody(Vector2.zero);
        body.velocity = new Vector2(1f, 2f);
        body.angularVelocity = 90f;
        body.simulated = false;
        Step(5, 0.02f);
        Assert.Equal(Vector2.zero, (Vector2)body.transform.position);
        body.gameObject.SetActive(false);
        body.gameObject.SetActive(true);
        body.simulated = true;
        Assert.Equal(new Vector2(1f, 2f), body.velocity);
        Assert.Equal(90f, body.angularVelocity, 3);

        Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.drag = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.velocity = new Vector2(float.NaN, 0f));
        // Still the default of 1: a refused value throws before it is stored.
        Assert.Equal(1f, body.mass);
    }

    [Fact]
    public void Drag_slows_a_body_and_a_locked_rotation_keeps_it_from_turning()
    {
        Rigidbody2D body = NewBody(Vector2.zero);
        body.drag = 5f;
        body.velocity = new Vector2(1f, 0f);
        body.freezeRotation = true;
        body.angularVelocity = 0f;

        Step(1, 0.02f);

        // Drag takes off a plain fraction, 5 × 0.02 = 0.1, leaving 0.9. Damping by 1 / (1 + 0.1)
        // would give 0.909 and fail at this precision.
        Assert.Equal(1f - 5f * 0.02f, body.velocity.x, 4);

        // Stands 5 units away, out of reach of the first body, which is still drifting slowly.
        // Angular drag is zero so that 90 degrees per second for one second turns it by 90.
        Rigidbody2D spinner = NewBody(new Vector2(5f, 0f));
        spinner.angularDrag = 0f;
        spinner.angularVelocity = 90f;
        Step(50, 0.02f);
        Assert.Equal(90f, spinner.rotation, 1);
        Assert.Equal(90f, spinner.transform.eulerAngles.z, 1);
    }

    /// <summary>
    /// A changed transform is taken as the new start and the step's own motion is added: 3 + 1 ×
    /// 0.02 = 3.02. The z of 7 is unknown to 2D physics and must survive the write back.
    /// </summary>
    [Fact]
    public void Moving_the_transform_teleports_the_body_and_move_position_reaches_the_target_in_one_step()
    {
        Rigidbody2D body = NewBody(Vector2.zero);
        body.bodyType = RigidbodyType2D.Kinematic;
        body.velocity = new Vector2(1f, 0f);
        body.transform.position = new Vector3(3f, 4f, 7f);

        Step(1, 0.02f);

        Assert.Equal(new Vector3(3.02f, 4f, 7f), body.transform.position);

        // Covers 0.98 in a single step, far more than the body's velocity of 1 would.
        body.MovePosition(new Vector2(4f, 4f));
        Step(1, 0.02f);
        Assert.Equal(4f, body.position.x, 4);
        Assert.Equal(new Vector2(1f, 0f), body.velocity); // its own velocity is back after the move
    }

    /// <summary>
    /// The child has no body of its own, so its box is carried by the parent's: one second at speed
    /// 1 lifts it from (2, 0) to (2, 1).
    /// </summary>
    [Fact]
    public void A_collider_below_the_body_moves_with_it_and_stands_on_its_own_once_the_body_is_gone()
    {
        var go = new GameObject("body");
        var body = go.AddComponent<Rigidbody2D>();
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        child.transform.localPosition = new Vector3(2f, 0f, 0f);
        var box = child.AddComponent<BoxCollider2D>();
        body.velocity = new Vector2(0f, 1f);

        Step(50, 0.02f);

        Assert.Equal(2f, box.bounds.center.x, 3);
        Assert.Equal(1f, box.bounds.center.y, 3);
        Assert.Equal(1f, box.bounds.size.x, 3);
        // The box now spans 1.5 to 2.5 along x, so 2.4 is inside and 2.6 below is outside.
        Assert.True(box.OverlapPoint(new Vector2(2.4f, 1.4f)));
        Assert.False(box.OverlapPoint(new Vector2(2.6f, 1f)));

        // Without its body the collider must stay at the place it had reached and move no further,
        // which the five steps below confirm.
        Object.DestroyImmediate(body);
        Assert.Null(box.attachedRigidbody);
        Assert.True(box.OverlapPoint(new Vector2(2f, 1f)));
        Step(5, 0.02f);
        Assert.Equal(1f, box.bounds.center.y, 3);
    }

    /// <summary>
    /// Ten steps bring the body to 0.2. The parent's new scale doubles both the box and the child's
    /// distance, and the eleventh step adds 0.02.
    /// </summary>
    [Fact]
    public void Shapes_follow_a_new_scale_and_a_new_place_below_the_body()
    {
        var go = new GameObject("body");
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(1f, 0f);
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        var box = child.AddComponent<BoxCollider2D>();
        Step(10, 0.02f); // moving: its rounding alone builds nothing anew

        go.transform.localScale = new Vector3(2f, 2f, 1f);
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        Step(1, 0.02f);

        Assert.Equal(2f, box.bounds.size.x, 3);
        Assert.Equal(0.22f + 2f, box.bounds.center.x, 3); // the body at 0.22, the child 1 × 2 from it
    }

    /// <summary>
    /// The collider exists on its own before the body is added and has to be taken over by it, or
    /// it would stay behind at x = 0.
    /// </summary>
    [Fact]
    public void A_collider_made_before_its_body_moves_onto_the_body()
    {
        var go = new GameObject("late body");
        var circle = go.AddComponent<CircleCollider2D>();
        Assert.Null(circle.attachedRigidbody);
        var body = go.AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(1f, 0f);

        Step(50, 0.02f);

        Assert.Same(body, circle.attachedRigidbody);
        Assert.Equal(1f, circle.bounds.center.x, 3);
    }

    [Fact]
    public void A_copy_of_a_body_is_a_body_of_its_own()
    {
        Rigidbody2D original = NewBody(Vector2.zero);
        original.velocity = new Vector2(1f, 0f);
        GameObject copy = Object.Instantiate(original.gameObject);
        // The copy starts on top of the original; moving it 5 units up before the first step keeps
        // the circles from colliding and pushing each other aside.
        copy.transform.position = new Vector3(0f, 5f, 0f);
        var copied = copy.GetComponent<Rigidbody2D>()!;
        copied.velocity = new Vector2(-1f, 0f);

        Step(50, 0.02f);

        Assert.Equal(1f, original.transform.position.x, 3);
        Assert.Equal(-1f, copy.transform.position.x, 3);
        Assert.Equal(5f, copy.transform.position.y, 3);
    }
}
