namespace Desktop.Scenes;

/// <summary>The scenes the host can start with, by the name given to --scene.</summary>
internal static class SceneCatalog
{
    public static IReadOnlyDictionary<string, Action> Builders { get; } = new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        ["demo"] = DemoScene.Build,
    };
}
