namespace Engine;

/// <summary>Where the generator put one UTF-16 code unit: the pen at its left, level with its line's top, and its advance.</summary>
public struct UICharInfo
{
    public Vector2 cursorPos;
    public float charWidth;
}
