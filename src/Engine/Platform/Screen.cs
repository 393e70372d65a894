namespace Engine;

/// <summary>Facts about the display; the desktop window keeps width and height up to date.</summary>
public static class Screen
{
    public static int width { get; private set; } = 720;

    public static int height { get; private set; } = 1280;

    public static bool fullScreen { get; set; }

    public static float dpi { get; set; } = 96f;

    /// <summary>Seconds of inactivity before the device dims, or a <see cref="SleepTimeout"/> value.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>Puts back what scripts set for a world; the display's size stays.</summary>
    internal static void ResetSettings() => sleepTimeout = SleepTimeout.SystemSetting;

    public static void SetResolution(int width, int height, bool fullscreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Screen.width = width;
        Screen.height = height;
        fullScreen = fullscreen;
    }
}
