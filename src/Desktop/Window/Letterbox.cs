using Vector2 = System.Numerics.Vector2;

namespace Desktop.Window;

/// <summary>
/// Where the game's picture sits in a window of any size: as large as fits with the game's own
/// aspect, centred, with bars on the rest; and where a window point falls on the game's screen.
/// </summary>
internal readonly record struct Letterbox(float Scale, float Left, float Top, int ScreenWidth, int ScreenHeight)
{
    public static Letterbox Fit(int screenWidth, int screenHeight, int windowWidth, int windowHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(1f, 0f, 0f, Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        float scale = Math.Min((float)windowWidth / screenWidth, (float)windowHeight / screenHeight);
        return new Letterbox(scale, (windowWidth - screenWidth * scale) / 2f, (windowHeight - screenHeight * scale) / 2f, screenWidth, screenHeight);
    }

    public float PictureWidth => ScreenWidth * Scale;

    public float PictureHeight => ScreenHeight * Scale;

    /// <summary>A window point (pixels, y down from the top) on the game's screen (pixels, y up); a point on a bar lies off the screen.</summary>
    public Vector2 ToScreen(Vector2 windowPoint) =>
        new((windowPoint.X - Left) / Scale, ScreenHeight - (windowPoint.Y - Top) / Scale);
}
