using Engine;

/// <summary>A flip-book clip: sprites shown one after another, with the holds before, between and at each loop.</summary>
public sealed class AnimationClip2D : ScriptableObject
{
    public float firstDelayTime;
    public Sprite?[]? frames;
    public float frameDelayTime = 0.1f;
    public bool loop = true;
    public float loopDelayTime = 1f;
}
