/*
 * Drives buttons, toggles, sliders and scroll bars with simulated pointer input and checks what
 * they report and how they look. Each test builds a small UiScene, adds controls and listeners,
 * and then moves, clicks or drags at positions measured from the bottom left. Listeners append to
 * a list called heard, so comparing it once covers values, order and the absence of extra
 * notifications. Visual results are read from the renderer colours, the anchors or the vertices of
 * the last frame.
 */
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ControlTests : EngineTest
{
    /// <summary>
    /// The control goes onto the same object as the Image, and that image serves as its target
    /// graphic; the tint tests depend on this.
    /// </summary>
    private static T AddControl<T>(UiScene ui, string name, float x, float y, float width, float height) where T : Selectable, new()
    {
        var image = ui.Add<Image>(name, x, y, width, height);
        return image.gameObject.AddComponent<T>();
    }

    [Fact]
    public void A_button_tells_its_click_listeners_in_order_only_while_interactable()
    {
        var ui = new UiScene();
        var button = AddControl<Button>(ui, "button", 0f, 0f, 100f, 50f);
        var heard = new List<string>();
        button.onClick.AddListener(() => heard.Add("first"));
        // Placed in the middle, so "third" is heard only if the failure does not cut off the
        // remaining listeners.
        button.onClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.onClick.AddListener(() => heard.Add("third"));

        Click(50f, 25f);
        button.interactable = false;
        Click(50f, 25f);
        button.interactable = true;
        MoveTo(50f, 25f);
        Button(true);
        MoveTo(300f, 25f); // released elsewhere: no click
        Button(false);

        // One round only: the click while not interactable and the press released at x 300,
        // outside the 100 wide button, add nothing.
        Assert.Equal(["first", "third"], heard);
        Assert.Contains(LoggedOf(LogType.Exception), m => m.Contains("listener failed"));
    }

    [Fact]
    public void The_selection_state_follows_pointer_press_and_selection_and_tints_the_target_graphic()
    {
        var ui = new UiScene();
        var button = AddControl<Button>(ui, "button", 0f, 0f, 100f, 50f);
        ui.Add<Image>("elsewhere", 200f, 0f, 100f, 50f);
        var colors = ColorBlock.defaultColorBlock;
        // Without a fade the tint can be checked right after each action. Each state gets its own
        // red value, so the tint alone tells which one is shown.
        colors.fadeDuration = 0f;
        colors.normalColor = new Color(1f, 1f, 1f, 1f);
        colors.highlightedColor = new Color(0.9f, 0.9f, 0.9f, 1f);
        colors.pressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.selectedColor = new Color(0.8f, 0.8f, 0.8f, 1f);
        colors.disabledColor = new Color(0.25f, 0.25f, 0.25f, 0.5f);
        button.colors = colors;
        Step();

        // The steps build on each other, so their order matters. After the release at (50, 25) the
        // pointer is still over the button, yet the state is Selected: selection outranks
        // highlighting.
        var steps = new (Action Act, Selectable.SelectionState State, float Tint)[]
        {
            (() => { }, Selectable.SelectionState.Normal, 1f),
            (() => MoveTo(50f, 25f), Selectable.SelectionState.Highlighted, 0.9f),
            (() => Button(true), Selectable.SelectionState.Pressed, 0.5f),
            (() => MoveTo(150f, 25f), Selectable.SelectionState.Selected, 0.8f), // held outside: not pressed
            (() => MoveTo(50f, 25f), Selectable.SelectionState.Pressed, 0.5f),
            (() => Button(false), Selectable.SelectionState.Selected, 0.8f),
            (() => Click(250f, 25f), Selectable.SelectionState.Normal, 1f), // a press elsewhere deselects
            (() => button.interactable = false, Selectable.SelectionState.Disabled, 0.25f),
        };
        foreach (var (act, state, tint) in steps)
        {
            act();
            Assert.Equal(state, button.currentSelectionState);
            Assert.Equal(tint, button.targetGraphic!.RendererColor.r, 3);
        }
        Assert.Same(button.image, button.targetGraphic);
    }

    [Fact]
    public void A_tint_fades_over_real_time_and_is_drawn_over_the_graphic_colour()
    {
        var ui = new UiScene();
        var button = AddControl<Button>(ui, "button", 0f, 0f, 100f, 50f);
        button.image!.color = new Color(1f, 0.5f, 1f, 1f);
        var colors = ColorBlock.defaultColorBlock;
        colors.highlightedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.fadeDuration = 0.1f;
        button.colors = colors;
        Step();

        // The move goes straight to the input feed, so the frame that handles it is the next Step,
        // with its known length of 0.05.
        InputFeed.MouseMoved(new Vector2(50f, 25f));
        Step(deltaTime: 0.05f); // the fade starts in this frame
        Step(deltaTime: 0.05f);
        float halfway = button.image.RendererColor.r;
        Step(deltaTime: 0.05f);

        // After half of the 0.1 fade the tint is midway between 1 and 0.5.
        Assert.Equal(0.75f, halfway, 2);
        Assert.Equal(0.5f, button.image.RendererColor.r, 3);
        ScreenVertex v = RenderPipeline.lastFrame.vertices[0];
        // Vertices carry the graphic's colour times the tint, scaled to 255: red is 1 × 0.5, or
        // 127.5, rounded to 128, and green is 0.5 × 0.5, or 63.75, rounded to 64.
        Assert.Equal((128, 64, 128), (v.r, v.g, v.b));
    }

    [Fact]
    public void A_toggle_flips_on_click_tells_the_new_value_and_shows_its_check_mark()
    {
        var ui = new UiScene();
        var toggle = AddControl<Toggle>(ui, "toggle", 0f, 0f, 50f, 50f);
        var check = ui.Add<Image>("check", 10f, 10f, 30f, 30f, toggle.transform);
        toggle.graphic = check;
        // Makes the check mark appear and vanish at once, so its alpha can be compared without
        // waiting for a fade.
        toggle.toggleTransition = Toggle.ToggleTransition.None;
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        Step();
        Assert.Equal(0f, check.RendererColor.a);

        Click(25f, 25f);
        Assert.Equal(1f, check.RendererColor.a);
        Click(25f, 25f);
        // This turns the toggle on silently. The assignment after it changes nothing and so is
        // silent too, leaving only the two clicks in the list.
        toggle.SetIsOnWithoutNotify(true);
        toggle.isOn = true;

        Assert.Equal([true, false], heard);
        Assert.True(toggle.isOn);
        Assert.Equal(1f, check.RendererColor.a);
    }

    /// <summary>
    /// The track is a 200 by 200 square, so one press position can be read along either axis.
    /// </summary>
    private static Slider AddSlider(UiScene ui, Slider.Direction direction)
    {
        var slider = AddControl<Slider>(ui, "slider", 0f, 0f, 200f, 200f);
        var fill = ui.Add<Image>("fill", 0f, 0f, 10f, 10f, slider.transform);
        var handle = ui.Add<Image>("handle", 0f, 0f, 20f, 20f, slider.transform);
        slider.direction = direction;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        return slider;
    }

    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 50f, 150f, 0.25f)]
    [InlineData(Slider.Direction.RightToLeft, 50f, 150f, 0.75f)]
    [InlineData(Slider.Direction.BottomToTop, 50f, 150f, 0.75f)]
    [InlineData(Slider.Direction.TopToBottom, 50f, 150f, 0.25f)]
    public void A_press_on_the_track_takes_the_value_there(Slider.Direction direction, float x, float y, float expected)
    {
        var ui = new UiScene();
        var slider = AddSlider(ui, direction);
        Step();

        // The press lies at 0.25 of the width and 0.75 of the height. RightToLeft and TopToBottom
        // count from the far side, giving 1 − 0.25 = 0.75 and 1 − 0.75 = 0.25.
        MoveTo(x, y);
        Button(true);

        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void A_slider_follows_a_drag_at_once_keeps_to_its_range_and_places_fill_and_handle()
    {
        var ui = new UiScene();
        var slider = AddSlider(ui, Slider.Direction.LeftToRight);
        slider.minValue = 10f;
        slider.maxValue = 20f;
        var heard = new List<float>();
        // Added after the limits are set, so a value change caused by moving them would not be in
        // the list.
        slider.onValueChanged.AddListener(heard.Add);
        Step();

        // On a range of 10 to 20 over 200 units, x 50 gives 12.5 and x 150 gives 17.5. The move to
        // 53 already gives 12.65, so no drag threshold applies, and 400 is held at 20.
        Drag((50f, 100f), (53f, 100f), (150f, 100f), (400f, 100f));
        slider.wholeNumbers = true;
        slider.value = 12.4f;
        // Not heard. Of the assignments around it, 12.4 is rounded to 12 and 99 is held at the
        // maximum, 20.
        slider.SetValueWithoutNotify(14f);
        slider.value = 99f;

        Assert.Equal([12.5f, 12.65f, 17.5f, 20f, 12f, 20f], heard.Select(v => MathF.Round(v, 2)));
        Assert.Equal(1f, slider.normalizedValue);
        slider.value = 15f;
        // 15 is the middle of the range: the fill stretches from 0 to 0.5, while both handle
        // anchors sit on 0.5.
        Assert.Equal((0f, 0.5f), (slider.fillRect!.anchorMin.x, slider.fillRect.anchorMax.x));
        Assert.Equal((0.5f, 0.5f), (slider.handleRect!.anchorMin.x, slider.handleRect.anchorMax.x));
    }

    [Fact]
    public void A_press_held_beside_the_handle_pages_a_handle_length_a_frame_until_the_handle_is_under_it()
    {
        var ui = new UiScene();
        var bar = ui.AddVerticalScrollbar(0f, 0f, 40f, 200f);
        bar.size = 0.25f;
        var heard = new List<float>();
        bar.onValueChanged.AddListener(heard.Add);
        Step();

        MoveTo(20f, 180f);
        Button(true);
        // More frames than needed, to show that paging stops. The handle is 50 long and its lower
        // edge lies at value × 150, so it covers 112.5 to 162.5 at 0.75 and 150 to 200 at 1, where
        // it reaches the pointer at 180.
        Step(10);
        Button(false);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], heard);
    }

    [Fact]
    public void A_scroll_bar_handle_follows_a_drag_and_a_press_beside_it_moves_one_handle_length()
    {
        var ui = new UiScene();
        var bar = ui.AddVerticalScrollbar(0f, 0f, 40f, 200f);
        RectTransform handle = bar.handleRect!;
        bar.size = 0.25f;
        var heard = new List<float>();
        bar.onValueChanged.AddListener(heard.Add);
        Step();
        Assert.Equal((0f, 0.25f), (handle.anchorMin.y, handle.anchorMax.y));

        Drag((20f, 25f), (20f, 100f)); // the handle's middle moves up 75 of the 150 it can travel
        Click(20f, 20f); // below the handle: one handle length down
        bar.numberOfSteps = 3;
        // Three steps allow 0, 0.5 and 1, and 0.3 goes to the nearest, 0.5.
        bar.value = 0.3f;

        Assert.Equal([0.5f, 0.25f, 0.5f], heard);
        // The handle's lower anchor is the value times the free share of the track, 0.5 × 0.75 =
        // 0.375; its size of 0.25 on top gives 0.625.
        Assert.Equal((0.375f, 0.625f), (handle.anchorMin.y, handle.anchorMax.y));
    }
}
