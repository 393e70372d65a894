using Engine;

namespace Desktop;

/// <summary>
/// Hears the game's start-up stop on an error (its message is logged and shown by the start-up
/// itself). The window goes on showing it until it is closed; a headless run without a frame count
/// has nothing more to show and quits after this frame. Either way the process then ends with
/// <see cref="FailedExitCode"/>, unless a quit asked for another code.
/// </summary>
internal sealed class StartupOutcome(HostOptions options)
{
    public const int FailedExitCode = 1;

    private bool _failed;

    public void OnFailed(string message)
    {
        _failed = true;
        if (options.Headless && options.Frames is null) Application.Quit();
    }

    /// <summary>The process's exit code for a run that ended with <paramref name="code"/>.</summary>
    public int ExitCode(int code) => _failed && code == 0 ? FailedExitCode : code;
}
