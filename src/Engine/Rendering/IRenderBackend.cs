namespace Engine;

/// <summary>
/// What the frame is drawn on: the desktop's window, or the headless backend that keeps the list
/// and draws it in memory when a capture asks. One is in use at a time (<see cref="RenderPipeline.backend"/>).
/// </summary>
public interface IRenderBackend
{
    /// <summary>Draws the frame's draw list, which the engine fills again next frame.</summary>
    void Draw(DrawList frame);

    /// <summary>Reads RGB bytes, bottom row first, of a rectangle given in screen pixels (y up) that lies inside the screen.</summary>
    byte[] ReadRgb(int x, int y, int width, int height);
}
