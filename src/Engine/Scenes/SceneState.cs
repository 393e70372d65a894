/*
 * Records a scene's name and build index; IsLoaded starts true.
 */
namespace Engine;

internal sealed class SceneState(string name, int buildIndex)
{
    public string Name { get; } = name;

    public int BuildIndex { get; } = buildIndex;

    public bool IsLoaded { get; set; } = true;
}
