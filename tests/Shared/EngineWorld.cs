using Engine;

namespace TestSupport;

/// <summary>
/// A fresh world for one test: the world is reset when the test begins and again when it
/// ends, whatever the test left in it, and the engine statics a reset keeps (the screen, the
/// render backend, how background work is waited for) are put back as they were. What is logged meanwhile is kept for the test to read.
/// The reset is the engine's, or the host's where the tests run the host (<see cref="WorldReset"/>).
/// </summary>
internal sealed class EngineWorld : IDisposable
{
    private readonly List<(string Text, LogType Type)> _logged = [];
    private readonly (int Width, int Height, bool FullScreen) _screen = (Screen.width, Screen.height, Screen.fullScreen);
    private readonly IRenderBackend _backend = RenderPipeline.backend;
    private readonly bool _waitForEach = BackgroundWork.waitForEach;

    /// <summary>The one reset a fresh world takes; a test project over the host sets the host's.</summary>
    public static Action WorldReset { get; set; } = EngineLoop.Reset;

    public EngineWorld()
    {
        WorldReset();
        Application.logMessageReceived += OnLogged;
    }

    /// <summary>Messages logged since the test began, with their levels.</summary>
    public IReadOnlyList<(string Text, LogType Type)> Logged => _logged;

    public IEnumerable<string> LoggedOf(LogType type) => _logged.Where(l => l.Type == type).Select(l => l.Text);

    public void Dispose()
    {
        Application.logMessageReceived -= OnLogged;
        WorldReset();
        RenderPipeline.backend = _backend;
        BackgroundWork.waitForEach = _waitForEach;
        Screen.SetResolution(_screen.Width, _screen.Height, _screen.FullScreen);
    }

    private void OnLogged(string condition, string stackTrace, LogType type) => _logged.Add((condition, type));
}
