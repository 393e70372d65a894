namespace Engine.Tests.Input;

public class InputTests : EngineTest
{
    [Fact]
    public void Keys_report_down_and_up_for_exactly_one_frame()
    {
        InputFeed.Key(KeyCode.Escape, true);
        Assert.False(Engine.Input.GetKey(KeyCode.Escape)); // queued until the next frame starts
        Step();
        Assert.Equal((true, true, false), (Engine.Input.GetKey(KeyCode.Escape), Engine.Input.GetKeyDown(KeyCode.Escape), Engine.Input.GetKeyUp(KeyCode.Escape)));
        Step();
        Assert.Equal((true, false), (Engine.Input.GetKey(KeyCode.Escape), Engine.Input.GetKeyDown(KeyCode.Escape)));
        InputFeed.Key(KeyCode.Escape, false);
        Step();
        Assert.Equal((false, true), (Engine.Input.GetKey(KeyCode.Escape), Engine.Input.GetKeyUp(KeyCode.Escape)));
        Step();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void The_left_button_is_finger_zero_through_its_phases()
    {
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        void Frame()
        {
            Step();
            if (Engine.Input.touchCount == 1)
            {
                Touch t = Engine.Input.GetTouch(0);
                phases.Add((t.phase, t.position, t.deltaPosition));
            }
        }

        InputFeed.MouseMoved(new Vector2(10f, 20f));
        Frame(); // no press: no touch
        InputFeed.MouseButton(0, true);
        Frame();
        Frame();
        InputFeed.MouseMoved(new Vector2(15f, 20f));
        Frame();
        InputFeed.MouseButton(0, false);
        Frame();
        Frame();

        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10f, 20f), Vector2.zero),
                (TouchPhase.Stationary, new Vector2(10f, 20f), Vector2.zero),
                (TouchPhase.Moved, new Vector2(15f, 20f), new Vector2(5f, 0f)),
                (TouchPhase.Ended, new Vector2(15f, 20f), Vector2.zero),
            ],
            phases);
        Assert.Equal(new Vector3(15f, 20f, 0f), Engine.Input.mousePosition);
        Assert.Throws<ArgumentException>(() => Engine.Input.GetTouch(0));
    }

    // Several presses and releases can land in one long frame; the button's state at its end decides.
    [Theory]
    [InlineData(false, new[] { true, false }, TouchPhase.Ended, null)]
    [InlineData(false, new[] { true, false, true }, TouchPhase.Began, TouchPhase.Stationary)]
    [InlineData(true, new[] { false, true }, TouchPhase.Began, TouchPhase.Stationary)]
    [InlineData(true, new[] { false, true, false }, TouchPhase.Ended, null)]
    public void A_busy_frame_ends_the_finger_only_when_the_button_ends_up_released(bool heldBefore, bool[] presses, TouchPhase first, TouchPhase? next)
    {
        if (heldBefore)
        {
            InputFeed.MouseButton(0, true);
            Step();
        }
        foreach (bool down in presses) InputFeed.MouseButton(0, down);
        Step();
        Assert.Equal(first, Engine.Input.GetTouch(0).phase);
        Step();
        Assert.Equal(next, Engine.Input.touchCount == 1 ? Engine.Input.GetTouch(0).phase : null);
    }

    [Fact]
    public void Mouse_buttons_answer_as_mouse_key_codes_too()
    {
        InputFeed.MouseButton(1, true);
        Step();
        Assert.True(Engine.Input.GetMouseButtonDown(1));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Mouse1));
        Assert.False(Engine.Input.GetMouseButton(7));
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
