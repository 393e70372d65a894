namespace Engine.Tests.Contacts;

/// <summary>
/// A crowd of dynamic boxes all overlapping one another, some of size 0, whose collision enters
/// destroy the box itself, destroy the other box or raise an error, by turns.
/// </summary>
public class CrowdedContactsTests : EngineTest
{
    private const int BoxCount = 30;

    private enum Reaction
    {
        DestroySelf,
        DestroyOther,
        Raise,
    }

    private sealed class CrowdMember : MonoBehaviour
    {
        public Reaction Reaction { get; set; }

        public int Enters { get; private set; }

        public int Exits { get; private set; }

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            Enters++;
            switch (Reaction)
            {
                case Reaction.DestroySelf: Destroy(gameObject); break;
                case Reaction.DestroyOther: Destroy(collision.gameObject); break;
                default: throw new InvalidOperationException("crowd member failed");
            }
        }

        protected override void OnCollisionExit2D(Collision2D collision) => Exits++;
    }

    private static List<CrowdMember> Crowd()
    {
        var random = new System.Random(7);
        var members = new List<CrowdMember>();
        for (int i = 0; i < BoxCount; i++)
        {
            var go = new GameObject("box " + i);
            // Boxes of side 1 with centres at most 0.4 apart: every two solid ones overlap.
            go.transform.position = new Vector3((float)random.NextDouble() * 0.4f, (float)random.NextDouble() * 0.4f, 0f);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>().size = i % 5 == 4 ? Vector2.zero : Vector2.one;
            CrowdMember member = go.AddComponent<CrowdMember>();
            member.Reaction = (Reaction)(i % 3);
            members.Add(member);
        }
        return members;
    }

    private static bool IsSolid(CrowdMember member) => member.GetComponent<BoxCollider2D>()!.size != Vector2.zero;

    [Fact]
    public void Every_solid_pair_enters_on_both_sides_each_raise_is_logged_and_the_destroyed_boxes_exit_every_contact()
    {
        List<CrowdMember> members = Crowd();
        List<CrowdMember> solid = members.Where(IsSolid).ToList();
        int others = solid.Count - 1;

        Step(1, 0.02f);

        // Destruction waits for the end of the frame, so every box hears every other solid box.
        Assert.All(solid, m => Assert.Equal(others, m.Enters));
        Assert.All(members.Where(m => !IsSolid(m)), m => Assert.Equal(0, m.Enters));
        int raisers = solid.Count(m => m.Reaction == Reaction.Raise);
        Assert.Equal(raisers * others, LoggedOf(LogType.Exception).Count(e => e.Contains("crowd member failed")));
        // Two boxes that destroy the other side destroy each other and everyone else; the
        // boxes without a shape touch nothing and stay.
        Assert.All(solid, m => Assert.False(m.gameObject.Exists()));
        Assert.All(members.Where(m => !IsSolid(m)), m => Assert.True(m.gameObject.Exists()));
        Assert.All(solid, m => Assert.Equal(others, m.Exits));
    }

    [Fact]
    public void The_world_goes_on_after_the_crowd_and_a_box_of_size_0_can_grow_into_contact()
    {
        List<CrowdMember> members = Crowd();
        Step(1, 0.02f);
        List<CrowdMember> left = members.Where(m => m.gameObject.Exists()).ToList();
        Assert.NotEmpty(left);

        Step(50, 0.02f);
        CrowdMember grower = left[0];
        var body = grower.GetComponent<Rigidbody2D>()!;
        Assert.True(float.IsFinite(body.position.x) && float.IsFinite(body.position.y));
        var mover = new GameObject("mover");
        mover.transform.position = (Vector3)(body.position + new Vector2(0.3f, 0f));
        mover.AddComponent<Rigidbody2D>();
        mover.AddComponent<BoxCollider2D>();
        Step(1, 0.02f);
        Assert.Equal(0, grower.Enters);

        grower.Reaction = Reaction.Raise;
        grower.GetComponent<BoxCollider2D>()!.size = Vector2.one;
        Step(1, 0.02f);

        Assert.Equal(1, grower.Enters);
        Assert.True(mover.Exists());
    }
}
