namespace Engine;

/// <summary>
/// Where the platform (the desktop window, or a test) hands in raw input. Events may come at any
/// time on the main thread; they are applied together in the input step of the next frame.
/// </summary>
public static class InputFeed
{
    private static readonly List<InputEvent> s_pending = [];
    private static readonly List<InputEvent> s_applying = [];
    private static Vector3? s_pendingAcceleration;

    /// <param name="screenPosition">screen pixels, y up from the bottom edge</param>
    public static void MouseMoved(Vector2 screenPosition) => Queue(new InputEvent(InputEventKind.MouseMove, screenPosition, 0, KeyCode.None, false));

    public static void MouseButton(int button, bool down) => Queue(new InputEvent(InputEventKind.MouseButton, Vector2.zero, button, KeyCode.None, down));

    public static void Key(KeyCode key, bool down) => Queue(new InputEvent(InputEventKind.Key, Vector2.zero, 0, key, down));

    public static void Scrolled(Vector2 amount) => Queue(new InputEvent(InputEventKind.Scroll, amount, 0, KeyCode.None, false));

    /// <summary>
    /// Text typed, one UTF-16 code unit per event (a character outside the basic plane comes as
    /// its two surrogates); a backspace is '\b' and the enter key '\n'.
    /// </summary>
    public static void Typed(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (char unit in text) Queue(new InputEvent(InputEventKind.Character, Vector2.zero, 0, KeyCode.None, false, unit));
    }

    /// <summary>The device's tilt reading, in units of gravity; the latest one given before a frame holds from that frame on.</summary>
    public static void Acceleration(Vector3 reading) => s_pendingAcceleration = reading;

    internal static void ApplyPending(float deltaTime)
    {
        if (s_pendingAcceleration is { } reading) Input.acceleration = reading;
        s_pendingAcceleration = null;
        s_applying.Clear();
        s_applying.AddRange(s_pending);
        s_pending.Clear();
        Input.BeginFrame(s_applying, deltaTime);
    }

    internal static void Reset()
    {
        s_pending.Clear();
        s_pendingAcceleration = null;
        Input.Reset();
    }

    private static void Queue(in InputEvent e) => s_pending.Add(e);
}
