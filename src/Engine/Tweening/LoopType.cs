namespace Engine.Tweening;

/// <summary>What a tween does at the end of each loop but the last: start over, or run backwards.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
