namespace Engine;

/// <summary>
/// The state of mouse, keys and touches for the current frame. The platform queues raw events
/// through <see cref="InputFeed"/>; they take effect at the start of the next frame, so "down"
/// and "up" answers last exactly one frame. The left mouse button doubles as finger 0, as a phone
/// game expects touches.
/// </summary>
public static class Input
{
    private const int MouseButtonCount = 3;

    private static readonly bool[] s_buttonHeld = new bool[MouseButtonCount];
    private static readonly bool[] s_buttonDown = new bool[MouseButtonCount];
    private static readonly bool[] s_buttonUp = new bool[MouseButtonCount];
    private static readonly HashSet<KeyCode> s_keysHeld = [];
    private static readonly HashSet<KeyCode> s_keysDown = [];
    private static readonly HashSet<KeyCode> s_keysUp = [];
    private static readonly List<Touch> s_touches = [];
    private static readonly System.Text.StringBuilder s_typed = new();
    private static Vector2 s_previousMouse;

    public static Vector3 mousePosition { get; private set; }

    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>The text typed this frame as UTF-16 code units; '\b' stands for a backspace and '\n' for the enter key.</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>The device's acceleration in units of gravity, as the platform last reported it; zero where there is no sensor.</summary>
    public static Vector3 acceleration { get; internal set; }

    public static bool mousePresent => true;

    public static bool touchSupported => true;

    public static bool multiTouchEnabled { get; set; } = true;

    /// <summary>Whether the mouse's left button is reported as finger 0.</summary>
    public static bool simulateMouseWithTouches { get; set; } = true;

    public static int touchCount => s_touches.Count;

    public static Touch[] touches => [.. s_touches];

    public static bool anyKey => s_keysHeld.Count > 0 || s_buttonHeld.Any(b => b);

    public static bool anyKeyDown => s_keysDown.Count > 0 || s_buttonDown.Any(b => b);

    /// <exception cref="ArgumentException">no touch with that index this frame</exception>
    public static Touch GetTouch(int index) =>
        index >= 0 && index < s_touches.Count ? s_touches[index] : throw new ArgumentException($"Index out of bounds: there are {s_touches.Count} touches.", nameof(index));

    public static bool GetMouseButton(int button) => IsButton(button) && s_buttonHeld[button];

    public static bool GetMouseButtonDown(int button) => IsButton(button) && s_buttonDown[button];

    public static bool GetMouseButtonUp(int button) => IsButton(button) && s_buttonUp[button];

    public static bool GetKey(KeyCode key) => IsMouseKey(key, out int b) ? GetMouseButton(b) : s_keysHeld.Contains(key);

    public static bool GetKeyDown(KeyCode key) => IsMouseKey(key, out int b) ? GetMouseButtonDown(b) : s_keysDown.Contains(key);

    public static bool GetKeyUp(KeyCode key) => IsMouseKey(key, out int b) ? GetMouseButtonUp(b) : s_keysUp.Contains(key);

    /// <summary>Applies the queued events at the start of a frame.</summary>
    internal static void BeginFrame(IReadOnlyList<InputEvent> events, float deltaTime)
    {
        Array.Clear(s_buttonDown);
        Array.Clear(s_buttonUp);
        s_keysDown.Clear();
        s_keysUp.Clear();
        mouseScrollDelta = Vector2.zero;
        s_typed.Clear();
        foreach (var e in events) Apply(e);
        inputString = s_typed.Length == 0 ? "" : s_typed.ToString();
        UpdateTouch(deltaTime);
        s_previousMouse = mousePosition;
    }

    internal static void Reset()
    {
        Array.Clear(s_buttonHeld);
        Array.Clear(s_buttonDown);
        Array.Clear(s_buttonUp);
        s_keysHeld.Clear();
        s_keysDown.Clear();
        s_keysUp.Clear();
        s_touches.Clear();
        mousePosition = Vector3.zero;
        s_previousMouse = Vector2.zero;
        mouseScrollDelta = Vector2.zero;
        s_typed.Clear();
        inputString = "";
        acceleration = Vector3.zero;
    }

    private static void Apply(in InputEvent e)
    {
        switch (e.kind)
        {
            case InputEventKind.MouseMove:
                mousePosition = new Vector3(e.position.x, e.position.y, 0f);
                break;
            case InputEventKind.MouseButton when IsButton(e.button):
                if (e.down && !s_buttonHeld[e.button]) s_buttonDown[e.button] = true;
                if (!e.down && s_buttonHeld[e.button]) s_buttonUp[e.button] = true;
                s_buttonHeld[e.button] = e.down;
                break;
            case InputEventKind.Key:
                if (e.down && s_keysHeld.Add(e.key)) s_keysDown.Add(e.key);
                if (!e.down && s_keysHeld.Remove(e.key)) s_keysUp.Add(e.key);
                break;
            case InputEventKind.Scroll:
                mouseScrollDelta += e.position;
                break;
            case InputEventKind.Character:
                s_typed.Append(e.character);
                break;
        }
    }

    // Finger 0 follows the left button: it begins on the press, ends on the release (shown for
    // that one frame) and is stationary or moving in between.
    private static void UpdateTouch(float deltaTime)
    {
        Vector2 mouse = mousePosition;
        bool wasTouching = s_touches.Count > 0 && s_touches[0].phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        s_touches.Clear();
        if (!simulateMouseWithTouches) return;
        TouchPhase phase;
        // Press and release within one frame: a tap, unless the button was pressed again after it.
        if (s_buttonDown[0] && s_buttonUp[0]) phase = s_buttonHeld[0] ? TouchPhase.Began : TouchPhase.Ended;
        else if (s_buttonDown[0]) phase = TouchPhase.Began;
        else if (s_buttonUp[0] && wasTouching) phase = TouchPhase.Ended;
        else if (s_buttonHeld[0] && wasTouching) phase = mouse == s_previousMouse ? TouchPhase.Stationary : TouchPhase.Moved;
        else return;
        s_touches.Add(new Touch
        {
            fingerId = 0,
            position = mouse,
            rawPosition = mouse,
            deltaPosition = phase == TouchPhase.Began ? Vector2.zero : mouse - s_previousMouse,
            deltaTime = deltaTime,
            tapCount = 1,
            phase = phase,
            pressure = 1f,
            maximumPossiblePressure = 1f,
        });
    }

    private static bool IsButton(int button) => button is >= 0 and < MouseButtonCount;

    private static bool IsMouseKey(KeyCode key, out int button)
    {
        button = key - KeyCode.Mouse0;
        return key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2;
    }
}
