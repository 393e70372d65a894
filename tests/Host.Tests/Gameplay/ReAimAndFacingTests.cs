/*
 * Tests two components that orient objects by their bodies' velocity. Edge turns a body of its
 * layer when the contact with it ends, so those tests first let a contact begin and then send the
 * ball away. RotateFollowVel flips the sprite in each frame, so a single step is enough there.
 */
using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>
/// <see cref="Edge"/> on a short static wall (x −0.1…0.1, y −0.25…0.25) and a ball of radius 0.25
/// touching its left side; <see cref="RotateFollowVel"/> on a free body.
/// </summary>
public sealed class ReAimAndFacingTests : IDisposable
{
    private const int EdgeLayer = 8;

    private readonly EngineWorld _world = new();

    /// <summary>
    /// The layer needs its name before any Edge is made, since Edge looks it up then and keeps it
    /// in a static field.
    /// </summary>
    public ReAimAndFacingTests() => LayerMask.SetLayerName(EdgeLayer, Edge.EdgeLayerName);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 3f, EdgeLayer, 90f)]    // slides off the top: x axis up
    [InlineData(-2f, 0f, EdgeLayer, 180f)]  // backs away: x axis left
    [InlineData(-2f, 2f, EdgeLayer, 135f)]
    [InlineData(-2f, 0f, 0, 30f)]           // another layer keeps its own turn
    public void A_body_of_the_edge_layer_leaving_points_along_its_velocity(float vx, float vy, int layer, float expectedAngle)
    {
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.5f);
        var edge = wall.AddComponent<Edge>();
        var ball = new GameObject("Ball") { layer = layer };
        // The ball's right side is at −0.34 + 0.25 = −0.09, just inside the wall's left face at
        // −0.1, so the first step finds a contact.
        ball.transform.position = new Vector3(-0.34f, 0f, 0f);
        ball.transform.rotation = Quaternion.Euler(10f, 0f, 30f);
        var body = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.25f;

        EngineLoop.Step(0.02f); // the contact begins; nothing turns yet
        Assert.Equal(30f, ball.transform.eulerAngles.z, 2f);
        body.velocity = new Vector2(vx, vy);
        // The 0.4 s carry the ball at least 0.8 away, enough to end the contact in each case.
        for (int i = 0; i < 20; i++) EngineLoop.Step(0.02f);

        Assert.Equal(expectedAngle, ball.transform.eulerAngles.z, 1f);
        if (layer != EdgeLayer) return;
        Assert.Equal(0f, ball.transform.eulerAngles.x, 0.01f); // the earlier tilt is gone
        Assert.Equal(new Vector3(vx, vy, 0f), edge.lastVelocity);
    }

    [Fact]
    public void Edges_look_up_the_layer_by_name_when_they_are_made()
    {
        new GameObject("A").AddComponent<Edge>();
        Assert.Equal(EdgeLayer, Edge.edgeLayer);
        // With the name gone the lookup gives −1, and the static field changes for existing edges
        // too.
        LayerMask.SetLayerName(EdgeLayer, null);
        new GameObject("B").AddComponent<Edge>();
        Assert.Equal(-1, Edge.edgeLayer);
    }

    /// <summary>
    /// Only x decides, and zero counts as left; the upward 3 plays no part.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0.001f, false)]
    [InlineData(5f, false)]
    public void A_sprite_faces_left_unless_its_body_moves_right(float vx, bool flipped)
    {
        var go = new GameObject("Mover");
        var body = go.AddComponent<Rigidbody2D>();
        var sprite = go.AddComponent<SpriteRenderer>();
        go.AddComponent<RotateFollowVel>();
        body.velocity = new Vector2(vx, 3f);
        EngineLoop.Step(0.02f);
        Assert.Equal(flipped, sprite.flipX);
    }

    [Fact]
    public void Facing_without_a_body_is_logged_each_frame()
    {
        var logged = new List<string>();
        Application.LogCallback log = (text, _, type) => { if (type == LogType.Exception) logged.Add(text); };
        Application.logMessageReceived += log;
        new GameObject("Bare").AddComponent<RotateFollowVel>();
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f);
        // Unsubscribed before the assertion, so that a failure does not leave the handler on the
        // static event.
        Application.logMessageReceived -= log;
        // One exception per frame: the first does not stop the component from running again.
        Assert.Equal(2, logged.Count);
    }
}
