namespace Engine;

/// <summary>One step of a frame's drawing; its vertices are a range of the owning <see cref="DrawList"/>.</summary>
public readonly record struct DrawCommand(DrawKind kind, Texture2D? texture, int start, int count, byte r, byte g, byte b, byte a)
{
    /// <summary>The whole pixels (edges on pixel boundaries, y up) outside which nothing of the command is drawn; none draws everywhere.</summary>
    public Rect? clip { get; init; }
}
