using AppFramework;

namespace Desktop.Scenes;

/// <summary>The scenes the host can start with, by the name given to --scene.</summary>
internal static class SceneCatalog
{
    /// <summary>The game's first scene; the others are built-in scenes of the shell.</summary>
    public const string Game = "game";

    /// <param name="startupFailed">hears the game's start-up stop on an error</param>
    public static IReadOnlyDictionary<string, Action> For(HostOptions options, Action<string> startupFailed) => new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        [Game] = () => FirstScene.Build(new StartupSettings
        {
            DebugMode = options.DebugMode,
            IsOpenUpdate = options.OpenUpdate,
            ConfName = options.ConfName,
            Failed = startupFailed,
        }),
        ["demo"] = DemoScene.Build,
        ["sdk-demo"] = () => BrevintaDemo.SdkDemoScene.Build(),
    };
}
