using Engine;

namespace Engine.Tests;

/// <summary>
/// Base of tests that use the engine world: each test starts and ends with a fresh world and
/// can read what was logged meanwhile.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<(string Message, LogType Type)> _logged = [];

    protected EngineTest()
    {
        EngineLoop.Reset();
        Application.logMessageReceived += OnLogged;
    }

    /// <summary>Messages logged since the test began, with their levels.</summary>
    protected IReadOnlyList<(string Message, LogType Type)> Logged => _logged;

    protected IEnumerable<string> LoggedOf(LogType type) => _logged.Where(l => l.Type == type).Select(l => l.Message);

    public void Dispose()
    {
        Cleanup();
        Application.logMessageReceived -= OnLogged;
        EngineLoop.Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Undo what the test hooked into the loop; runs before the world is reset.</summary>
    protected virtual void Cleanup()
    {
    }

    private void OnLogged(string condition, string stackTrace, LogType type) => _logged.Add((condition, type));

    /// <summary>Runs frames of the given unscaled length.</summary>
    protected static void Step(int frames = 1, float deltaTime = 0.01f)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step(deltaTime);
    }
}
