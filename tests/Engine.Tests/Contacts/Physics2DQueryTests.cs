/*
 * Checks the 2D ray, overlap and bounds queries against colliders placed by hand. No test here
 * runs a step: the queries must answer from the transforms and settings as they stand at the call.
 * Most objects are unit boxes from the Box helper, so their faces lie 0.5 from their centres and
 * the expected distances follow from that.
 */
namespace Engine.Tests.Contacts;

public class Physics2DQueryTests : EngineTest
{
    /// <summary>
    /// Leaves the box at its default size of 1 by 1 and adds no rigidbody.
    /// </summary>
    private static Collider2D Box(string name, Vector2 at, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Along the ray the near faces stand at 0.5 for the trigger, 1.5 for near and 4.5 for far.
    /// Each later query removes candidates by trigger setting, layer mask or length.
    /// </summary>
    [Fact]
    public void A_ray_hits_the_nearest_collider_of_the_mask()
    {
        Box("near", new Vector2(2f, 0f), layer: 8);
        Box("far", new Vector2(5f, 0f));
        Box("trigger", new Vector2(1f, 0f), trigger: true);

        RaycastHit2D hit = Physics2D.Raycast(Vector2.zero, Vector2.right);
        Assert.True(hit);
        Assert.Equal("trigger", hit.collider!.name);
        Assert.Equal(0.5f, hit.distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);

        Physics2D.queriesHitTriggers = false;
        Assert.Equal("near", Physics2D.Raycast(Vector2.zero, Vector2.right).collider!.name);
        // The mask holds layer 0 alone, so near on layer 8 is passed over.
        Assert.Equal("far", Physics2D.Raycast(Vector2.zero, Vector2.right, 10f, 1 << 0).collider!.name);
        // A length of 1.4 ends just short of the face at 1.5. A zero direction below is likewise a
        // miss, while a negative length throws.
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 1.4f));
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.left));
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.zero));
        Assert.Equal(["near", "far"], Physics2D.RaycastAll(Vector2.zero, Vector2.right).Select(h => h.collider!.name));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.Raycast(Vector2.zero, Vector2.right, -1f));
    }

    /// <summary>
    /// The circle of radius 1.1 at x = 1.5 reaches from 0.4 to 2.6 and so cuts both facing sides,
    /// at 0.5 and 2.5. With radius 0.9 it spans 0.6 to 2.4 and fits between them.
    /// </summary>
    [Fact]
    public void Overlap_queries_find_the_colliders_where_the_transforms_stand_now()
    {
        Collider2D a = Box("a", new Vector2(0f, 0f));
        Box("b", new Vector2(3f, 0f), layer: 8);

        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(0.4f, 0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.6f, 0f)));
        // Sorted by name because the order of overlap results is not part of what is tested.
        Assert.Equal(["a", "b"], Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 1.1f).Select(c => c.name).Order());
        Assert.Equal(["a"], Physics2D.OverlapCircleAll(new Vector2(1.5f, 0f), 1.1f, 1 << 0).Select(c => c.name));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.5f, 0f), 0.9f));
        // A box turned by 45 degrees reaches 0.707 along x.
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(1.15f, 0f), Vector2.one, 45f));
        Assert.Null(Physics2D.OverlapBox(new Vector2(1.15f, 0f), Vector2.one, 0f));

        // No step runs between the move and the query, so the query itself has to pick up the new
        // position.
        a.transform.position = new Vector3(10f, 0f, 0f);
        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(10f, 0f)));
        a.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10f, 0f)));
        Assert.Equal(default, a.bounds);
    }

    [Fact]
    public void Polygon_and_circle_shapes_cover_what_they_outline()
    {
        var go = new GameObject("l");
        var polygon = go.AddComponent<PolygonCollider2D>();
        // An L, which is not convex.
        polygon.points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];
        Assert.True(polygon.OverlapPoint(new Vector2(1.5f, 0.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(0.5f, 1.5f)));
        // This point is in the notch of the L but inside its 2 by 2 bounding box, so a test of the
        // bounds alone would accept it.
        Assert.False(polygon.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Equal(new Vector3(1f, 1f, 0f), polygon.bounds.center);

        var round = new GameObject("round");
        round.transform.position = new Vector3(5f, 0f, 0f);
        round.transform.localScale = new Vector3(2f, 1f, 1f);
        var circle = round.AddComponent<CircleCollider2D>();
        circle.offset = new Vector2(0.5f, 0f);
        // The offset is scaled with the object: 5 + 0.5 × 2 = 6.
        Assert.Equal(new Vector3(6f, 0f, 0f), circle.bounds.center);
        Assert.Equal(2f, circle.bounds.size.y, 4); // radius 0.5 by the larger scale, 2
        Assert.Throws<ArgumentOutOfRangeException>(() => circle.radius = -1f);
    }
}
