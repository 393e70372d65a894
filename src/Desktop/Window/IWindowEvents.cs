using Raylib_cs;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Window;

/// <summary>What the window's last poll of its events left: the queues of pressed keys, of mouse presses and of typed characters, and the keys and buttons held.</summary>
internal interface IWindowEvents
{
    /// <summary>Takes the next key pressed since the poll, in the order pressed; <see cref="KeyboardKey.Null"/> once there are no more.</summary>
    KeyboardKey NextPressedKey();

    bool IsKeyDown(KeyboardKey key);

    /// <summary>Whether the system repeated the held key since the poll.</summary>
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>Takes the next character typed since the poll, as a code point; 0 once there are no more.</summary>
    int NextCharacter();

    /// <summary>Takes the number of presses of the mouse button (0 left, 1 right, 2 middle) since the poll.</summary>
    int TakeMouseButtonPresses(int button);

    bool IsMouseButtonDown(int button);

    /// <summary>The wheel's turn since the poll.</summary>
    Vector2 WheelMove { get; }

    /// <summary>The mouse in the window, in pixels, y down from the top edge.</summary>
    Vector2 MouseInWindow { get; }

    /// <summary>The window's size in pixels at the poll: the user may have changed it.</summary>
    (int Width, int Height) WindowSize { get; }
}
