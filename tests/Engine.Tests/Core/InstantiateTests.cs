/*
 * Checks what Object.Instantiate copies, what it shares and what it points elsewhere. Prefab
 * builds an "enemy" with a "gun" child and an unrelated object outside, and a Holder whose fields
 * refer to all three. References to objects inside the copied tree must lead to their copies,
 * references to the outside stay as they are, and collections must be separate from the
 * original's. Further tests cover dictionaries and sets, placement with and without a parent,
 * inactive originals and derived transforms.
 */
namespace Engine.Tests.Core;

public class InstantiateTests : EngineTest
{
    private sealed class Holder : MonoBehaviour
    {
        public int Number;
        public GameObject? Child;
        public Holder? Peer;
        public GameObject? Outside;
        public List<Transform> Parts = [];
        public int[] Values = [];
        /// <summary>
        /// Copied like the other fields, so a copy starts from the original's count and adds its
        /// own Awake to it.
        /// </summary>
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    private static (GameObject Root, Holder Holder, GameObject Outside) Prefab()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("enemy");
        root.transform.localPosition = new Vector3(1, 2, 3);
        var child = new GameObject("gun");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0, 1, 0);
        // The object is active, so Awake runs within this call and Awakes is already 1 when the
        // fields below are set.
        var holder = root.AddComponent<Holder>();
        var peer = child.AddComponent<Holder>();
        holder.Number = 7;
        holder.Child = child;
        holder.Peer = peer;
        holder.Outside = outside;
        // Mixes two transforms from inside the tree with one from outside, so one list shows both
        // remapped and kept references.
        holder.Parts = [root.transform, child.transform, outside.transform];
        holder.Values = [1, 2];
        return (root, holder, outside);
    }

    [Fact]
    public void Copy_has_its_own_components_children_and_remapped_references()
    {
        (GameObject root, Holder holder, GameObject outside) = Prefab();
        GameObject copy = Object.Instantiate(root);

        Assert.Equal("enemy(Clone)", copy.name);
        Assert.NotSame(root, copy);
        var copied = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copied);
        Assert.Equal(7, copied.Number);
        // Found through the copy's own hierarchy, which gives the checks below a reference that
        // doesn't depend on the copied fields.
        Transform gun = copy.transform.Find("gun")!;
        Assert.Equal("gun", gun.name);
        Assert.Same(gun.gameObject, copied.Child);
        Assert.Same(gun.GetComponent<Holder>(), copied.Peer);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copy.transform, gun, outside.transform], copied.Parts);
        Assert.NotSame(holder.Parts, copied.Parts);
        // Writing into the copy's array and then reading the original's shows that the two don't
        // share storage.
        copied.Values[0] = 99;
        Assert.Equal(1, holder.Values[0]);
        Assert.Equal(1, holder.Awakes);
        Assert.Equal(2, copied.Awakes); // the counter is copied, then the copy wakes
        // The enemy stands at (1, 2, 3) and the gun at (0, 1, 0) within it, which makes (1, 3, 3).
        Assert.Equal(new Vector3(1, 3, 3), gun.position);
        Assert.NotEqual(root.GetInstanceID(), copy.GetInstanceID());
    }

    private sealed class Lookup : MonoBehaviour
    {
        /// <summary>
        /// The comparer ignores case, so the lookup of "GUN" further down succeeds only if the copy
        /// takes over the comparer as well as the entries.
        /// </summary>
        public Dictionary<string, GameObject> ByName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<Transform> Seen = [];
    }

    // A cache shared with the original would hand the copy the original's objects.
    [Fact]
    public void Copy_has_its_own_dictionaries_and_sets_pointing_at_the_copied_objects()
    {
        var root = new GameObject("enemy");
        var gun = new GameObject("gun");
        gun.transform.SetParent(root.transform, false);
        var lookup = root.AddComponent<Lookup>();
        lookup.ByName["gun"] = gun;
        lookup.Seen.Add(gun.transform);

        var copied = Object.Instantiate(root).GetComponent<Lookup>()!;
        // Changes only the copy's collections; the original's must afterwards still hold their one
        // entry each.
        copied.ByName["extra"] = root;
        copied.Seen.Clear();

        Assert.Same(copied.transform.Find("gun")!.gameObject, copied.ByName["GUN"]);
        Assert.Equal(["gun"], lookup.ByName.Keys);
        Assert.Same(gun, lookup.ByName["gun"]);
        Assert.Equal([gun.transform], lookup.Seen);
    }

    [Fact]
    public void Copy_under_a_parent_keeps_local_values_and_a_child_copy_keeps_world_placement()
    {
        (GameObject root, _, GameObject outside) = Prefab();
        outside.transform.position = new Vector3(10, 0, 0);
        GameObject underParent = Object.Instantiate(root, outside.transform);
        Assert.Same(outside.transform, underParent.transform.parent);
        // The enemy's local (1, 2, 3) now counts from the new parent at (10, 0, 0), so the copy
        // moves to (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), underParent.transform.position);

        Transform gun = root.transform.Find("gun")!;
        GameObject gunCopy = Object.Instantiate(gun.gameObject);
        Assert.Null(gunCopy.transform.parent);
        // Without a parent the copy takes over the gun's world position; its local (0, 1, 0) would
        // have put it elsewhere.
        Assert.Equal(new Vector3(1, 3, 3), gunCopy.transform.position);
    }

    [Fact]
    public void Copy_of_an_inactive_object_stays_asleep_and_component_form_returns_the_copied_component()
    {
        (GameObject root, Holder holder, _) = Prefab();
        root.SetActive(false);
        GameObject copy = Object.Instantiate(root);
        Assert.False(copy.activeSelf);
        // The 1 is the original's count, copied; the copy itself has not woken yet and does so
        // only on SetActive, which makes it 2.
        Assert.Equal(1, copy.GetComponent<Holder>()!.Awakes);
        copy.SetActive(true);
        Assert.Equal(2, copy.GetComponent<Holder>()!.Awakes);

        root.SetActive(true);
        // Given a component, Instantiate copies the whole object and returns the matching
        // component on the copy.
        Holder copiedHolder = Object.Instantiate(holder);
        Assert.NotSame(holder, copiedHolder);
        Assert.Equal("enemy(Clone)", copiedHolder.gameObject.name);
        // Counts the copy made from the object and the one made from the component; the holders on
        // the guns are left out by name.
        Assert.Equal(2, Object.FindObjectsOfType<Holder>().Count(h => h.gameObject.name == "enemy(Clone)"));
    }

    private sealed class SizedTransform : Transform
    {
        public Vector2 Size;
    }

    [Fact]
    public void A_derived_transform_is_copied_with_its_fields_and_links()
    {
        var root = new GameObject("panel");
        // Takes the place of the plain transform, so root.transform is a SizedTransform from here
        // on.
        var sized = root.AddComponent<SizedTransform>();
        sized.Size = new Vector2(4, 3);
        var label = new GameObject("label");
        label.AddComponent<SizedTransform>();
        label.transform.SetParent(root.transform, false);

        GameObject copy = Object.Instantiate(root);
        var copiedSized = Assert.IsType<SizedTransform>(copy.transform);
        Assert.Equal(new Vector2(4, 3), copiedSized.Size);
        Transform copiedLabel = copy.transform.GetChild(0);
        Assert.IsType<SizedTransform>(copiedLabel);
        // The copied child must hang under the copied transform, while the original pair, checked
        // next, keeps its own link.
        Assert.Same(copiedSized, copiedLabel.parent);
        Assert.Same(root.transform, label.transform.parent);
        Assert.Equal(1, root.transform.childCount);
    }
}
