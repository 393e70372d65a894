using AppFramework;
using Desktop.Window;
using Engine;
using Raylib_cs;
using Image = Engine.Image;
using KeyCode = Engine.KeyCode;

namespace Desktop.Tests;

public sealed class InputMappingTests : IDisposable
{
    private readonly ScriptedWindowEvents _events = new();
    private readonly InputMapping _mapping;

    public InputMappingTests()
    {
        HostWorld.Reset();
        Screen.SetResolution(200, 200, false);
        _mapping = new InputMapping(_events);
    }

    public void Dispose() => HostWorld.Reset();

    /// <summary>The window's events between two polls: what the next frame reads.</summary>
    private sealed class ScriptedWindowEvents : IWindowEvents
    {
        public Queue<KeyboardKey> PressedKeys { get; } = new();
        public HashSet<KeyboardKey> KeysDown { get; } = [];
        public HashSet<KeyboardKey> KeysRepeated { get; } = [];
        public Queue<int> Characters { get; } = new();
        public int[] MousePresses { get; } = new int[3];
        public bool[] ButtonsDown { get; } = new bool[3];

        public KeyboardKey NextPressedKey() => PressedKeys.TryDequeue(out KeyboardKey key) ? key : KeyboardKey.Null;

        public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);

        public bool IsKeyRepeated(KeyboardKey key) => KeysRepeated.Contains(key);

        public int NextCharacter() => Characters.TryDequeue(out int c) ? c : 0;

        public int TakeMouseButtonPresses(int button)
        {
            int presses = MousePresses[button];
            MousePresses[button] = 0;
            return presses;
        }

        public bool IsMouseButtonDown(int button) => ButtonsDown[button];

        public System.Numerics.Vector2 WheelMove => System.Numerics.Vector2.Zero;

        public System.Numerics.Vector2 MouseInWindow { get; set; }

