namespace Engine.Tweening;

/// <summary>The space a path is meant for; carried with the path tween, which orients nothing.</summary>
public enum PathMode
{
    Ignore,
    Full3D,
    TopDown2D,
    Sidescroller2D,
}
