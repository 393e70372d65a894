using Engine;

/// <summary>A named mark in its <see cref="PositionSign"/>'s local space.</summary>
[Serializable]
public sealed class SignInfo
{
    public string? name;
    public Vector3 localPosition;
}
