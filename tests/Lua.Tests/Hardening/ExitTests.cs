/*
 * Checks that os.exit only requests the application's quit: it sets the exit code, raises quitting
 * and returns to the script. OnApplicationQuit reaches the components later, from
 * EngineLoop.Shutdown.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>A script's os.exit is the host's quit: the process is not ended under the host's feet.</summary>
public sealed class ExitTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    public sealed class QuitWatcher : MonoBehaviour
    {
        public static int Quits;

        protected override void OnApplicationQuit() => Quits++;
    }

    /// <summary>
    /// A number is the code itself; true or no argument gives 0 and false gives 1.
    /// </summary>
    [Theory]
    [InlineData("os.exit(7)", 7)]
    [InlineData("os.exit(false)", 1)]
    [InlineData("os.exit(true)", 0)]
    [InlineData("os.exit()", 0)]
    public void Exit_asks_for_the_quit_with_its_code_and_the_script_goes_on(string call, int code)
    {
        int quitting = 0;
        Application.quitting += () => quitting++;
        _lua.State.DoString(call + "; after = true");

        Assert.True(Application.IsQuitRequested);
        Assert.Equal(code, Application.ExitCode);
        Assert.Equal(1, quitting);
        Assert.Equal(true, _lua.Eval("after"));
    }

    [Fact]
    public void The_first_exit_code_holds_and_the_shutdown_calls_the_quit_callbacks()
    {
        // The counter is static, so it is reset before the watcher is added.
        QuitWatcher.Quits = 0;
        new GameObject("watcher").AddComponent<QuitWatcher>();
        // The second call does run, because the first one returns, but it must not replace the 3.
        _lua.State.DoString("os.exit(3) os.exit(4)");
        Assert.Equal(3, Application.ExitCode);

        EngineLoop.Shutdown();

        Assert.Equal(1, QuitWatcher.Quits);
    }
}
