using Engine;

namespace Host.Tests.UI;

public sealed class FixedNestScrollRectTests : IDisposable
{
    private readonly UiWorld _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A 200x200 view at (50, 50) scrolling 600x600 content along one axis; on the inner one's
    /// object the nesting component. The inner view covers the outer one's view exactly.
    /// </summary>
    private sealed class Nest
    {
        public Nest(UiWorld ui, bool innerVertical)
        {
            Outer = View(ui.Add<Image>("outer", 50f, 50f, 200f, 200f), vertical: !innerVertical);
            Image inner = ui.Add<Image>("inner", 0f, 0f, 200f, 200f, Outer.content);
            inner.rectTransform.anchorMin = inner.rectTransform.anchorMax = inner.rectTransform.pivot = new Vector2(0f, 1f);
            inner.rectTransform.anchoredPosition = Vector2.zero;
            Inner = View(inner, vertical: innerVertical);
            Component = inner.gameObject.AddComponent<FixedNestScrollRect>();
        }

        public ScrollRect Outer { get; }

        public ScrollRect Inner { get; }

        public FixedNestScrollRect Component { get; }

        public string Positions => $"outer {Outer.content!.anchoredPosition} inner {Inner.content!.anchoredPosition}";

        public static ScrollRect View(Image view, bool vertical)
        {
            var scroll = view.gameObject.AddComponent<ScrollRect>();
            var content = new GameObject("content").AddComponent<RectTransform>();
            content.SetParent(view.transform, false);
            content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
            content.sizeDelta = new Vector2(600f, 600f);
            scroll.content = content;
            scroll.vertical = vertical;
            scroll.horizontal = !vertical;
            scroll.inertia = false;
            return scroll;
        }
    }

    // The drag begins 20 pixels from the press; the scroll view that follows it moves its content by the 60 after.
    [Theory]
    [InlineData(true, 0f, 1f, "outer (0.00, 0.00) inner (0.00, 60.00)")]
    [InlineData(true, -1f, 0f, "outer (-60.00, 0.00) inner (0.00, 0.00)")]
    [InlineData(true, -1f, 0.5f, "outer (-60.00, 0.00) inner (0.00, 0.00)")]
    [InlineData(true, -1f, 1f, "outer (0.00, 0.00) inner (0.00, 60.00)")]
    [InlineData(false, -1f, 0f, "outer (0.00, 0.00) inner (-60.00, 0.00)")]
    [InlineData(false, 0f, 1f, "outer (0.00, 60.00) inner (0.00, 0.00)")]
    [InlineData(false, -1f, 1.5f, "outer (0.00, 60.00) inner (0.00, 0.00)")]
    public void A_mouse_drag_goes_to_the_scroll_view_whose_axis_it_follows(bool innerVertical, float dx, float dy, string positions)
    {
        var nest = new Nest(_ui, innerVertical);
        EngineLoop.Step(0.01f);

        float scale = 20f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        UiWorld.Drag((150f, 150f), (150f + dx * scale, 150f + dy * scale), (150f + dx * 4f * scale, 150f + dy * 4f * scale));

        Assert.Equal(positions, nest.Positions);
        Assert.True(nest.Outer.enabled && nest.Inner.enabled);
    }

    [Fact]
    public void The_first_step_decides_a_later_step_across_only_stops_the_chosen_view()
    {
        var nest = new Nest(_ui, innerVertical: true);
        EngineLoop.Step(0.01f);

        UiWorld.MoveTo(150f, 150f);
        UiWorld.Button(true);
        UiWorld.MoveTo(150f, 170f);
        UiWorld.MoveTo(150f, 200f);
        Assert.Equal("outer (0.00, 0.00) inner (0.00, 30.00)", nest.Positions);

        UiWorld.MoveTo(100f, 200f); // across: the inner view is switched off, the outer one stays out of the drag
        Assert.False(nest.Inner.enabled);
        UiWorld.MoveTo(100f, 240f); // along again: the inner view is on but no longer in the drag
        UiWorld.MoveTo(40f, 240f);
        Assert.Equal("outer (0.00, 0.00) inner (0.00, 30.00)", nest.Positions);

        UiWorld.Button(false);
        Assert.True(nest.Outer.enabled && nest.Inner.enabled);
    }

