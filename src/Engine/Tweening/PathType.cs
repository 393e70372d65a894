namespace Engine.Tweening;

/// <summary>How a path tween joins its way points: straight lines, or a smooth curve through them.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}
