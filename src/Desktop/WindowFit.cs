namespace Desktop;

/// <summary>Scales the screen size down so the window fits on the display; never scales up.</summary>
public static class WindowFit
{
    /// <summary>Share of the display the window may take, leaving room for panels and title bar.</summary>
    public const float DisplayShare = 0.9f;

    public static (int Width, int Height) Fit(int width, int height, int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return (width, height);
        float scale = Math.Min(1f, Math.Min(displayWidth * DisplayShare / width, displayHeight * DisplayShare / height));
        return (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }
}
