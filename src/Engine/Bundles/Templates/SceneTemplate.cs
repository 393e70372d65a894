namespace Engine;

/// <summary>A scene described as data: the root objects it is built from.</summary>
public sealed class SceneTemplate
{
    public List<ObjectTemplate> Roots { get; set; } = [];

    /// <exception cref="InvalidDataException">the text is no scene</exception>
    public static SceneTemplate Parse(ReadOnlySpan<byte> json) => ObjectTemplate.ParseJson<SceneTemplate>(json, "scene");
}
