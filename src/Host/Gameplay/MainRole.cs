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

    private Animator? _animator;
    private SpriteRenderer? _sprite;
    private Rigidbody2D? _rb2d;
    private float _moveAnimSpeed = 1f;
    private Vector2 _moveDir;

    /// <summary>One impulse along (x, y); only the direction counts. The sprite faces left exactly when the new x velocity is negative.</summary>
    public void move(float x, float y)
    {
        _moveDir = new Vector2(x, y);
        _moveDir.Normalize();
        Vector2 velocity = Vector2.ClampMagnitude(CharacterParts.Impulse(_rb2d!, forceValue * _moveDir), maxMoveSpeed);
        _rb2d!.velocity = velocity;
        _sprite!.flipX = velocity.x < 0f;
        _animator!.SetFloat(CharacterParts.SpeedHash, _moveAnimSpeed);
    }

    public void stopMove()
    {
        _rb2d!.velocity = Vector2.zero;
        _animator!.SetFloat(CharacterParts.SpeedHash, 0f);
    }

    /// <summary>Marks the character dead and plays its death; the body keeps its velocity.</summary>
    public void die()
    {
        nowState = State.Die;
        _animator!.SetTrigger(CharacterParts.DieHash);
    }

    protected override void Awake()
    {
        var parts = GetComponent<ReferGameObjects>()!;
        whiteFlash = CharacterParts.Part<WhiteFlash>(parts, "whiteFlash");
        _rb2d = CharacterParts.Part<Rigidbody2D>(parts, "rb2d");
        _sprite = CharacterParts.Part<SpriteRenderer>(parts, "sprite");
        _animator = CharacterParts.Part<Animator>(parts, "animator");
    }

    protected override void OnEnable()
    {
        _moveAnimSpeed = 1f;
        nowState = State.Move;
    }
}
