using Engine;

/// <summary>
/// An enemy that chases <see cref="target"/>: every 0.1 s of game time it steers its body toward the
/// target, pushed away from overlapping bodies (<see cref="ObjectPush"/>), and limits its speed.
/// Scripts knock it back, freeze it, slow it down, stop and resume it and kill it; the knock-back,
/// freeze and slow-down each run on a timer of their own, counted every frame.
/// A time of zero or less starts no timer, so steering is never held without an end; a knock-back
/// of no time still turns the push off until a later knock-back or freeze ends or the enemy is enabled.
/// </summary>
public sealed class Enemy : ObjectPush
{
    public enum EnemyState
    {
        Move = 0,
        Die = 1,
    }

    public float maxMoveSpeed = 0.25f;
    public float forceValue = 10f;
    public float mLimitDist = 0.4f;
    public WhiteFlash? whiteFlash;
    public Transform? target;
    public float speedTimeScale = 1f;
    public float lastDist;
    public EnemyState nowState = EnemyState.Move;

    private Animator? _animator;
    private SpriteRenderer? _sprite;
    private float _crashTime;
    private float _frozenTime;
    private float _speedDownTime;
    private float _frozenScale = 1f;
    private float _stopScale = 1f;
    private bool _pushEnabled = true;

    /// <summary>Steering every 0.1 s of game time.</summary>
    private StepClock _steering = new(0.1f);

    /// <summary>Knock-back away from the world point (x, y), unless one runs.</summary>
    public void crash(float x, float y, float force, float time)
    {
        if (_crashTime != 0f) return;
        Vector3 here = transform.position;
        KnockBack(new Vector2(here.x - x, here.y - y), force, time);
    }

    /// <summary>Knock-back along (dx, dy), unless one runs.</summary>
    public void crashdir(float dx, float dy, float force, float time)
    {
        if (_crashTime != 0f) return;
        KnockBack(new Vector2(dx, dy), force, time);
    }

    /// <summary>Dead from now on: no more steering; the body stops now, or when a running knock-back ends.</summary>
    public void die()
    {
        nowState = EnemyState.Die;
        _animator!.SetTrigger(CharacterParts.DieHash);
        _pushEnabled = false;
        if (_crashTime == 0f) rb2d!.velocity = Vector2.zero;
    }

    /// <summary>Frozen, with the ice look, until at least <paramref name="time"/> seconds from now; the look is skipped without a <see cref="WhiteFlash"/>.</summary>
    public void frozen(float time)
    {
        if (time <= 0f && _frozenTime <= 0f) return;
        _frozenTime = Math.Max(_frozenTime, time);
        rb2d!.velocity = Vector2.zero;
        if (whiteFlash.Exists()) whiteFlash.ShowGlow();
        _frozenScale = 0f;
        _pushEnabled = false;
    }

    /// <summary>The speed factor becomes <paramref name="scale"/> at once and returns to 1 when the longer of the slow-downs ends.</summary>
    public void speedDown(float scale, float time)
    {
        if (time <= 0f && _speedDownTime <= 0f) return;
        _speedDownTime = Math.Max(_speedDownTime, time);
        speedTimeScale = scale;
    }

    public float getRemainFrozenTime() => _frozenTime;

    public void Stop()
    {
        _stopScale = 0f;
        rb2d!.velocity = Vector2.zero;
    }

    /// <summary>Moves again; the next frame steers.</summary>
    public void Resume()
    {
        _stopScale = 1f;
        _steering.StepNext();
    }

    protected override void Awake()
    {
        base.Awake();
        var parts = GetComponent<ReferGameObjects>()!;
        whiteFlash = CharacterParts.Part<WhiteFlash>(parts, "whiteFlash");
        _sprite = CharacterParts.Part<SpriteRenderer>(parts, "sprite");
        _animator = CharacterParts.Part<Animator>(parts, "animator");
    }

    /// <summary>A fresh start, whether or not the body's registration is accepted.</summary>
    protected override void OnEnable()
    {
        nowState = EnemyState.Move;
        _pushEnabled = true;
        _crashTime = 0f;
        _frozenTime = 0f;
        _speedDownTime = 0f;
        speedTimeScale = 1f;
        _frozenScale = 1f;
        _stopScale = 1f;
        _steering.Restart();
        base.OnEnable();
    }

    protected override void Update()
    {
        float deltaTime = Time.deltaTime;
        if (_speedDownTime > 0f && (_speedDownTime -= deltaTime) <= 0f)
        {
            speedTimeScale = 1f;
            _speedDownTime = 0f;
        }
        if (_crashTime > 0f && (_crashTime -= deltaTime) <= 0f)
        {
            _crashTime = 0f;
            if (nowState != EnemyState.Move) rb2d!.velocity = Vector2.zero;
            else SteerNow();
        }
        if (_frozenTime > 0f && (_frozenTime -= deltaTime) <= 0f)
        {
            _frozenScale = 1f;
            if (whiteFlash.Exists()) whiteFlash.hideGlow();
            _frozenTime = 0f;
            if (nowState == EnemyState.Move) SteerNow();
        }
        if (_steering.Tick(deltaTime, out _)) Steer();
    }

    /// <summary>The push is asked for again, and a steering step runs in this very frame.</summary>
    private void SteerNow()
    {
        _pushEnabled = true;
        _steering.StepNext();
    }

    private void KnockBack(Vector2 direction, float force, float time)
    {
        rb2d!.velocity = force / rb2d.mass * direction.normalized;
        _pushEnabled = false;
        if (time > 0f) _crashTime = time;
    }

    private void Steer()
    {
        if (_crashTime != 0f || nowState != EnemyState.Move) return;
        float scale = speedTimeScale * _frozenScale * _stopScale;
        if (!target.Exists())
        {
            _animator!.SetFloat(CharacterParts.SpeedHash, scale);
            rb2d!.velocity = Vector2.zero;
            return;
        }
        Vector3 offset = target.position - transform.position;
        float distance = offset.magnitude;
        lastDist = distance;
        Vector2 velocity = Vector2.zero;
        if (distance > mLimitDist && _frozenTime == 0f && _stopScale != 0f)
        {
            int pushed = _pushEnabled ? computePush() : 0;
            Vector3 toward = offset.normalized;
            Vector2 force = forceValue * new Vector2(toward.x, toward.y);
            if (pushed >= 1) force += PushVector;
            velocity = Vector2.ClampMagnitude(CharacterParts.Impulse(rb2d!, force), scale * maxMoveSpeed);
        }
        rb2d!.velocity = velocity;
        if (scale > 0f) _sprite!.flipX = offset.x <= 0f;
        _animator!.SetFloat(CharacterParts.SpeedHash, scale);
    }
}
