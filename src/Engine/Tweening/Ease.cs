namespace Engine.Tweening;

/// <summary>How a tween's progress is shaped; the back eases overshoot, giving values outside 0…1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}
