/*
 * Selects which fields of an InputEvent count; Scroll reuses position for its amount.
 */
namespace Engine;

public enum InputEventKind
{
    MouseMove,
    MouseButton,
    Key,
    Scroll,
    Character,
}
