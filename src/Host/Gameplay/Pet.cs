using Engine;
using Lua;

/// <summary>
/// A companion that hovers around <see cref="target"/>: it picks a random point on a ring around the
/// target, flies there with impulses on its body every 0.2 s of game time, stays a while on arrival,
/// calls <see cref="OnReachNextPos_Lua"/> and picks the next point. <see cref="setNextPos"/> sends it
/// once to a fixed point. The stay and the flight time count the game time the steps stand for, so
/// they last as long at any frame rate.
/// </summary>
public sealed class Pet : MonoBehaviour
{
    public enum PetState
    {
        Move = 0,
    }

    /// <summary>How much the pet hurries per unit that its destination lies beyond the outer radius.</summary>
    private const float HurryPerUnit = 0.25f;

    private const float DegreesToRadians = 0.017453292f;

    /// <summary>The distance a new destination starts from, so that the first step can only come closer.</summary>
    private const float FarAway = 1000f;

    public float maxMoveSpeed = 1.5f;
    public float forceValue = 10f;
    public Transform? target;
    public float targetRadiusMin = 1f;
    public float targetRadiusMax = 3f;
    public float speedTimeScale = 1f;
    public float reachOverTime = 5f;
    public float nextPosFlytime;
    public float reachStayTime;
    public float stayingTime;
    public float lastDist = FarAway;
    public float mLimitDist = 0.4f;
    public PetState nowState = PetState.Move;

    private Animator? _animator;
    private SpriteRenderer? _sprite;
    private Rigidbody2D? _rb2d;
    private float _stopScale = 1f;

    /// <summary>A step every 0.2 s of game time.</summary>
    private StepClock _steps = new(0.2f);
    private Vector3 _nextPos;
    private Vector3 _randomOffset;
    private bool _fixedNextPos;
    private bool _reached = true;
    private LuaFunction? _onReachNextPos;

    /// <summary>Called with no arguments on every arrival. The pet takes over one count of the reference it is given and releases a replaced one at once.</summary>
    public LuaFunction? OnReachNextPos_Lua
    {
        get => _onReachNextPos;
        set
        {
            LuaFunction? replaced = _onReachNextPos;
            _onReachNextPos = value;
            replaced?.Dispose();
        }
    }

    /// <summary>Draws this pet's next destination on the ring around the target; false, with nothing changed, without a target.</summary>
    public bool randomNextPos()
    {
        if (!target.Exists()) return false;
        float distance = Engine.Random.Range(targetRadiusMin, targetRadiusMax);
        float angle = Engine.Random.Range(0f, 360f) * DegreesToRadians;
        _randomOffset = new Vector3(distance * MathF.Cos(angle), distance * MathF.Sin(angle), 0f);
        stayingTime = 0f;
        _fixedNextPos = false;
        StartFlight();
        return true;
    }

    /// <summary>Sends the pet once to the world point (x, y, z), with no time limit.</summary>
    public void setNextPos(float x, float y, float z)
    {
        _nextPos = new Vector3(x, y, z);
        stayingTime = 0f;
        _fixedNextPos = true;
        StartFlight();
    }

    public void Stop()
    {
        _stopScale = 0f;
        _rb2d!.velocity = Vector2.zero;
    }

    /// <summary>Moves again; the next frame runs a step.</summary>
    public void Resume()
    {
        _stopScale = 1f;
        _steps.StepNext();
    }

    protected override void Awake()
    {
        var parts = GetComponent<ReferGameObjects>()!;
        _rb2d = CharacterParts.Part<Rigidbody2D>(parts, "rb2d");
        _sprite = CharacterParts.Part<SpriteRenderer>(parts, "sprite");
        _animator = CharacterParts.Part<Animator>(parts, "animator");
    }

    protected override void OnEnable()
    {
        speedTimeScale = 1f;
        nowState = PetState.Move;
        _steps.Restart();
    }

    protected override void OnDestroy() => OnReachNextPos_Lua = null;

    protected override void Update()
    {
        if (!_steps.Tick(Time.deltaTime, out float stepTime) || nowState != PetState.Move) return;
        if (stayingTime > 0f) stayingTime -= stepTime;
        else if (_reached) randomNextPos();
        else Fly(stepTime);
    }

    private void StartFlight()
    {
        _reached = false;
        lastDist = FarAway;
        nextPosFlytime = 0f;
    }

    /// <exception cref="NullReferenceException">the target is gone</exception>
    private void Fly(float stepTime)
    {
        Vector3 targetPosition = target.Exists() ? target.position : throw new NullReferenceException("The pet's target is gone.");
        Vector3 here = transform.position;
        float targetDistance = (targetPosition - here).magnitude;
        nextPosFlytime += stepTime;
        bool timeUp = false;
        if (!_fixedNextPos)
        {
            _nextPos = targetPosition + _randomOffset;
            timeUp = nextPosFlytime >= reachOverTime;
        }
        Vector3 offset = _nextPos - here;
        float distance = offset.magnitude;
        // Moving away from the destination counts as having reached it.
        if (timeUp || distance > lastDist || distance <= mLimitDist)
        {
            Arrive();
            // A flight that the arrival function started measures from its own fresh start, not from here.
            if (!_reached) return;
        }
        else MoveToward(offset, distance, targetDistance);
        lastDist = distance;
    }

    /// <exception cref="LuaException">the arrival function raised an error; the arrival stands</exception>
    private void Arrive()
    {
        _reached = true;
        stayingTime = reachStayTime;
        if (_onReachNextPos is { IsAlive: true }) _onReachNextPos.Call();
    }

    private void MoveToward(Vector3 offset, float distance, float targetDistance)
    {
        Vector3 toward = offset.normalized;
        float hurry = 1f;
        if (!_fixedNextPos && targetDistance > targetRadiusMax) hurry = Math.Max(1f, 1f + (distance - targetRadiusMax) * HurryPerUnit);
        Rigidbody2D body = _rb2d!;
        Vector2 velocity = CharacterParts.Impulse(body, forceValue * new Vector2(toward.x, toward.y));
        float factor = speedTimeScale * _stopScale;
        body.velocity = Vector2.ClampMagnitude(velocity, hurry * factor * maxMoveSpeed);
        if (factor > 0f) _sprite!.flipX = velocity.x <= 0f;
        _animator!.SetFloat(CharacterParts.SpeedHash, factor * hurry);
    }
}
