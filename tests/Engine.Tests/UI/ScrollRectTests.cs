/*
 * Checks how a scroll view turns drags, flings, the wheel and its scroll bar into a position of
 * its content. ListView builds the usual scene: Y is 0 at the top, grows as the content moves up,
 * and reaches the lower edge at 600 - 200 = 400. A drag is measured from the point where it
 * begins, not from the press, so the move that passes the threshold scrolls nothing. The drag
 * tests other than the fling switch inertia off, so that nothing coasts on after the release.
 */
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ScrollRectTests : EngineTest
{
    /// <summary>A 200x200 view at (100, 50) over a 200x600 content whose top starts at the view's top.</summary>
    private sealed class ListView
    {
        public ListView(UiScene ui, ScrollRect.MovementType movement, Transform? parent = null, float x = 100f, float y = 50f)
        {
            var view = ui.Add<Image>("view", x, y, 200f, 200f, parent);
            Scroll = view.gameObject.AddComponent<ScrollRect>();
            var content = new GameObject("content").AddComponent<RectTransform>();
            content.SetParent(view.transform, false);
            // Anchors and pivot sit on the view's top edge. The content therefore takes its width
            // from the view, sizeDelta.y is its full height, and an anchored position of zero
            // means scrolled to the top.
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = new Vector2(1f, 1f);
            content.pivot = new Vector2(0f, 1f);
            content.sizeDelta = new Vector2(0f, 600f);
            content.anchoredPosition = Vector2.zero;
            Scroll.content = content;
            Scroll.horizontal = false;
            Scroll.movementType = movement;
        }

        public ScrollRect Scroll { get; }

        public float Y => Scroll.content!.anchoredPosition.y;
    }

    private sealed class DragSpy : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Seen { get; } = [];

        public void OnBeginDrag(PointerEventData e) => Seen.Add($"begin press {e.pressPosition} at {e.position} dragging {e.dragging} on {e.pointerDrag!.name}");

        public void OnDrag(PointerEventData e) => Seen.Add($"drag {e.delta} dragging {e.dragging} on {e.pointerDrag!.name}");

        public void OnEndDrag(PointerEventData e) => Seen.Add($"end at {e.position}");
    }

    /// <summary>
    /// The pointer pulls the content 100 units past its top edge. The elastic figure agrees with
    /// 200 * (1 - 1 / (1 + 0.55 * 100 / 200)) = 43.14, where 200 is the height of the view.
    /// </summary>
    [Theory]
    [InlineData(ScrollRect.MovementType.Unrestricted, -100f)]
    [InlineData(ScrollRect.MovementType.Elastic, -43.14f)]
    [InlineData(ScrollRect.MovementType.Clamped, 0f)]
    public void Content_pulled_past_its_edge_follows_fully_with_resistance_or_not_at_all(ScrollRect.MovementType movement, float expected)
    {
        var ui = new UiScene();
        var list = new ListView(ui, movement);
        list.Scroll.inertia = false;
        Step();

        MoveTo(200f, 200f);
        Button(true);
        MoveTo(200f, 180f); // the drag begins here
        MoveTo(200f, 80f);

        Assert.Equal(expected, list.Y, 1);
        Button(false);
        // The elastic content needs these frames to spring back to 0; the unrestricted one has no
        // edge to return to and stays at -100.
        Step(100);
        Assert.Equal(movement == ScrollRect.MovementType.Unrestricted ? -100f : 0f, list.Y, 3);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped)]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Unrestricted)]
    public void A_fling_coasts_on_and_ends_at_rest_where_the_movement_type_puts_it(ScrollRect.MovementType movement)
    {
        var ui = new UiScene();
        var list = new ListView(ui, movement);
        Step();
        float highest = 0f;
        // The peak is recorded along the way, because the resting position alone cannot tell an
        // overshoot from a plain stop at the edge.
        list.Scroll.onValueChanged.AddListener(_ => highest = MathF.Max(highest, list.Y));

        MoveTo(200f, 60f);
        Button(true);
        MoveTo(200f, 80f);
        // Eight moves of 20 from the point where the drag began bring the content to 160. The
        // pointer ends at 240, still inside the view, whose top is at 250.
        for (int i = 0; i < 8; i++) MoveTo(200f, 80f + 20f * (i + 1));
        float atRelease = list.Y;
        Button(false);
        Step(600);

        Assert.Equal(160f, atRelease, 3);
        Assert.Equal(Vector2.zero, list.Scroll.velocity);
        switch (movement)
        {
            // Stops dead at the edge: the peak and the resting place are both 400.
            case ScrollRect.MovementType.Clamped:
                Assert.Equal(400f, list.Y, 3);
                Assert.Equal(400f, highest, 3);
                break;
            // Runs at least 10 units past the edge and is then drawn back to it.
            case ScrollRect.MovementType.Elastic:
                Assert.Equal(400f, list.Y, 3);
                Assert.InRange(highest, 410f, 500f);
                break;
            // Passes 400 freely and rests where its speed runs out, so only a range can be
            // expected.
            default:
                Assert.InRange(list.Y, 500f, 1000f);
                break;
        }
        // Zero is the lower edge, and an unrestricted view rests beyond it.
        if (movement != ScrollRect.MovementType.Unrestricted) Assert.Equal(0f, list.Scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scroll_view_switched_off_mid_drag_leaves_it_and_ignores_its_steps_until_a_new_drag_begins()
    {
        var ui = new UiScene();
        var list = new ListView(ui, ScrollRect.MovementType.Clamped);
        list.Scroll.inertia = false;
        Step();

        MoveTo(200f, 60f);
        Button(true);
        MoveTo(200f, 80f);
        MoveTo(200f, 130f);
        var steps = new List<float> { list.Y };
        // Switching off takes the view out of the running drag, so the move to 160 must leave it
        // at 50.
        list.Scroll.enabled = false;
        MoveTo(200f, 160f);
        steps.Add(list.Y);
        // Switching on does not rejoin the drag. If it did, the move to 190 would bring the
        // content to 190 - 80 = 110.
        list.Scroll.enabled = true;
        MoveTo(200f, 190f);
        steps.Add(list.Y);
        Button(false);
        // A new drag counts again: it begins at 80 and adds the 30 units up to 110 to the 50
        // already there.
        Drag((200f, 60f), (200f, 80f), (200f, 110f));
        steps.Add(list.Y);

        Assert.Equal([50f, 50f, 50f, 80f], steps);
    }

    [Fact]
    public void A_drag_over_a_button_in_the_content_goes_to_the_nearest_drag_handler_above_it_with_the_pointer_record()
    {
        var ui = new UiScene();
        var list = new ListView(ui, ScrollRect.MovementType.Clamped);
        list.Scroll.inertia = false;
        // Sits on the same object as the scroll view, so it sees the events that the view gets.
        var spy = list.Scroll.gameObject.AddComponent<DragSpy>();
        var item = ui.Add<Image>("item", 100f, 150f, 200f, 100f, list.Scroll.content);
        var button = item.gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Step();

        // The drag begins at 215 and goes on to 240, so the content moves 25. The 10 units
        // sideways change nothing, as the view scrolls only vertically.
        Drag((200f, 200f), (200f, 215f), (210f, 240f));

        Assert.Equal(0, clicks);
        Assert.Equal(
        [
            "begin press (200.00, 200.00) at (200.00, 215.00) dragging False on view",
            "drag (0.00, 15.00) dragging True on view",
            "drag (10.00, 25.00) dragging True on view",
            "end at (210.00, 240.00)",
        ], spy.Seen);
        Assert.Equal(25f, list.Y, 3);
        Assert.Equal(Selectable.SelectionState.Selected, button.currentSelectionState); // pressed, then let go by the drag
    }

    // Passes the drag to the scroll view above and keeps only the one whose axis matches the first step.
    private sealed class ShareWithParent : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public ScrollRect? Own { get; set; }

        public ScrollRect? Parent { get; set; }

        /// <summary>
        /// A drag goes to the nearest object that handles it, so the outer view learns of it only
        /// through these forwarded calls.
        /// </summary>
        public void OnBeginDrag(PointerEventData e) => Parent!.OnBeginDrag(e);

        public void OnDrag(PointerEventData e)
        {
            Parent!.OnDrag(e);
            // Decided anew at each step, after the step has been forwarded, so for the outer view
            // the choice counts from the next step on. A step of equal width and height counts as
            // vertical.
            bool horizontalStep = MathF.Abs(e.delta.x) > MathF.Abs(e.delta.y);
            Own!.enabled = !horizontalStep;
            Parent.enabled = horizontalStep;
        }

        public void OnEndDrag(PointerEventData e)
        {
            // The outer view hears of the end first; then both are switched on, ready for the next
            // drag.
            Parent!.OnEndDrag(e);
            Parent.enabled = true;
            Own!.enabled = true;
        }
    }

    // The drag begins 20 units out, takes a 20-unit step the same way, then a 40-unit step across.
    [Theory]
    [InlineData(0f, 40f, 0f, 20f)] // vertical first step: the inner list follows it, then leaves at the step across
    [InlineData(40f, 0f, 20f, 0f)] // horizontal first step: the outer pager follows it, then leaves at the step across
    public void Nested_scroll_views_share_a_drag_and_the_one_switched_off_stays_out_of_it(float dx, float dy, float outerMoved, float innerY)
    {
        var ui = new UiScene();
        var pager = ui.Add<Image>("pager", 0f, 0f, 400f, 300f);
        var outer = pager.gameObject.AddComponent<ScrollRect>();
        var page = new GameObject("pages").AddComponent<RectTransform>();
        page.SetParent(pager.transform, false);
        RectTransformUtility.StretchOver(page, Vector2.zero, Vector2.one);
        page.sizeDelta = new Vector2(800f, 0f);
        page.pivot = new Vector2(0.5f, 0.5f);
        page.anchoredPosition = new Vector2(200f, 0f);
        outer.content = page;
        outer.vertical = false;
        outer.inertia = false;
        // Neither view has an edge to stop at, so the distances moved show the drag alone.
        outer.movementType = ScrollRect.MovementType.Unrestricted;
        var inner = new ListView(ui, ScrollRect.MovementType.Unrestricted, page, 100f, 50f);
        inner.Scroll.inertia = false;
        var share = inner.Scroll.gameObject.AddComponent<ShareWithParent>();
        share.Own = inner.Scroll;
        share.Parent = outer;
        Step();
        // Read after a frame has settled the layout, so the difference taken later is the drag's
        // own doing.
        float startX = page.anchoredPosition.x;

        // For (0, 40) the pointer goes from (200, 100) to (200, 120), (200, 140) and (160, 140).
        // The drag begins at the second point, the inner list follows to the third for 20 units,
        // and the last step switches it off and the outer view on, which has already left the drag
        // and stays put.
        Drag((200f, 100f), (200f + dx * 0.5f, 100f + dy * 0.5f), (200f + dx, 100f + dy), (200f + dx - dy, 100f + dy + dx));

        Assert.Equal(outerMoved, page.anchoredPosition.x - startX, 3);
        Assert.Equal(innerY, inner.Y, 3);
        Assert.True(outer.enabled && inner.Scroll.enabled);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_a_clamped_view_stops_at_its_edges()
    {
        var ui = new UiScene();
        var list = new ListView(ui, ScrollRect.MovementType.Clamped);
        list.Scroll.scrollSensitivity = 30f;
        // The wheel acts on what lies under the pointer, so the pointer has to be over the view
        // first.
        MoveTo(200f, 150f);
        var seen = new List<float>();

        // A turn of -1 moves the content up by 30: 30, then 90, then back to 60. The last two
        // would reach 660 and -500 and are held at 400 and 0.
        foreach (float turn in new[] { -1f, -2f, 1f, -20f, 30f })
        {
            InputFeed.Scrolled(new Vector2(0f, turn));
            Step();
            seen.Add(list.Y);
        }

        Assert.Equal([30f, 90f, 60f, 400f, 0f], seen);
    }

    [Fact]
    public void The_normalised_position_and_the_scroll_bar_follow_each_other()
    {
        var ui = new UiScene();
        var list = new ListView(ui, ScrollRect.MovementType.Elastic);
        var bar = ui.AddVerticalScrollbar(300f, 50f, 20f, 200f);
        list.Scroll.verticalScrollbar = bar;
        var told = new List<Vector2>();
        list.Scroll.onValueChanged.AddListener(told.Add);
        Step();

        // The value is 1 at the top, and the size is the visible share of the content, 200 / 600.
        Assert.Equal((1f, 1f / 3f), (bar.value, bar.size), new ToleranceOf3());
        // The position counts from the bottom, so 0.25 gives Y = (1 - 0.25) * 400 = 300.
        list.Scroll.verticalNormalizedPosition = 0.25f;
        Step();
        Assert.Equal((300f, 0.25f), (list.Y, bar.value), new ToleranceOf3());
        bar.value = 0f;
        Step();
        Assert.Equal(400f, list.Y, 3);
        // One notice for each position, the starting one included; moving the bar and the content
        // together must not add a second.
        Assert.Equal([1f, 0.25f, 0f], told.Select(p => MathF.Round(p.y, 3)));

        list.Scroll.content!.sizeDelta = new Vector2(0f, 100f); // smaller than the view: rests at the top, where its pivot is
        Step(100);
        Assert.Equal(0f, list.Y, 3);
        Assert.Equal(1f, bar.size);
    }

    private sealed class ToleranceOf3 : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
