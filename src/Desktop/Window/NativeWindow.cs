using Raylib_cs;
using Color = Raylib_cs.Color;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Window;

/// <summary>
/// The native window. The game draws into a target of the screen size; the window shows it
/// letterboxed (as large as fits with its own aspect, centred), whatever size the user gives the
/// window, and mouse positions are mapped back to screen pixels (y up) the same way.
/// </summary>
internal sealed class NativeWindow : IDisposable
{
    private (int Width, int Height) _fittedSize;
    private readonly InputMapping _input;

    /// <exception cref="InvalidOperationException">there is no display to open a window on</exception>
    public NativeWindow(int screenWidth, int screenHeight, string title)
    {
        // raylib goes on after a failed start-up and crashes later, so the display is checked first
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            string? display = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(display))
                throw new InvalidOperationException("No display to open the window on (DISPLAY is not set): run under xvfb-run, or use --headless.");
            if (!X11DisplayCheck.Answers(display))
                throw new InvalidOperationException($"No display answers at DISPLAY '{display}': run under xvfb-run, or use --headless.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(screenWidth, screenHeight, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
        // Escape is the phone's back key for the game, not a way out of the window
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToDisplay(screenWidth, screenHeight);
        Renderer = new WindowRenderer(screenWidth, screenHeight);
        _input = new InputMapping(new NativeWindowEvents());
    }

    public WindowRenderer Renderer { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>Hands this frame's mouse, wheel and key changes and the typed text to the engine.</summary>
    public void FeedInput() => _input.Feed();

    public void Present()
    {
        var target = Renderer.Target.Texture;
        if ((target.Width, target.Height) != _fittedSize) FitToDisplay(target.Width, target.Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // the frame is copied as it is: blending would darken edges where its alpha is below one
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // render targets are stored bottom row first: a negative source height flips them upright
        var picture = Letterbox.Fit(target.Width, target.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(target, new Rectangle(0, 0, target.Width, -target.Height),
            new Rectangle(picture.Left, picture.Top, picture.PictureWidth, picture.PictureHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void FitToDisplay(int screenWidth, int screenHeight)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int displayWidth = Raylib.GetMonitorWidth(monitor), displayHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowFit.Fit(screenWidth, screenHeight, displayWidth, displayHeight);
        _fittedSize = (screenWidth, screenHeight);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        Vector2 origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (displayWidth - width) / 2, (int)origin.Y + (displayHeight - height) / 2);
    }
}
