namespace Engine;

/// <summary>One line of generated text: its first code unit, its top (y up) and its height.</summary>
public struct UILineInfo
{
    public int startCharIdx;
    public float height;
    public float topY;
}
