using Engine;

/// <summary>Two shadow flags of a renderer, set in the scene; nothing applies them.</summary>
public sealed class RendererShadowToggle : MonoBehaviour
{
    public bool receiveShadows;
    public bool castShadows;
}
