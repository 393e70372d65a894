namespace Engine;

/// <summary>
/// Where an error's call stack comes from while a script runs. A scripting layer installs its
/// reader, which gives the stack of the script running on the calling thread, or null when none is:
/// the script's own lines are what its author needs, and reading them costs far less than walking
/// the host's frames, which the log then reads only outside scripts.
/// </summary>
public static class ScriptCallStack
{
    public static Func<string?>? Reader { get; set; }

    internal static string? Read() => Reader?.Invoke();
}
