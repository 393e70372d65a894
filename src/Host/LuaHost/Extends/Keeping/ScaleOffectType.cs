namespace Extends;

/// <summary>The action of a <see cref="ScaleOffectExtMonoBehaviour"/>.</summary>
public enum ScaleOffectType
{
    Null = 0,
    KeppScaleOffset = 1,
}
