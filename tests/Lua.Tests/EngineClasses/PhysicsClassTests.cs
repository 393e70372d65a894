/*
 * Checks that Lua scripts can set 2D and 3D bodies and colliders, query both physics worlds and
 * read collision records. The constructor builds a small scene from the host side and hands its
 * components to Lua as globals, which the script text in the test data uses by name. xUnit makes a
 * new instance of the class for each case, so a case that changes mass or velocity starts from
 * newly built objects. The collision test also steps the engine loop, because its records exist
 * only once a Catcher has received a collision message.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class PhysicsClassTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>Keeps the first 2D and 3D collision records its object receives.</summary>
    private sealed class Catcher : MonoBehaviour
    {
        public Collision2D? Record2D { get; private set; }

        public Collision? Record { get; private set; }

        /// <summary>
        /// Later messages leave the record alone, so the first impact can still be read after
        /// further steps.
        /// </summary>
        protected override void OnCollisionEnter2D(Collision2D collision) => Record2D ??= collision;

        protected override void OnCollisionEnter(Collision collision) => Record ??= collision;
    }

    /// <summary>A dynamic ball at the origin, a wall at x = 1 and a 3D box with a kinematic sphere beside it.</summary>
    public PhysicsClassTests()
    {
        var ball = new GameObject("ball");
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;
        ball.AddComponent<Catcher>();
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(1f, 0f, 0f);
        // The wall covers x from 0.9 to 1.1 and y from -2 to 2. A ray going left from (5, 0)
        // therefore meets it after 5 - 1.1 = 3.9, and a circle of radius 0.3 around (0.6, 0) just
        // reaches its near side. It gets no Rigidbody2D, so its attachedRigidbody reads as nil.
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 4f);
        var box = new GameObject("box");
        box.transform.position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider>();
        var sphere = new GameObject("sphere");
        sphere.transform.position = new Vector3(0f, 0f, 3.95f);
        // The kinematic state is not set here: the case that reads body.isKinematic expects a new
        // 3D Rigidbody to have it already.
        sphere.AddComponent<Rigidbody>();
        sphere.AddComponent<SphereCollider>();
        sphere.AddComponent<Catcher>();
        _lua.Set("rb", ball.GetComponent<Rigidbody2D>());
        _lua.Set("col", ball.GetComponent<CircleCollider2D>());
        _lua.Set("wall", wall.GetComponent<BoxCollider2D>());
        _lua.Set("body", sphere.GetComponent<Rigidbody>());
        _lua.Set("sphere", sphere.GetComponent<SphereCollider>());
        _lua.State.DoString("Physics2D = Engine.Physics2D; Physics = Engine.Physics");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Cases that must set something first wrap their statements in a function called at once,
    /// since Eval takes an expression. In the freezeRotation case "and" yields its second operand,
    /// the drag of 1. A 2D ray that misses still gives a hit, whose collider is nil, while a missed
    /// 3D ray gives nil as its second result.
    /// </summary>
    [Theory]
    [InlineData("(function() rb.velocity = Vector2(3, 4); return rb.velocity == Vector2(3, 4) end)()", true)]
    [InlineData("(function() rb.velocity = Vector3(1, 2, 3); return rb.velocity.y end)()", 2.0)]
    [InlineData("(function() rb.mass = 2.5; return rb.mass end)()", 2.5)]
    [InlineData("(function() rb.bodyType = Engine.RigidbodyType2D.Kinematic; return rb.isKinematic end)()", true)]
    [InlineData("(function() rb.gravityScale = 0; rb.drag = 1; rb.freezeRotation = true; return rb.freezeRotation and rb.drag end)()", 1.0)]
    [InlineData("(function() rb.simulated = false; return rb.simulated end)()", false)]
    [InlineData("col.attachedRigidbody == rb", true)]
    [InlineData("wall.attachedRigidbody", null)]
    [InlineData("(function() col.isTrigger = true; return col.isTrigger end)()", true)]
    [InlineData("col.radius", 0.25)]
    [InlineData("wall.size == Vector2(0.2, 4)", true)]
    [InlineData("col:OverlapPoint(Vector2(0.2, 0))", true)]
    [InlineData("wall.bounds.center == Vector3(1, 0, 0)", true)]
    [InlineData("Physics2D.Raycast(Vector2(5, 0), Vector2(-1, 0)).collider == wall", true)]
    [InlineData("Physics2D.Raycast(Vector2(5, 0), Vector2(-1, 0), 10, Physics2D.DefaultRaycastLayers).distance", 3.9)]
    [InlineData("Physics2D.Raycast(Vector2(5, 0), Vector2(1, 0)).collider", null)]
    [InlineData("getmetatable(Physics2D.Raycast(Vector2(5, 0), Vector2(-1, 0))) == RaycastHit", true)]
    [InlineData("Physics2D.OverlapPoint(Vector2(1, 1.5)) == wall", true)]
    [InlineData("Physics2D.OverlapCircle(Vector2(0.6, 0), 0.3) == wall", true)]
    [InlineData("(function() Physics2D.IgnoreLayerCollision(8, 9); return Physics2D.GetIgnoreLayerCollision(9, 8) end)()", true)]
    [InlineData("(function() Physics2D.gravity = Vector2(0, -9.8); return Physics2D.gravity.y end)()", -9.8)]
    [InlineData("(function() local ok, hit = Physics.Raycast(Ray(Vector3(0, 0, 10), Vector3(0, 0, -1))); return ok and hit.collider.name end)()", "box")]
    [InlineData("select(2, Physics.Raycast(Vector3(0, 0, 10), Vector3(0, 0, 1)))", null)]
    [InlineData("(function() body.velocity = Vector3(0, 0, 1); return body.velocity.z end)()", 1.0)]
    [InlineData("sphere.attachedRigidbody == body and body.isKinematic", true)]
    public void Scripts_set_bodies_and_colliders_and_query_the_worlds(string expression, object? expected)
    {
        object? value = _lua.Eval(expression);
        // Numbers are compared to four decimals, since a distance worked out from floats such as
        // 0.2f need not be exactly 3.9. Other values must match exactly.
        if (expected is double number) Assert.Equal(number, Convert.ToDouble(value), 4);
        else Assert.Equal(expected, value);
    }

    [Fact]
    public void Collision_records_show_the_other_side_and_their_contact_points()
    {
        // At speed 10 the ball moves 0.2 in a step of 0.02. Its edge starts at 0.25 and the wall
        // at 0.9, so the gap of 0.65 closes in the fourth of the ten steps.
        _lua.State.DoString("rb.velocity = Vector2(10, 0); body.velocity = Vector3(0, 0, 1)");
        for (int i = 0; i < 10; i++) EngineLoop.Step(0.02f);
        _lua.Set("c", GameObject.Find("ball")!.GetComponent<Catcher>()!.Record2D);
        _lua.Set("c3", GameObject.Find("sphere")!.GetComponent<Catcher>()!.Record);

        Assert.Equal("wall", _lua.Eval("c.gameObject.name"));
        // Seen from the ball, collider and rigidbody belong to the object it hit, and the members
        // starting with "other" to the ball itself.
        Assert.Equal(true, _lua.Eval("c.collider == wall and c.otherCollider == col and c.otherRigidbody == rb and c.rigidbody == nil"));
        Assert.Equal(true, _lua.Eval("c.transform == wall.transform and c.contactCount >= 1 and #c.contacts == c.contactCount"));
        Assert.Equal(-1.0, Convert.ToDouble(_lua.Eval("c:GetContact(0).normal.x")), 3);
        // This is the wall's velocity minus the ball's, 0 - 10 = -10, so it shows the speed from
        // before the impact.
        Assert.Equal(-10.0, Convert.ToDouble(_lua.Eval("c.relativeVelocity.x")), 3);
        Assert.Equal(true, _lua.Eval("c:GetContact(0).collider == wall"));
        Assert.Equal("box", _lua.Eval("c3.collider.name"));
        Assert.Equal(-1.0, Convert.ToDouble(_lua.Eval("c3:GetContact(0).normal.z")), 3);
    }

    /// <summary>
    /// A property assignment counts the object as argument 1 and the new value as argument 2. The
    /// colon in rb:MovePosition() passes rb too, hence '1' arguments.
    /// </summary>
    [Theory]
    [InlineData("rb.velocity = 1", "bad argument #2 to 'velocity' (Engine.Vector2 expected, got number)")]
    [InlineData("rb:MovePosition()", "no overload for method takes '1' arguments")]
    [InlineData("Physics2D.Raycast(Vector2(0, 0))", "no overload for method takes '1' arguments")]
    [InlineData("Physics2D.IgnoreLayerCollision(40, 0)", "A layer number lies between 0 and 31.")]
    [InlineData("rb.mass = 0", "A body's mass must be a positive number.")]
    public void Wrong_values_fail_clearly(string statements, string message) =>
        Assert.StartsWith(message, _lua.Error(statements), StringComparison.Ordinal);
}
