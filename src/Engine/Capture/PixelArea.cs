namespace Engine;

/// <summary>The pixels a command may touch, inclusive: the screen, narrowed by the command's clip.</summary>
internal readonly record struct PixelArea(int x0, int y0, int x1, int y1)
{
    public static PixelArea Of(in DrawCommand command, DrawList list)
    {
        var screen = new PixelArea(0, 0, list.width - 1, list.height - 1);
        if (command.clip is not { } c) return screen;
        return new PixelArea(Math.Max(0, (int)c.xMin), Math.Max(0, (int)c.yMin), Math.Min(screen.x1, (int)c.xMax - 1), Math.Min(screen.y1, (int)c.yMax - 1));
    }
}
