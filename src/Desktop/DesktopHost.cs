using Desktop.Window;
using Engine;

namespace Desktop;

/// <summary>
/// Runs the engine for one session: sets the screen and paths up, builds the first scene,
/// then steps the engine loop with the real clock until the window closes, the game quits
/// or the frame count is reached, and shuts the engine down (the quit, then every object
/// destroyed). Headless it runs the same loop without a window.
/// </summary>
internal sealed class DesktopHost(HostOptions options, Action buildScene)
{
    public int Run()
    {
        Screen.SetResolution(options.Width, options.Height, false);
        Application.platform = RuntimePlatform.LinuxPlayer;
        // The phone's SDK plugin is simulated in-process on the desktop.
        JavaVM.Current ??= new BrevintaNS.SimulatedBrevintaPlugin();
        if (options.AppData is { } appData) Application.dataPath = Path.GetFullPath(appData);
        options.Location?.Apply(options.LocationStartupSeconds);
        // Explicit frame times promise a run that repeats: no load may land a frame early or late.
        BackgroundWork.waitForEach = options.FixedDeltaTime is not null;

        NativeWindow? window = options.Headless ? null : new NativeWindow(options.Width, options.Height, Application.productName);
        try
        {
            if (window is not null) RenderPipeline.backend = window.Renderer;
            if (options.Tilt is { } tilt) InputFeed.Acceleration(tilt);
            SceneManager.BuildFirstScene(options.Scene, buildScene);
            RunFrames(window);
            if (options.Screenshot is { } file)
            {
                ScreenCapture.CaptureScreenshot(file);
                Debug.Log($"Screenshot written to {Path.GetFullPath(file)}");
            }
            return Application.ExitCode;
        }
        finally
        {
            EngineLoop.Shutdown();
            if (window is not null)
            {
                RenderPipeline.backend = null;
                window.Dispose();
            }
        }
    }

    private void RunFrames(NativeWindow? window)
    {
        var pacer = new FramePacer();
        bool focused = true, paused = false;
        for (int frame = 0; ; frame++)
        {
            if (window is not null)
            {
                if (window.CloseRequested) Application.Quit();
                if (window.Focused != focused)
                {
                    focused = !focused;
                    Application.NotifyFocus(focused);
                }
                if (window.Minimized != paused)
                {
                    paused = !paused;
                    Application.NotifyPause(paused);
                }
                window.FeedInput();
            }
            if (options.Frames is int limit && frame >= limit) Application.Quit();
            if (Application.IsQuitRequested) return;
            EngineLoop.Step(options.FixedDeltaTime ?? pacer.NextDelta());
            window?.Present();
            if (options.FixedDeltaTime is null) pacer.WaitForNextFrame();
        }
    }
}