    // Angle of the step from straight up: strictly between 45 and 135 degrees is horizontal.
    [Theory]
    [InlineData(true, 0f, 10f, true)]
    [InlineData(true, 10f, 0f, false)]
    [InlineData(true, -10f, 0f, false)]
    [InlineData(true, 10f, 10f, true)]
    [InlineData(true, 10f, -10f, true)]
    [InlineData(true, 10f, 9.99f, false)]
    [InlineData(true, -10f, -9.99f, false)]
    [InlineData(true, 0f, 0f, true)]
    [InlineData(false, 10f, 0f, true)]
    [InlineData(false, 0f, -10f, false)]
    [InlineData(false, 10f, 10f, false)]
    [InlineData(false, 0f, 0f, false)]
    public void Each_step_leaves_exactly_one_of_the_two_on_by_its_angle_and_the_own_axis(bool innerVertical, float dx, float dy, bool ownOn)
    {
        var nest = new Nest(_ui, innerVertical);
        EngineLoop.Step(0.01f);
        var e = new PointerEventData(_ui.Events) { position = new Vector2(150f, 150f), pressPosition = new Vector2(150f, 150f) };

        nest.Component.OnBeginDrag(e);
        Assert.Equal(innerVertical, nest.Component.isVertical);
        e.delta = new Vector2(dx, dy);
        nest.Component.OnDrag(e);

        Assert.Equal((ownOn, !ownOn), (nest.Inner.enabled, nest.Outer.enabled));
        nest.Component.OnEndDrag(e);
        Assert.True(nest.Outer.enabled && nest.Inner.enabled);
    }

    [Fact]
    public void The_search_takes_the_nearest_two_scroll_views_and_runs_again_only_after_a_move_to_another_parent()
    {
        var nest = new Nest(_ui, innerVertical: true);
        Image top = _ui.Add<Image>("top", 0f, 0f, 400f, 300f);
        ScrollRect third = Nest.View(top, vertical: true);
        nest.Outer.transform.SetParent(third.content, false);
        EngineLoop.Step(0.01f);
        Assert.Equal((nest.Inner, nest.Outer), (nest.Component.ownScrollRect, nest.Component.parentScrollRect));

        Image other = _ui.Add<Image>("other", 0f, 0f, 100f, 100f);
        ScrollRect otherScroll = Nest.View(other, vertical: false);
        nest.Outer.transform.SetParent(otherScroll.content, false); // the direct parent stays: no search
        EngineLoop.Step(0.01f);
        Assert.Equal(nest.Outer, nest.Component.parentScrollRect);

        nest.Inner.transform.SetParent(otherScroll.content, false);
        EngineLoop.Step(0.01f);
        Assert.Equal((nest.Inner, otherScroll), (nest.Component.ownScrollRect, nest.Component.parentScrollRect));
    }

    [Fact]
    public void Without_a_parent_or_without_a_second_scroll_view_it_passes_nothing_on()
    {
        var lone = new GameObject("lone");
        var loneNest = lone.AddComponent<FixedNestScrollRect>();
        ScrollRect single = Nest.View(_ui.Add<Image>("single", 50f, 50f, 200f, 200f), vertical: true);
        var singleNest = single.gameObject.AddComponent<FixedNestScrollRect>();
        EngineLoop.Step(0.01f);

        Assert.Equal((null, null), (loneNest.ownScrollRect, loneNest.parentScrollRect));
        Assert.Equal((single, null), (singleNest.ownScrollRect, singleNest.parentScrollRect));

        UiWorld.Drag((150f, 150f), (150f, 170f), (150f, 230f));
        Assert.Equal(new Vector2(0f, 60f), single.content!.anchoredPosition);
        Assert.True(single.enabled);
    }
}
