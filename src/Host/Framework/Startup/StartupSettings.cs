namespace AppFramework;

/// <summary>The first scene's values of the start-up component, as the command line gives them.</summary>
public sealed record StartupSettings
{
    public bool DebugMode { get; init; }

    public bool IsOpenUpdate { get; init; }

    public string ConfName { get; init; } = "config.json";

    /// <summary>Heard once, with the whole message, when the start-up stops on an error.</summary>
    public Action<string>? Failed { get; init; }
}
