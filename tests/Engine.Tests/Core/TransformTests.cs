/*
 * Checks how transforms derive world placement from local values through their parents, and how
 * they keep the order and links of a hierarchy. Many tests start from Pair, whose turned and
 * scaled parent gives results that can be worked out by hand. World values are cached, so some
 * tests read one first and then change something above it, to see that the cached value is
 * dropped. The last tests put a derived transform in place of a plain one and check that links and
 * placement pass over to it.
 */
namespace Engine.Tests.Core;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Compares by distance, since turning by sines and cosines leaves small float errors. A NaN in
    /// either vector fails, because the comparison with the tolerance is then false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>Parent at (10,0,0), turned 90° about y, scaled 2; child at local (1,0,0).</summary>
    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new GameObject("p").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        // Passing false keeps the child's local scale at 1; keeping the world placement would make
        // it 0.5 under this parent.
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        return (parent, child);
    }

    [Fact]
    public void Conversions_match_hand_computed_values()
    {
        (Transform parent, Transform child) = Pair();
        // y-turn of 90° maps +x to -z; scale 2 doubles it; then the offset.
        Near(new Vector3(10, 0, -2), child.position);
        // A point takes scale, turn and offset, a vector leaves out the offset, and a direction
        // takes the turn alone and so keeps its length.
        Near(new Vector3(10, 0, -2), parent.TransformPoint(1, 0, 0));
        Near(new Vector3(0, 0, -2), parent.TransformVector(new Vector3(1, 0, 0)));
        Near(new Vector3(0, 0, -1), parent.TransformDirection(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(new Vector3(10, 0, -2)));
        // The way back: undoing the turn makes (0,0,-2) into (2,0,0), and dividing by the scale of
        // 2 gives (1,0,0).
        Near(new Vector3(1, 0, 0), parent.InverseTransformVector(0, 0, -2));
        Near(new Vector3(1, 0, 0), parent.InverseTransformDirection(0, 0, -1));
        Near(new Vector3(1, 0, 0), parent.forward);
        Near(new Vector3(0, 0, -1), parent.right);
        Near(Vector3.up, parent.up);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        Near(new Vector3(10, 0, -2), child.localToWorldMatrix.MultiplyPoint3x4(Vector3.zero));
        Near(new Vector3(1, 0, 0), child.parent!.worldToLocalMatrix.MultiplyPoint3x4(child.position));
    }

    [Fact]
    public void Moving_a_parent_moves_cached_children()
    {
        (Transform parent, Transform child) = Pair();
        _ = child.position; // fill the cache
        parent.position = new Vector3(0, 5, 0);
        // The child keeps its offset of (0,0,-2) from the parent.
        Near(new Vector3(0, 5, -2), child.position);
        parent.rotation = Quaternion.identity;
        // Without the turn the offset is the local (1,0,0) doubled, (2,0,0), added to the parent's
        // (0,5,0).
        Near(new Vector3(2, 5, 0), child.position);
    }

    [Fact]
    public void World_setters_go_through_the_parent()
    {
        (_, Transform child) = Pair();
        child.position = new Vector3(10, 0, 4);
        // Relative to the parent the target is (0,0,4); undoing the turn gives (-4,0,0), and the
        // scale of 2 halves it.
        Near(new Vector3(-2, 0, 0), child.localPosition);
        child.rotation = Quaternion.identity;
        // The local turn has to cancel the parent's 90° about y; -90° is reported as 270°. The
        // tolerance is wider because these are degrees.
        Near(new Vector3(0, 270, 0), child.localEulerAngles, 1e-2f);
    }

    [Fact]
    public void SetParent_keeps_world_placement_or_local_values()
    {
        (Transform parent, _) = Pair();
        var kept = new GameObject("k").transform;
        kept.position = new Vector3(10, 0, -2);
        // Without a second argument the world placement is kept, so the world scale of 1 becomes a
        // local 0.5 under the parent's 2.
        kept.SetParent(parent);
        Near(new Vector3(1, 0, 0), kept.localPosition);
        Near(new Vector3(0.5f, 0.5f, 0.5f), kept.localScale);
        Near(new Vector3(10, 0, -2), kept.position);

        var local = new GameObject("l").transform;
        local.localPosition = new Vector3(1, 0, 0);
        local.SetParent(parent, false);
        Near(new Vector3(1, 0, 0), local.localPosition);
        Near(new Vector3(10, 0, -2), local.position);

        local.parent = null; // the setter keeps the world placement
        // With no parent, local and world position are the same.
        Near(new Vector3(10, 0, -2), local.localPosition);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 350f, 200f)]
    [InlineData(80f, 120f, 15f)]
    public void Euler_angles_round_trip_through_transforms(float x, float y, float z)
    {
        (Transform parent, Transform child) = Pair();
        child.eulerAngles = new Vector3(x, y, z);
        Vector3 back = child.eulerAngles;
        // Compares the rotations and not the three angles, because different angles can describe
        // the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.Euler(x, y, z), Quaternion.Euler(back)) < 0.01f, $"{back}");
        foreach (float angle in new[] { back.x, back.y, back.z }) Assert.InRange(angle, 0f, 359.9999f);
        child.localEulerAngles = new Vector3(x, y, z);
        Assert.True(Quaternion.Angle(Quaternion.Euler(x, y, z), child.localRotation) < 0.01f);
        // The local rotation was set, so the world rotation is the parent's applied in front of
        // it.
        Assert.True(Quaternion.Angle(parent.rotation * Quaternion.Euler(x, y, z), child.rotation) < 0.01f);
    }

    [Fact]
    public void Translate_rotate_and_look_at()
    {
        var t = new GameObject("t").transform;
        t.Rotate(0, 90, 0);
        t.Translate(0, 0, 1); // along its own forward, now +x
        Near(new Vector3(1, 0, 0), t.position);
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(1, 0, 1), t.position);
        t.Rotate(new Vector3(0, 90, 0), Space.World);
        // Two turns of 90° about y make 180°, so forward points along -z.
        Near(new Vector3(0, 0, -1), t.forward);
        // The transform stands at (1,0,1) with the target straight above, so the view direction is
        // parallel to the usual up vector and gives no sideways axis by itself.
        t.LookAt(new Vector3(1, 5, 1));
        Near(Vector3.up, t.forward);
        t.forward = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 0), t.forward);
        t.up = new Vector3(0, 0, 1);
        Near(new Vector3(0, 0, 1), t.up);
    }

    [Fact]
    public void Children_keep_order_and_are_found_by_path()
    {
        var root = new GameObject("root").transform;
        Transform[] kids = [.. new[] { "a", "b", "c" }.Select(n => new GameObject(n).transform)];
        foreach (Transform kid in kids) kid.SetParent(root);
        var deep = new GameObject("d").transform;
        deep.SetParent(kids[1]);

        Assert.Equal(3, root.childCount);
        Assert.Same(kids[2], root.GetChild(2));
        kids[2].SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, 3).Select(i => root.GetChild(i).name));
        kids[2].SetAsLastSibling();
        // The order is a, b, c again at this point; moving a to index 1 gives b, a, c.
        kids[0].SetSiblingIndex(1);
        Assert.Equal(["b", "a", "c"], Enumerable.Range(0, 3).Select(i => root.GetChild(i).name));
        Assert.Equal(1, kids[0].GetSiblingIndex());
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));

        Assert.Same(deep, root.Find("b/d"));
        Assert.Null(root.Find("a/d"));
        Assert.Same(root, deep.root);
        Assert.True(deep.IsChildOf(root));
        Assert.False(root.IsChildOf(deep));
        // The new parent lies below root, so accepting it would close a loop in the hierarchy.
        Assert.Throws<ArgumentException>(() => root.SetParent(deep));

        root.DetachChildren();
        // The detached children join the scene's roots behind those already there, in the order
        // they had as children.
        Assert.Equal(["root", "b", "a", "c"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        kids[0].SetAsFirstSibling();
        // After a moves to the front, b already stands at index 2, so this call must leave the
        // order alone.
        kids[1].SetSiblingIndex(2);
        Assert.Equal(["a", "root", "b", "c"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        Assert.Equal(2, kids[1].GetSiblingIndex());
        Assert.Equal(0, root.childCount);
        Assert.Null(kids[1].parent);
        // Only the direct children are detached; deeper links stay.
        Assert.Same(kids[1], deep.parent);
    }

    [Fact]
    public void HasChanged_is_set_by_own_and_parent_moves()
    {
        (Transform parent, Transform child) = Pair();
        // Building the pair has already moved both, so the flags are cleared before the check.
        parent.hasChanged = false;
        child.hasChanged = false;
        child.localPosition = Vector3.zero;
        Assert.True(child.hasChanged);
        // A change travels down to children and not up to the parent.
        Assert.False(parent.hasChanged);
        child.hasChanged = false;
        parent.Rotate(0, 10, 0);
        Assert.True(child.hasChanged);
    }

    private sealed class WideTransform : Transform
    {
    }

    [Fact]
    public void A_derived_transform_replaces_the_plain_one_in_place()
    {
        (Transform parent, Transform child) = Pair();
        var grandchild = new GameObject("g").transform;
        grandchild.SetParent(child, false);
        Vector3 world = child.position;

        // Adding a derived transform swaps out the existing one: parent, children and placement go
        // to the new component.
        var wide = child.gameObject.AddComponent<WideTransform>();
        Assert.Same(wide, child.gameObject.transform);
        Assert.Same(parent, wide.parent);
        Assert.Same(wide, parent.GetChild(0));
        Assert.Same(wide, grandchild.parent);
        Near(world, wide.position);
        // The old component is destroyed, and the engine's own == reports such an object as null
        // although the reference still points to it.
        Assert.True(child == null);
        // Adding the type that is already there gives back the present component, while a
        // different derived type is refused with an exception.
        Assert.Same(wide, wide.gameObject.AddComponent<WideTransform>());
        Assert.Throws<ArgumentException>(() => wide.gameObject.AddComponent(typeof(OtherTransform)));
    }

    [Fact]
    public void Children_follow_a_derived_transform_that_moves_before_anything_reads_it()
    {
        (Transform parent, Transform child) = Pair();
        var grandchild = new GameObject("g").transform;
        grandchild.SetParent(child, false);
        grandchild.localPosition = new Vector3(0, 1, 0);
        _ = grandchild.position; // the children's world placement is cached when the replacement comes

        var wide = parent.gameObject.AddComponent<WideTransform>();
        // Writes to the new component before anything has read it. The children still hold cached
        // world values, and this change has to clear them even though wide has not worked out any
        // of its own.
        wide.localPosition = new Vector3(0, 5, 0);

        Near(new Vector3(0, 5, -2), child.position);
        // The grandchild's local (0,1,0) is doubled by the scale of 2 and added to the child's
        // (0,5,-2), which gives a height of 7.
        Near(new Vector3(0, 7, -2), grandchild.position);
    }

    private sealed class OtherTransform : Transform
    {
    }
}
