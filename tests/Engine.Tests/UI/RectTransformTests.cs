/*
 * Checks the arithmetic that ties a rect transform's anchors, size, offsets, pivot and position to
 * its parent. The layout tests put one child under a root centred on the origin, set some of these
 * values and read the others back. A root of 200 x 100 thus spans -100 to 100 and -50 to 50, and
 * the expected numbers follow from that.
 */
namespace Engine.Tests.UI;

public class RectTransformTests : EngineTest
{
    /// <summary>
    /// The rect transform is added after the parenting and takes the place of the plain transform,
    /// so it has to keep the parent already set.
    /// </summary>
    private static RectTransform Child(RectTransform parent)
    {
        var go = new GameObject("child");
        go.transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>
    /// With no parent there is nothing for the anchors to span, so sizeDelta is the size itself.
    /// </summary>
    private static RectTransform Root(float width, float height)
    {
        var rt = new GameObject("root").AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    [Fact]
    public void A_transform_becomes_a_rect_transform_with_the_usual_defaults()
    {
        var go = new GameObject("ui");
        var rt = go.AddComponent<RectTransform>();
        Assert.Same(rt, go.transform);
        // The rectangle is measured from the pivot: half of 100 lies on either side, hence -50.
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), rt.rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), rt.pivot);
    }

    [Fact]
    public void Stretched_anchors_size_the_rectangle_from_the_parent_and_keep_it_when_the_parent_grows()
    {
        RectTransform root = Root(200f, 100f);
        RectTransform child = Child(root);
        child.anchorMin = new Vector2(0f, 0f);
        child.anchorMax = new Vector2(1f, 0.5f);
        child.sizeDelta = new Vector2(-20f, 0f);
        child.anchoredPosition = new Vector2(5f, 0f);

        // The anchors span 200 x 50 of the parent and sizeDelta is added to that: 200 - 20 = 180.
        Assert.Equal(new Vector2(180f, 50f), child.rect.size);
        Assert.Equal(new Vector3(5f, -25f, 0f), child.localPosition); // anchor centre (0, -25) in the parent
        root.sizeDelta = new Vector2(400f, 200f);
        child.Sync();
        // The anchors now span 400 x 100, and their centre lies at -100 + 0.25 * 200 = -50 in y.
        Assert.Equal(new Vector2(380f, 100f), child.rect.size);
        Assert.Equal(new Vector2(5f, 0f), child.anchoredPosition);
        Assert.Equal(new Vector3(5f, -50f, 0f), child.localPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_pivot_changes_keep_it()
    {
        RectTransform root = Root(200f, 100f);
        RectTransform child = Child(root);
        child.position = new Vector3(30f, 10f, 0f);
        Assert.Equal(new Vector2(30f, 10f), child.anchoredPosition);

        child.pivot = new Vector2(0f, 0f);
        Assert.Equal(new Vector2(30f, 10f), child.anchoredPosition);
        // The pivot point stays where it was and the rectangle shifts around it, from (-50, -50)
        // to (0, 0).
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), child.rect);
    }

    [Fact]
    public void Offsets_and_corners_describe_the_same_rectangle()
    {
        RectTransform root = Root(200f, 100f);
        RectTransform child = Child(root);
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        child.offsetMin = new Vector2(10f, 20f);
        child.offsetMax = new Vector2(-30f, -5f);

        // The offsets cut into the parent's size: 200 - 10 - 30 = 160 and 100 - 20 - 5 = 75.
        Assert.Equal(new Vector2(160f, 75f), child.rect.size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left, (-100, -50) + (10, 20); corner 2 is the upper right, (100,
        // 50) + (-30, -5).
        Assert.Equal(new Vector3(-90f, -30f, 0f), corners[0]);
        Assert.Equal(new Vector3(70f, 45f, 0f), corners[2]);

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 50f);
        Assert.Equal(50f, child.rect.width);
    }
}
