using TestSupport;

namespace Engine.Tests;

/// <summary>
/// Base of tests that use the engine world: each test starts and ends with a fresh world and
/// can read what was logged meanwhile.
/// </summary>
public abstract class EngineTest : IDisposable
{
    private readonly EngineWorld _world = new();

    /// <summary>Messages logged since the test began, with their levels.</summary>
    protected IReadOnlyList<(string Message, LogType Type)> Logged => _world.Logged;

    protected IEnumerable<string> LoggedOf(LogType type) => _world.LoggedOf(type);

    public void Dispose()
    {
        Cleanup();
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Undo what the test changed beyond the world; runs before the world is reset.</summary>
    protected virtual void Cleanup()
    {
    }

    /// <summary>Runs frames of the given unscaled length.</summary>
    protected static void Step(int frames = 1, float deltaTime = 0.01f)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step(deltaTime);
    }
}
