namespace Engine;

/// <summary>
/// The backend without a window: keeps the frame's draw list and, when a capture reads pixels,
/// draws it with the software rasteriser, once per frame drawn. Before any frame the screen reads black.
/// </summary>
internal sealed class HeadlessRenderBackend : IRenderBackend
{
    private DrawList? _frame;
    private byte[]? _pixels;

    public void Draw(DrawList frame)
    {
        _frame = frame;
        _pixels = null;
    }

    /// <summary>Forgets the last frame, as a fresh world has drawn none.</summary>
    public void Forget()
    {
        _frame = null;
        _pixels = null;
    }

    public byte[] ReadRgb(int x, int y, int width, int height)
    {
        var rgb = new byte[width * height * 3];
        if (_frame is not { } frame) return rgb;
        byte[] pixels = _pixels ??= SoftwareRasterizer.Render(frame);
        for (int row = 0; row < height; row++)
        {
            int sy = y + row;
            if (sy < 0 || sy >= frame.height) continue; // nothing drawn there: black
            for (int col = 0; col < width; col++)
            {
                int sx = x + col;
                if (sx < 0 || sx >= frame.width) continue;
                int src = (sy * frame.width + sx) * 4, dst = (row * width + col) * 3;
                rgb[dst] = pixels[src];
                rgb[dst + 1] = pixels[src + 1];
                rgb[dst + 2] = pixels[src + 2];
            }
        }
        return rgb;
    }
}
