namespace Engine;

/// <summary>
/// Reads what the last frame drew. A window backend installs <see cref="screenReader"/> to read
/// its framebuffer; without one the last draw list is drawn in memory by the software
/// rasteriser. Read after drawing: from a routine waiting for the end of the frame.
/// </summary>
public static class ScreenCapture
{
    private static byte[]? s_softwareFrame;
    private static int s_softwareFrameNumber = -1;
    private static DrawList? s_softwareList;

    /// <summary>Reads RGB bytes, bottom row first, of a rectangle given in screen pixels (y up) that lies inside the screen.</summary>
    public delegate byte[] ScreenReader(int x, int y, int width, int height);

    public static ScreenReader? screenReader { get; set; }

    /// <summary>The whole screen as a 24-bit RGB texture.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var tex = new Texture2D(Screen.width, Screen.height, TextureFormat.RGB24, false);
        tex.ReadPixels(new Rect(0, 0, Screen.width, Screen.height), 0, 0);
        tex.Apply();
        return tex;
    }

    /// <summary>Writes the screen to a file, JPEG when the name ends in ".jpg" (any case), else PNG.</summary>
    public static void CaptureScreenshot(string filename)
    {
        ArgumentException.ThrowIfNullOrEmpty(filename);
        Texture2D tex = CaptureScreenshotAsTexture();
        try
        {
            byte[] bytes = Path.GetExtension(filename).Equals(".jpg", StringComparison.OrdinalIgnoreCase) ? tex.EncodeToJPG() : tex.EncodeToPNG();
            string full = Path.GetFullPath(filename);
            string temporary = full + ".tmp";
            try
            {
                File.WriteAllBytes(temporary, bytes);
                File.Move(temporary, full, overwrite: true);
            }
            catch
            {
                if (File.Exists(temporary)) File.Delete(temporary); // a failed capture leaves no partial file behind
                throw;
            }
        }
        finally
        {
            Object.DestroyImmediate(tex);
        }
    }

    internal static byte[] ReadRgb(int x, int y, int width, int height)
    {
        if (screenReader is { } reader) return reader(x, y, width, height);
        DrawList frame = RenderPipeline.lastFrame;
        if (s_softwareFrame is null || s_softwareFrameNumber != RenderPipeline.framesDrawn || !ReferenceEquals(s_softwareList, frame))
        {
            s_softwareFrame = SoftwareRasterizer.Render(frame);
            s_softwareFrameNumber = RenderPipeline.framesDrawn;
            s_softwareList = frame;
        }
        var rgb = new byte[width * height * 3];
        for (int row = 0; row < height; row++)
        {
            int sy = y + row;
            if (sy < 0 || sy >= frame.height) continue; // nothing drawn there: black
            for (int col = 0; col < width; col++)
            {
                int sx = x + col;
                if (sx < 0 || sx >= frame.width) continue;
                int src = (sy * frame.width + sx) * 4, dst = (row * width + col) * 3;
                rgb[dst] = s_softwareFrame[src];
                rgb[dst + 1] = s_softwareFrame[src + 1];
                rgb[dst + 2] = s_softwareFrame[src + 2];
            }
        }
        return rgb;
    }
}
