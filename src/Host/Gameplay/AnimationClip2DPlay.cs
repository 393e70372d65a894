using Engine;

/// <summary>
/// Plays one of its <see cref="AnimationClip2D"/> clips on a sprite renderer, frame by frame in game
/// time. The renderer keeps its sprite until the first change, so frame 0 first shows at the first loop
/// restart; a negative clip index stops playing and shows the sprite the renderer had at creation.
/// </summary>
public sealed class AnimationClip2DPlay : MonoBehaviour
{
    public SpriteRenderer? spriteRenderer;
    public AnimationClip2D?[]? animations;
    public bool play = true;
    public Sprite? restSprite;
    public int frameIndex;
    public float frameTimer;
    public float delayTimer;
    public int nowPlayAnimation;

    /// <summary>The chosen clip; writing one starts it over after its first delay.</summary>
    public int PlayAnimation
    {
        get => nowPlayAnimation;
        set
        {
            frameIndex = 0;
            frameTimer = 0f;
            delayTimer = 0f;
            nowPlayAnimation = value;
            if (value >= 0)
            {
                if (animations is not null && value < animations.Length && animations[value].Exists()) delayTimer = animations[value]!.firstDelayTime;
                play = true;
                return;
            }
            if (spriteRenderer.Exists()) spriteRenderer.sprite = restSprite;
            play = false;
        }
    }

    protected override void Awake()
    {
        PlayAnimation = nowPlayAnimation;
        if (spriteRenderer.Exists()) restSprite = spriteRenderer.sprite;
    }

    protected override void Update()
    {
        if (!play) return;
        if (delayTimer > 0f)
        {
            delayTimer -= Time.deltaTime;
            return;
        }
        if (nowPlayAnimation < 0 || !spriteRenderer.Exists() || nowPlayAnimation >= Clips().Length) return;

        AnimationClip2D clip = Clips()[nowPlayAnimation] ?? throw new NullReferenceException($"'{name}' has no clip at {nowPlayAnimation}.");
        frameTimer += Time.deltaTime;
        if (frameTimer < clip.frameDelayTime) return;
        frameIndex++;
        frameTimer -= clip.frameDelayTime;
        Sprite?[] frames = clip.frames ?? throw new NullReferenceException($"The clip '{clip.name}' has no frames.");
        if (frameIndex >= frames.Length)
        {
            if (!clip.loop)
            {
                play = false;
                return;
            }
            frameIndex = 0;
            delayTimer = clip.loopDelayTime;
        }
        spriteRenderer.sprite = frames[frameIndex];
    }

    private AnimationClip2D?[] Clips() => animations ?? throw new NullReferenceException($"'{name}' has no clips to play.");
}
