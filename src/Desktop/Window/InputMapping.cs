using Engine;
using Raylib_cs;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Window;

/// <summary>
/// Hands the window's mouse, wheel, keys and typed text to the engine once per frame. Presses are
/// read from the window's queues as well as from the held states, so a key or button pressed and
/// released between two frames still reaches the engine: down in one frame, up in the next. The
/// mouse is mapped onto the game's screen through the letterbox of the window's size at this poll,
/// so a resize counts from the next frame on.
/// </summary>
internal sealed class InputMapping(IWindowEvents events)
{
    private const int MouseButtons = 3;

    private readonly ButtonTransitions[] _buttons = [.. Enumerable.Range(0, MouseButtons).Select(_ => new ButtonTransitions())];
    private readonly ButtonTransitions[] _keys = [.. KeyMap.Keys.Select(_ => new ButtonTransitions())];
    private readonly Dictionary<KeyboardKey, int> _keyPresses = [];
    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    public void Feed()
    {
        var (windowWidth, windowHeight) = events.WindowSize;
        Vector2 mouseOnScreen = Letterbox.Fit(Engine.Screen.width, Engine.Screen.height, windowWidth, windowHeight).ToScreen(events.MouseInWindow);
        if (mouseOnScreen != _lastMouse)
        {
            InputFeed.MouseMoved(new Engine.Vector2(mouseOnScreen.X, mouseOnScreen.Y));
            _lastMouse = mouseOnScreen;
        }
        for (int button = 0; button < MouseButtons; button++)
        {
            _buttons[button].Observe(events.TakeMouseButtonPresses(button), events.IsMouseButtonDown(button));
            if (_buttons[button].TryNext(out bool down)) InputFeed.MouseButton(button, down);
        }
        Vector2 wheel = events.WheelMove;
        if (wheel != Vector2.Zero) InputFeed.Scrolled(new Engine.Vector2(wheel.X, wheel.Y));
        _keyPresses.Clear();
        for (KeyboardKey key = events.NextPressedKey(); key != KeyboardKey.Null; key = events.NextPressedKey())
            _keyPresses[key] = Presses(key) + 1;
        for (int i = 0; i < _keys.Length; i++)
        {
            var (key, code) = KeyMap.Keys[i];
            _keys[i].Observe(Presses(key), events.IsKeyDown(key));
            if (_keys[i].TryNext(out bool down)) InputFeed.Key(code, down);
        }
        FeedTypedText();
    }

    // Characters in the order typed; a held backspace repeats, as text boxes expect.
    private void FeedTypedText()
    {
        for (int codepoint = events.NextCharacter(); codepoint != 0; codepoint = events.NextCharacter())
            InputFeed.Typed(TypedText.FromCodepoint(codepoint));
        int backspaces = Presses(KeyboardKey.Backspace) + (events.IsKeyRepeated(KeyboardKey.Backspace) ? 1 : 0);
        for (int i = 0; i < backspaces; i++) InputFeed.Typed("\b");
        for (int i = Presses(KeyboardKey.Enter) + Presses(KeyboardKey.KpEnter); i > 0; i--) InputFeed.Typed("\n");
    }

    private int Presses(KeyboardKey key) => _keyPresses.GetValueOrDefault(key);
}
