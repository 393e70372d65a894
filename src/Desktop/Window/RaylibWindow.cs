using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Vector2 = System.Numerics.Vector2;

namespace Desktop.Window;

/// <summary>
/// The native window. The game draws into a target of the screen size; the window shows it
/// scaled to the window, and mouse positions are mapped back to screen pixels (y up).
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    private float _scale = 1f;
    private (int Width, int Height) _fittedSize;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);

    /// <exception cref="InvalidOperationException">there is no display to open a window on</exception>
    public RaylibWindow(int screenWidth, int screenHeight, string title)
    {
        // raylib goes on after a failed start-up and crashes later, so the display is checked first
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("No display to open the window on (DISPLAY is not set): run under xvfb-run, or use --headless.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(screenWidth, screenHeight, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
        // Escape is the phone's back key for the game, not a way out of the window
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToDisplay(screenWidth, screenHeight);
        Renderer = new RaylibRenderer(screenWidth, screenHeight);
    }

    public RaylibRenderer Renderer { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>The mouse in screen pixels, y up from the bottom edge.</summary>
    public Vector2 MouseOnScreen
    {
        get
        {
            Vector2 m = Raylib.GetMousePosition();
            return new Vector2(m.X / _scale, Renderer.Height - m.Y / _scale);
        }
    }

    /// <summary>Hands this frame's mouse, wheel and key changes and the typed text to the engine.</summary>
    public void FeedInput()
    {
        Vector2 mouse = MouseOnScreen;
        if (mouse != _lastMouse)
        {
            InputFeed.MouseMoved(new Engine.Vector2(mouse.X, mouse.Y));
            _lastMouse = mouse;
        }
        for (int button = 0; button < 3; button++)
        {
            if (Raylib.IsMouseButtonPressed((MouseButton)button)) InputFeed.MouseButton(button, true);
            if (Raylib.IsMouseButtonReleased((MouseButton)button)) InputFeed.MouseButton(button, false);
        }
        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) InputFeed.Scrolled(new Engine.Vector2(wheel.X, wheel.Y));
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(key)) InputFeed.Key(code, true);
            if (Raylib.IsKeyReleased(key)) InputFeed.Key(code, false);
        }
        FeedTypedText();
    }

    // Characters in the order typed; a held backspace repeats, as text boxes expect.
    private static void FeedTypedText()
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            InputFeed.Typed(TypedText.FromCodepoint(codepoint));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) InputFeed.Typed("\b");
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) InputFeed.Typed("\n");
    }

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
        Raylib.DrawTexturePro(target, new Rectangle(0, 0, target.Width, -target.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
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
        var (width, height, scale) = WindowFit.Fit(screenWidth, screenHeight, displayWidth, displayHeight);
        _scale = scale;
        _fittedSize = (screenWidth, screenHeight);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        Vector2 origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (displayWidth - width) / 2, (int)origin.Y + (displayHeight - height) / 2);
    }
}
