namespace Extends;

/// <summary>The action of a <see cref="PositionOffectExtMonoBehaviour"/>.</summary>
public enum PositionOffectType
{
    Null = 0,
    KeepOffset = 1,
    Follow = 2,
    ScreenKeepOffset = 3,
}