        public (int Width, int Height) WindowSize { get; set; } = (200, 200);
    }

    /// <summary>Feeds one poll's events, the mouse where it is in the window (y down), and runs the engine's frame.</summary>
    private void Frame(System.Numerics.Vector2 mouse = default)
    {
        _events.MouseInWindow = mouse;
        _mapping.Feed();
        EngineLoop.Step(1f / 60f);
        _events.KeysRepeated.Clear();
    }

    // D: down this frame (and held), H: held, U: up this frame, -: nothing
    private static string KeyState(KeyCode key) =>
        Input.GetKeyDown(key) ? Input.GetKey(key) && !Input.GetKeyUp(key) ? "D" : "D?" :
        Input.GetKeyUp(key) ? Input.GetKey(key) ? "U?" : "U" :
        Input.GetKey(key) ? "H" : "-";

    // Each poll as "presses since the last one, then d if the key is down at the poll".
    [Theory]
    [InlineData("1 0 0", "D U -")] // pressed and released between two polls
    [InlineData("2 0 0 0 0", "D U D U -")] // two taps between two polls
    [InlineData("1d 0d 0d 0 0", "D H H U -")] // a hold across frames
    [InlineData("2d 0d 0d 0d 0", "D U D H U")] // a tap, then a press that is held
    [InlineData("1d 1d 0d 0 0", "D U D U -")] // released and pressed again between two polls while held
    [InlineData("0d 0d 0", "D H U")] // a press that the queue did not keep still shows as held
    public void Every_press_of_a_key_reaches_the_engine_as_one_down_and_one_up_in_successive_frames(string polls, string expected)
    {
        var seen = new List<string>();
        foreach (string poll in polls.Split(' '))
        {
            for (int i = poll[0] - '0'; i > 0; i--) _events.PressedKeys.Enqueue(KeyboardKey.V);
            if (poll.EndsWith('d')) _events.KeysDown.Add(KeyboardKey.V);
            else _events.KeysDown.Remove(KeyboardKey.V);
            Frame();
            seen.Add(KeyState(KeyCode.V));
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void Two_keys_tapped_between_two_polls_are_both_down_in_one_frame_and_both_up_in_the_next()
    {
        _events.PressedKeys.Enqueue(KeyboardKey.Left);
        _events.PressedKeys.Enqueue(KeyboardKey.F);
        Frame();
        Assert.Equal(("D", "D"), (KeyState(KeyCode.LeftArrow), KeyState(KeyCode.F)));
        Frame();
        Assert.Equal(("U", "U"), (KeyState(KeyCode.LeftArrow), KeyState(KeyCode.F)));
    }

    private sealed class ClickCounter : MonoBehaviour, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_a_touch_that_begins_then_ends_and_one_click_on_the_button_under_it()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        new GameObject("events").AddComponent<EventSystem>();
        var button = new GameObject("button");
        button.transform.SetParent(canvas.transform, false);
        button.AddComponent<Image>().rectTransform.sizeDelta = new Vector2(80f, 80f);
        var counter = button.AddComponent<ClickCounter>();
        var centre = new System.Numerics.Vector2(100f, 100f);
        Frame(centre);

        _events.MousePresses[0] = 1;
        Frame(centre);
        Assert.Equal((true, false, TouchPhase.Began), (Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.GetTouch(0).phase));
        Frame(centre);
        Assert.Equal((false, true, TouchPhase.Ended), (Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.GetTouch(0).phase));
        Frame(centre);

        Assert.Equal(0, Input.touchCount);
        Assert.Equal(1, counter.Clicks);
    }

    // The 200 x 200 screen in a window resized to 400 x 200, then to 100 x 300: bars left and right, then above and below.
    [Fact]
    public void After_a_resize_the_window_keeps_the_games_aspect_and_the_next_click_is_mapped_with_the_new_scale()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        new GameObject("events").AddComponent<EventSystem>();
        var button = new GameObject("button");
        button.transform.SetParent(canvas.transform, false);
        RectTransform box = button.AddComponent<Image>().rectTransform;
        box.anchorMin = box.anchorMax = Vector2.zero;
        box.pivot = Vector2.zero;
        box.anchoredPosition = new Vector2(140f, 140f); // the screen's top right corner, 40 x 40
        box.sizeDelta = new Vector2(40f, 40f);
        var counter = button.AddComponent<ClickCounter>();
        void Click(float x, float y)
        {
            var at = new System.Numerics.Vector2(x, y);
            Frame(at);
            _events.MousePresses[0] = 1;
            Frame(at);
            Frame(at);
        }

        Click(170f, 30f);
        Assert.Equal((1, new Vector3(170f, 170f, 0f)), (counter.Clicks, Input.mousePosition));

        _events.WindowSize = (400, 200);
        Click(270f, 30f); // the button's place in the picture, which now starts 100 pixels in
        Assert.Equal((2, new Vector3(170f, 170f, 0f)), (counter.Clicks, Input.mousePosition));
        Click(170f, 30f); // where the button was before the resize: the middle of the picture's top edge now
        Assert.Equal((2, new Vector3(70f, 170f, 0f)), (counter.Clicks, Input.mousePosition));

        _events.WindowSize = (100, 300);
        Click(85f, 115f); // half the scale, the picture 100 pixels down
        Assert.Equal((3, new Vector3(170f, 170f, 0f)), (counter.Clicks, Input.mousePosition));
        Click(50f, 20f); // on the bar above the picture: off the screen, on nothing
        Assert.Equal(3, counter.Clicks);
        Assert.True(Input.mousePosition.y > Screen.height, $"the bar maps to {Input.mousePosition}");
    }

    [Fact]
    public void Typed_characters_come_in_order_with_a_backspace_for_each_press_and_repeat_and_a_newline_for_enter()
    {
        foreach (int c in new[] { 'h', 0x00E9, 0x1F600 }) _events.Characters.Enqueue(c);
        _events.PressedKeys.Enqueue(KeyboardKey.Backspace);
        _events.PressedKeys.Enqueue(KeyboardKey.Backspace);
        _events.PressedKeys.Enqueue(KeyboardKey.KpEnter);
        Frame();
        Assert.Equal("h\u00E9\uD83D\uDE00\b\b\n", Input.inputString);

        _events.KeysDown.Add(KeyboardKey.Backspace);
        _events.KeysRepeated.Add(KeyboardKey.Backspace);
        Frame();
        Assert.Equal("\b", Input.inputString);
        Frame();
        Assert.Equal("", Input.inputString);
    }
}
