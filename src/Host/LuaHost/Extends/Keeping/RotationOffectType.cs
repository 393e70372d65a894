namespace Extends;

/// <summary>The action of a <see cref="RotationOffectExtMonoBehaviour"/>.</summary>
public enum RotationOffectType
{
    Null = 0,
    KeepStaticRotation = 1,
    KeepSameRotation = 2,
    Forward = 3,
    Up = 4,
    Right = 5,
    Back = 6,
    Down = 7,
    Left = 8,
}
