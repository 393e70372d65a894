/*
 * Checks which sorting order a renderer gets from the groups above it, by building the chain
 * outer, inner, sprite and asking again after each change.
 */
namespace Engine.Tests.Rendering;

public sealed class SortingGroupTests : EngineTest
{
    [Fact]
    public void Renderers_below_a_group_draw_at_the_nearest_enabled_groups_order()
    {
        var outer = new GameObject("outer");
        var inner = new GameObject("inner");
        inner.transform.SetParent(outer.transform, false);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.sortingOrder = 3;
        Assert.Equal(3, SortingGroup.SortingOrderOf(sprite));

        sprite.transform.SetParent(inner.transform, false);
        // The group's order replaces the sprite's own 3 and is not added to it; it reaches through
        // inner, which has no group yet.
        outer.AddComponent<SortingGroup>().sortingOrder = 10;
        Assert.Equal(10, SortingGroup.SortingOrderOf(sprite));
        SortingGroup near = inner.AddComponent<SortingGroup>();
        near.sortingOrder = -4;
        Assert.Equal(-4, SortingGroup.SortingOrderOf(sprite));
        near.enabled = false;
        Assert.Equal(10, SortingGroup.SortingOrderOf(sprite));
    }
}
