using Engine;

/// <summary>Faces a moving body's sprite left (flipped) whenever the body is not moving right.</summary>
public sealed class RotateFollowVel : MonoBehaviour
{
    public Rigidbody2D? rb2d;
    public SpriteRenderer? sprite;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        rb2d = GetComponent<Rigidbody2D>();
    }

    protected override void LateUpdate()
    {
        if (!sprite.Exists() || !rb2d.Exists()) throw new NullReferenceException($"'{name}' needs a 2D body and a sprite renderer to face its way.");
        sprite!.flipX = rb2d!.velocity.x <= 0f;
    }
}
