/*
 * Checks which pointer events reach which handler, and in what order, while the mouse moves,
 * presses, drags and releases over a scene of images. Small components log the calls they get, and
 * the interfaces a component implements decide which events it can take. The UiScene helpers feed
 * the pointer, after which a test compares the whole log, so an extra or misplaced event fails it
 * just as a missing one does. The first test feeds the mouse positions itself, because it checks
 * what is answered within the very frame that brings the move.
 */
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class PointerEventTests : EngineTest
{
    /// <summary>
    /// Takes both presses and drags, so one object is the target of both and a drag does not cost
    /// it its click.
    /// </summary>
    private sealed class Recorder : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");

        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.position}");

        public void OnPointerUp(PointerEventData e) => Events.Add("up");

        public void OnPointerClick(PointerEventData e) => Events.Add($"click {e.clickCount}");

        public void OnBeginDrag(PointerEventData e) => Events.Add($"begin {e.pressPosition}");

        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.position} {e.delta}");

        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    /// <summary>Asks in its update, which runs before the event system's, whether the pointer is over the UI.</summary>
    private sealed class OverUiProbe : MonoBehaviour
    {
        /// <summary>
        /// Holds one answer per frame, in frame order.
        /// </summary>
        public List<bool> Answers { get; } = [];

        protected override void Update() => Answers.Add(EventSystem.current!.IsPointerOverGameObject());
    }

    private sealed class ClickOnly : MonoBehaviour, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    [Fact]
    public void Whether_the_pointer_is_over_the_UI_is_asked_where_it_is_now_even_before_the_event_system_has_seen_it_move()
    {
        var probe = new GameObject("probe").AddComponent<OverUiProbe>(); // enrolled first, updated first
        var ui = new UiScene();
        ui.Add<Image>("button", 0f, 0f, 100f, 100f);
        ui.Add<Image>("decoration", 200f, 0f, 100f, 100f).raycastTarget = false;

        // The positions lie over the button, in the gap, over the image that takes no raycasts,
        // and over the button again. An answer left over from the previous frame would lag one
        // place behind the expected list.
        foreach (float x in new[] { 50f, 150f, 250f, 50f })
        {
            InputFeed.MouseMoved(new Vector2(x, 50f));
            Step();
        }

        Assert.Equal([true, false, false, true], probe.Answers);
        Assert.True(ui.Events.IsPointerOverGameObject(0)); // the first finger is the mouse
        // The mouse is still over the button here, so this shows that the answer belongs to the
        // pointer id asked about.
        Assert.False(ui.Events.IsPointerOverGameObject(3));
    }

    [Fact]
    public void A_click_is_enter_down_up_click_and_leaving_is_exit()
    {
        var ui = new UiScene();
        var rec = ui.Add<Image>("button", 0f, 0f, 100f, 100f).gameObject.AddComponent<Recorder>();
        Step();

        MoveTo(50f, 50f);
        Button(true);
        Button(false);
        MoveTo(250f, 50f);

        Assert.Equal(["enter", "down (50.00, 50.00)", "up", "click 1", "exit"], rec.Events);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_reports_position_and_delta_and_ends_on_release()
    {
        var ui = new UiScene();
        var rec = ui.Add<Image>("handle", 0f, 0f, 300f, 300f).gameObject.AddComponent<Recorder>();
        MoveTo(100f, 100f);
        Button(true);
        // Drops the enter and the down, so that the log starts with the drag.
        rec.Events.Clear();

        MoveTo(105f, 100f); // 5 px: under the 10 px threshold
        Assert.Empty(rec.Events);
        // This move passes the threshold, so the begin and the first drag arrive together. The
        // begin reports where the press was, while the delta counts from the last pointer
        // position: 130 - 105 = 25, not 30.
        MoveTo(130f, 100f);
        MoveTo(150f, 110f);
        // The object that took the press also took the drag and is still under the pointer, so the
        // release gives a click as well, between the up and the end.
        Button(false);

        Assert.Equal(
            ["begin (100.00, 100.00)", "drag (130.00, 100.00) (25.00, 0.00)", "drag (150.00, 110.00) (20.00, 10.00)", "up", "click 1", "end"],
            rec.Events);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_lifts_the_press_of_the_child_and_cancels_its_click()
    {
        var ui = new UiScene();
        var list = ui.Add<Image>("list", 0f, 0f, 300f, 300f);
        var dragger = list.gameObject.AddComponent<Dragger>();
        var item = ui.Add<Image>("item", 0f, 0f, 100f, 100f, list.transform);
        // Implements no drag interface, so the search for a drag handler goes on upward to the
        // list.
        var button = item.gameObject.AddComponent<Pressable>();

        MoveTo(50f, 50f);
        Button(true);
        // Moving 40 px passes the threshold: the list takes the drag and the item gets its up now,
        // not at the release.
        MoveTo(50f, 90f);
        // Only 5 px, but the threshold no longer matters once a drag is running.
        MoveTo(50f, 95f);
        Button(false);

        // There is one up and no click, since the release has nothing left to deliver to the item.
        Assert.Equal(["down", "up"], button.Events);
        Assert.Equal(["begin", "drag (0.00, 40.00)", "drag (0.00, 5.00)", "end"], dragger.Events);
    }

    [Fact]
    public void Presses_go_to_the_nearest_handler_upward_and_a_release_elsewhere_is_no_click()
    {
        var ui = new UiScene();
        var panel = ui.Add<Image>("panel", 0f, 0f, 200f, 200f);
        var rec = panel.gameObject.AddComponent<Recorder>();
        // Has no handler of its own, so a press on it is delivered to the panel.
        ui.Add<Image>("label", 0f, 0f, 50f, 50f, panel.transform);

        MoveTo(10f, 10f);
        Button(true);
        // One move both leaves the 200 x 200 panel and passes the drag threshold, so the exit
        // comes ahead of the begin. The panel keeps the drag although the pointer is outside it.
        MoveTo(300f, 250f);
        Button(false);

        Assert.Equal(["enter", "down (10.00, 10.00)", "exit", "begin (10.00, 10.00)", "drag (300.00, 250.00) (290.00, 240.00)", "up", "end"], rec.Events);
    }

    [Fact]
    public void Handlers_that_are_disabled_or_throw_do_not_stop_delivery()
    {
        var ui = new UiScene();
        var button = ui.Add<Image>("button", 0f, 0f, 100f, 100f);
        var off = button.gameObject.AddComponent<ClickOnly>();
        off.enabled = false;
        var thrower = button.gameObject.AddComponent<Thrower>();
        // Added last, behind the disabled handler and the throwing one, so its single click shows
        // that neither of them ends the delivery.
        var on = button.gameObject.AddComponent<ClickOnly>();

        MoveTo(50f, 50f);
        Button(true);
        Button(false);

        Assert.Equal((0, 1), (off.Clicks, on.Clicks));
        // The exception is caught on the way but not lost: it has to turn up in the log.
        Assert.Contains(LoggedOf(LogType.Exception), m => m.Contains("click failed"));
        Assert.NotNull(thrower);
    }

    private sealed class Pressable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData e) => Events.Add("down");

        public void OnPointerUp(PointerEventData e) => Events.Add("up");

        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    private sealed class Dragger : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");

        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.delta}");

        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    private sealed class Thrower : MonoBehaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => throw new InvalidOperationException("click failed");
    }
}
