using Engine;
using Raylib_cs;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Window;

/// <summary>
/// The open window's events as raylib's last poll left them. Mouse presses are counted by
/// <see cref="MousePressHook"/>; where it cannot be put in place, a press is seen only if the
/// button is still down at the poll.
/// </summary>
internal sealed class NativeWindowEvents : IWindowEvents
{
    private readonly bool _countsPresses;

    public unsafe NativeWindowEvents()
    {
        string? missing = MousePressHook.Install((nint)Raylib.GetWindowHandle());
        _countsPresses = missing is null;
        if (missing is not null) Debug.LogWarning($"A mouse click shorter than a frame may be missed: {missing}.");
    }

    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    public int NextCharacter() => Raylib.GetCharPressed();

    public int TakeMouseButtonPresses(int button) =>
        _countsPresses ? MousePressHook.TakePresses(button) : Raylib.IsMouseButtonPressed((MouseButton)button) ? 1 : 0;

    public bool IsMouseButtonDown(int button) => Raylib.IsMouseButtonDown((MouseButton)button);

    public Vector2 WheelMove => Raylib.GetMouseWheelMoveV();

    public Vector2 MouseInWindow => Raylib.GetMousePosition();

    public (int Width, int Height) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
