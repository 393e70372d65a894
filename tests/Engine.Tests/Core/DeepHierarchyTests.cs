/*
 * Builds parent-to-child chains of 100,000 objects and puts them through placement, activation,
 * copying, drawing, UI layout, ray casts and destruction. Chain links the objects made by each
 * test's factory; the tests then act mostly on the first link and check the last one or a total,
 * so a result is right only if the walk covered the full depth. Counter tallies lifecycle calls in
 * static fields, which Cleanup sets back to zero.
 */
using Engine.Tests.UI;

namespace Engine.Tests.Core;

/// <summary>
/// A chain of objects each parented under the one before: every walk of the engine takes it
/// without exhausting the stack, in time that grows with the chain, not with its square.
/// </summary>
public sealed class DeepHierarchyTests : EngineTest
{
    private const int Depth = 100_000;

    private sealed class Counter : MonoBehaviour
    {
        /// <summary>
        /// Static, so one number sums the calls on all links; for the same reason the counts
        /// outlive the objects and need the reset in Cleanup.
        /// </summary>
        public static int Enabled;
        public static int Disabled;
        public static int Destroyed;

        protected override void OnEnable() => Enabled++;
        protected override void OnDisable() => Disabled++;
        protected override void OnDestroy() => Destroyed++;
    }

    protected override void Cleanup()
    {
        Counter.Enabled = Counter.Disabled = Counter.Destroyed = 0;
    }

    private static List<GameObject> Chain(Func<int, GameObject> make, Transform? under = null)
    {
        var chain = new List<GameObject>(Depth);
        // With no outer parent given, the first link stays a root.
        Transform? parent = under;
        for (int i = 0; i < Depth; i++)
        {
            GameObject go = make(i);
            // False keeps the local values the factory set; keeping the world placement instead
            // would cancel the offsets that the sprite test adds up.
            if (parent is not null) go.transform.SetParent(parent, false);
            parent = go.transform;
            chain.Add(go);
        }
        return chain;
    }

    [Fact]
    public void A_chain_of_sprites_is_placed_moved_switched_copied_drawn_and_destroyed()
    {
        Screen.SetResolution(200, 200, false);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Sprite look = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f);
        List<GameObject> chain = Chain(i =>
        {
            var go = new GameObject("link");
            go.transform.localPosition = new Vector3(1f / Depth, 0f, 0f);
            go.AddComponent<SpriteRenderer>().sprite = look;
            go.AddComponent<Counter>();
            return go;
        });
        Transform root = chain[0].transform, leaf = chain[^1].transform;
        chain[0].AddComponent<SortingGroup>().sortingOrder = 3;
        Assert.Equal(Depth, Counter.Enabled);

        // The root's own offset counts too: 100,000 offsets of 1/100,000 add up to 1, and the
        // tolerance absorbs the rounding of so long a float sum.
        Assert.Equal(1f, leaf.position.x, 0.01f);
        Assert.Equal(Vector3.one, leaf.lossyScale);
        root.position = new Vector3(0f, 2f, 0f);
        root.localScale = new Vector3(2f, 2f, 1f);
        Assert.Equal(2f, leaf.position.y, 4);
        Assert.Equal(new Vector3(2f, 2f, 1f), leaf.lossyScale);
        Assert.Equal(Vector3.zero, leaf.InverseTransformPoint(leaf.position));

        chain[0].SetActive(false);
        Assert.Equal(Depth, Counter.Disabled);
        Assert.False(chain[^1].activeInHierarchy);
        chain[0].SetActive(true);
        Assert.Equal(2 * Depth, Counter.Enabled);

        GameObject copy = Object.Instantiate(chain[0]);
        Assert.Equal(3 * Depth, Counter.Enabled);
        Assert.Equal(Depth, copy.GetComponentsInChildren<SpriteRenderer>().Length);
        // The copy holds no camera, so the search has to visit the full chain before it can answer
        // null.
        Assert.Null(copy.GetComponentInChildren<Camera>(includeInactive: true));

        Step();
        // Original and copy make 200,000 sprites at six vertices each, 1,200,000 in all.
        Assert.Equal(2 * Depth * 6, RenderPipeline.lastFrame.vertices.Count); // a quad of each
        Assert.Equal(3, SortingGroup.SortingOrderOf(leaf.GetComponent<SpriteRenderer>()!));

        // Destroy waits for the end of the Step below while DestroyImmediate acts at once, so both
        // routes take down a full chain before the count.
        Object.Destroy(chain[0]);
        Object.DestroyImmediate(copy);
        Step();
        Assert.Equal(2 * Depth, Counter.Destroyed);
        Assert.False(chain[^1].Exists());
    }

    [Fact]
    public void A_chain_of_laid_out_images_is_laid_out_drawn_and_hit_by_a_ray_cast()
    {
        var ui = new UiScene();
        List<GameObject> chain = Chain(i =>
        {
            var go = new GameObject("link");
            var image = go.AddComponent<Image>();
            RectTransform rt = image.rectTransform;
            // Anchors at the parent's corners with no extra size make each link exactly as large
            // as its parent, so the canvas size has to travel down to the leaf unchanged.
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            return go;
        }, ui.Canvas.transform);
        chain[0].AddComponent<ContentSizeFitter>(); // the root of a layout tree through the whole chain
        Step();

        var leaf = (RectTransform)chain[^1].transform;
        Assert.Equal(new Vector2(400f, 300f), leaf.rect.size);
        Assert.Equal(new Vector3(200f, 150f, 0f), leaf.position);
        // All the rectangles coincide and (200, 150) is their centre, so one point hits each link.
        Assert.Equal(Depth, ui.HitsAt(200f, 150f).Count);
        Assert.True(RenderPipeline.lastFrame.vertices.Count >= Depth * 4);

        Object.DestroyImmediate(chain[0]);
        Step();
        Assert.Empty(ui.HitsAt(200f, 150f));
    }
}
