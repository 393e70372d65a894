namespace Engine;

/// <summary>
/// Reads what the last frame drew, from the render backend: the window's framebuffer, or headless
/// the last draw list drawn in memory. Read after drawing: from a routine waiting for the end of the frame.
/// </summary>
public static class ScreenCapture
{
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

    internal static byte[] ReadRgb(int x, int y, int width, int height) => RenderPipeline.backend.ReadRgb(x, y, width, height);
}
