namespace Engine;

/// <summary>
/// One step of a frame's drawing; its vertices are a range of the owning <see cref="DrawList"/>.
/// <paramref name="flash"/> (0–1) moves the texels' colour toward white before the vertex colour
/// tints them; at 1 the texture gives only its silhouette.
/// </summary>
public readonly record struct DrawCommand(DrawKind kind, Texture2D? texture, int start, int count, byte r, byte g, byte b, byte a, float flash = 0f)
{
    /// <summary>The whole pixels (edges on pixel boundaries, y up) outside which nothing of the command is drawn; none draws everywhere.</summary>
    public Rect? clip { get; init; }
}
