namespace Engine;

/// <summary>A raw event from the platform: a mouse position or scroll amount, a button or a key going down or up, a typed UTF-16 code unit.</summary>
public readonly record struct InputEvent(InputEventKind kind, Vector2 position, int button, KeyCode key, bool down, char character = '\0');
