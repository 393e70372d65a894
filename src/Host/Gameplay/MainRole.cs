using Engine;

/// <summary>
/// The player's character. It reads no input: scripts push it with <see cref="move"/>, halt it with
/// <see cref="stopMove"/> and kill it with <see cref="die"/>; each call sets the body's velocity, the
/// sprite's facing and an animator parameter. Its parts come from the object's <see cref="ReferGameObjects"/>.
/// </summary>
public sealed class MainRole : MonoBehaviour
{
    public enum State
    {
        Move = 0,
        Die = 1,
    }

    public float maxMoveSpeed = 1f;
    public float forceValue = 10f;
    public WhiteFlash? whiteFlash;
    public State nowState = State.Move;

    private Animator? animator;
    private SpriteRenderer? sprite;
    private Rigidbody2D? rb2d;
    private float moveAnimSpeed = 1f;
    private Vector2 moveDir;

    /// <summary>One impulse along (x, y); only the direction counts. The sprite faces left exactly when the new x velocity is negative.</summary>
    public void move(float x, float y)
    {
        moveDir = new Vector2(x, y);
        moveDir.Normalize();
        Vector2 velocity = Vector2.ClampMagnitude(CharacterParts.Impulse(rb2d!, forceValue * moveDir), maxMoveSpeed);
        rb2d!.velocity = velocity;
        sprite!.flipX = velocity.x < 0f;
        animator!.SetFloat(CharacterParts.SpeedHash, moveAnimSpeed);
    }

    public void stopMove()
    {
        rb2d!.velocity = Vector2.zero;
        animator!.SetFloat(CharacterParts.SpeedHash, 0f);
    }

    /// <summary>Marks the character dead and plays its death; the body keeps its velocity.</summary>
    public void die()
    {
        nowState = State.Die;
        animator!.SetTrigger(CharacterParts.DieHash);
    }

    protected override void Awake()
    {
        var parts = GetComponent<ReferGameObjects>()!;
        whiteFlash = CharacterParts.Part<WhiteFlash>(parts, "whiteFlash");
        rb2d = CharacterParts.Part<Rigidbody2D>(parts, "rb2d");
        sprite = CharacterParts.Part<SpriteRenderer>(parts, "sprite");
        animator = CharacterParts.Part<Animator>(parts, "animator");
    }

    protected override void OnEnable()
    {
        moveAnimSpeed = 1f;
        nowState = State.Move;
    }
}
