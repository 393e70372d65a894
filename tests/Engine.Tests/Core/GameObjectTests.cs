/*
 * Checks the basic contract of game objects: destruction, component lookup, searches by name and
 * type, activation through parents, and the layer and tag defaults. Most of the lookup and search
 * tests share the small hierarchy built by Tree, with a Marker on each of its four objects, and
 * switch off "a" to see which results drop out. Other is never attached to anything and stands for
 * the lookup that finds nothing. Destruction tests call Step where the effect is due only at the
 * end of a frame.
 */
namespace Engine.Tests.Core;

public class GameObjectTests : EngineTest
{
    private sealed class Marker : MonoBehaviour
    {
    }

    private sealed class Other : MonoBehaviour
    {
    }

    [Fact]
    public void Destroyed_objects_equal_null_and_stop_existing_at_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var marker = go.AddComponent<Marker>();
        Object.Destroy(go);
        Assert.True(go.Exists()); // still there until the frame ends
        Step();
        Assert.True(go.IsDestroyed);
        // The C# reference still points at an object here; it is Equals and the == operator that
        // report a destroyed object as null.
        Assert.True(go.Equals(null));
        Assert.False(go.Exists());
        Assert.False(marker.Exists());
        Assert.True(marker == null);
        Assert.False(go != null);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        var go = new GameObject("a");
        var marker = go.AddComponent<Marker>();
        Object.DestroyImmediate(marker);
        Assert.True(marker == null);
        Assert.Null(go.GetComponent<Marker>());
        Assert.True(go.Exists());
    }

    [Fact]
    public void A_child_moved_away_by_an_OnDestroy_still_goes_with_its_parent()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        var keeper = new GameObject("keeper");
        child.transform.SetParent(parent.transform);
        // The callback runs while the parent is already being destroyed. Both moves are refused
        // and logged, which accounts for the two errors expected below and for the keeper staying
        // without children.
        parent.AddComponent<Probe>().OnDestroyed = _ =>
        {
            child.transform.SetParent(null);
            child.transform.SetParent(keeper.transform);
        };
        Object.Destroy(parent);
        Step();

        Assert.False(child.Exists());
        Assert.Equal(0, keeper.transform.childCount);
        Assert.Equal(2, LoggedOf(LogType.Error).Count(m => m == "Cannot change the parent of 'c' while it is being destroyed."));
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        var go = new GameObject("a");
        Object.Destroy(go, 0.5f);
        // Four steps of 0.1 reach 0.4 seconds, short of the 0.5 delay; the fifth step reaches it.
        Step(4, 0.1f);
        Assert.True(go.Exists());
        Step(1, 0.1f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Transform_cannot_be_destroyed_alone()
    {
        var go = new GameObject("a");
        // The request is refused with a logged error rather than an exception, so the object keeps
        // its transform.
        Object.DestroyImmediate(go.transform);
        Assert.True(go.transform.Exists());
        Assert.Contains(LoggedOf(LogType.Error), m => m.Contains("transform"));
    }

    /// <summary>
    /// Builds root with the children a and b, and a1 under a. The siblings' order matters, because
    /// the tests expect the results in exactly this sequence.
    /// </summary>
    private static (GameObject Root, GameObject A, GameObject A1, GameObject B) Tree()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        var a1 = new GameObject("a1");
        var b = new GameObject("b");
        a.transform.SetParent(root.transform);
        a1.transform.SetParent(a.transform);
        b.transform.SetParent(root.transform);
        foreach (GameObject go in new[] { root, a, a1, b }) go.AddComponent<Marker>();
        return (root, a, a1, b);
    }

    [Fact]
    public void Components_in_children_come_root_first_then_depth_first()
    {
        (GameObject root, GameObject a, GameObject a1, _) = Tree();
        // Depth first means a1, the grandchild, comes before b, the second child.
        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<Marker>().Select(m => m.name));
        a.SetActive(false);
        // Switching off a also removes a1, which is still active itself but sits under an inactive
        // parent.
        Assert.Equal(["root", "b"], root.GetComponentsInChildren<Marker>().Select(m => m.name));
        Assert.Equal(["root", "a", "a1", "b"], root.GetComponentsInChildren<Marker>(true).Select(m => m.name));
        // The starting object gets no exemption: a1 is inactive in the hierarchy, so even its own
        // Marker is passed over unless inactive ones are asked for.
        Assert.Null(a1.GetComponentInChildren<Marker>());
        Assert.Equal("a1", a1.GetComponentInChildren<Marker>(true)!.name);
        Assert.Equal(4, root.GetComponentsInChildren(typeof(Marker), true).Length);
        Assert.Null(root.GetComponentInChildren<Other>());
    }

    [Fact]
    public void Components_in_parents_come_self_first_then_upward()
    {
        (GameObject root, GameObject a, GameObject a1, _) = Tree();
        Assert.Equal(["a1", "a", "root"], a1.GetComponentsInParent<Marker>().Select(m => m.name));
        Assert.Equal("a1", a1.GetComponentInParent<Marker>()!.name);
        a.SetActive(false);
        Assert.Equal(["a1", "a", "root"], a1.GetComponentsInParent<Marker>(true).Select(m => m.name));
        // Inactive a1 and a are skipped, but the walk goes on past them and still reaches the
        // active root.
        Assert.Equal(["root"], root.GetComponentsInParent<Marker>().Select(m => m.name));
    }

    [Fact]
    public void Component_lookups_on_the_object_itself()
    {
        // The same type may be added twice; each entry makes its own component.
        var go = new GameObject("a", typeof(Marker), typeof(Marker));
        Assert.Equal(2, go.GetComponents<Marker>().Length);
        Assert.True(go.TryGetComponent(out Marker _));
        Assert.False(go.TryGetComponent(out Other _));
        Assert.Same(go.transform, go.GetComponent<Transform>());
        // Asking for the base type Component matches the first component of the object, which is
        // its transform.
        Assert.Same(go.transform, go.GetComponent(typeof(Component)));
        // A type that is no component, and the bare MonoBehaviour base, are both rejected with an
        // exception.
        Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(string)));
        Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(MonoBehaviour)));
    }

    /// <summary>
    /// A path without a leading slash may match the end of an object's full path, so "a/a1" finds
    /// root/a/a1. A leading slash ties it to the top: "/a/a1" fails because a is not a root. "b/a1"
    /// fails because a1 lies under a.
    /// </summary>
    [Theory]
    [InlineData("a1", "a1")]
    [InlineData("a/a1", "a1")]
    [InlineData("root/a/a1", "a1")]
    [InlineData("/root/a", "a")]
    [InlineData("/a/a1", null)]
    [InlineData("b/a1", null)]
    [InlineData("missing", null)]
    public void Find_matches_names_and_path_endings(string path, string? expected)
    {
        Tree();
        Assert.Equal(expected, GameObject.Find(path)?.name);
    }

    [Fact]
    public void Find_skips_inactive_objects()
    {
        (_, GameObject a, _, _) = Tree();
        a.SetActive(false);
        // a1 was never switched off itself; its inactive parent is enough to hide it.
        Assert.Null(GameObject.Find("a1"));
        Assert.Null(GameObject.Find("a"));
        Assert.NotNull(GameObject.Find("b"));
    }

    [Fact]
    public void Find_objects_of_type_sees_active_objects_only()
    {
        (_, GameObject a, _, _) = Tree();
        a.SetActive(false);
        Assert.Equal(["root", "b"], Object.FindObjectsOfType<Marker>().Select(m => m.name));
        Assert.Equal("root", Object.FindObjectOfType<Marker>()!.name);
        Assert.Null(Object.FindObjectOfType<Other>());
    }

    [Fact]
    public void Parenting_under_an_inactive_object_deactivates_the_hierarchy()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // activeSelf keeps the object's own switch and activeInHierarchy also takes in the
        // parents, so leaving the inactive parent is enough to make the child active again.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        child.transform.SetParent(null);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void Layer_and_tag_defaults()
    {
        var go = new GameObject();
        Assert.Equal("New Game Object", go.name);
        Assert.Equal(0, go.layer);
        Assert.Equal("Untagged", go.tag);
        Assert.True(go.AddComponent<Marker>().CompareTag("Untagged"));
        // Layers run from 0 to 31. The rejected 32 must leave the former value in place, as the
        // last line checks.
        go.layer = 31;
        Assert.Throws<ArgumentOutOfRangeException>(() => go.layer = 32);
        Assert.Equal(31, go.layer);
    }
}
