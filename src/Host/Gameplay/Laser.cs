using Engine;
using Lua;

/// <summary>
/// A beam from this object to <see cref="EndPos"/> on the object's line renderer: after a
/// <see cref="fire(Vector3, float, LuaFunction?, GameObject?)"/> its far end travels there in <see cref="usetime"/>, the object faces it, the hit
/// effects ride on the far end, and on arrival the shot's Lua function runs once and is released. The
/// start follows the object every frame, after the other updates.
/// </summary>
public sealed class Laser : MonoBehaviour
{
    public GameObject? MeHitEffect;
    public Vector3 EndPos;
    public float usetime = 0.5f;

    private GameObject? _hitEffect;
    private LineRenderer? _line;
    private float _elapsed;
    private bool _finished;
    private LuaFunction? _onFinish;

    /// <summary>Starts a shot; a running one is abandoned and its function released uncalled.</summary>
    public void fire(Vector3 endPos, float time, LuaFunction? onFinish) => fire(endPos, time, onFinish, null);

    /// <summary>Starts a shot whose own hit effect rides on the far end until <see cref="clearHitEffect"/>.</summary>
    public void fire(Vector3 endPos, float time, LuaFunction? onFinish, GameObject? effect)
    {
        EndPos = endPos;
        usetime = time;
        ReleaseFunction();
        this._onFinish = onFinish;
        _hitEffect = effect;
        _finished = false;
        _elapsed = 0f;
    }

    /// <summary>The shot's hit effect stays where it was last moved to.</summary>
    public void clearHitEffect() => _hitEffect = null;

    protected override void Start() => _line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        Vector3 start = transform.position;
        if (_line.Exists()) _line.SetPosition(0, start);
        if (_finished) return;

        _elapsed += Time.deltaTime;
        float t = usetime > 0f ? Mathf.Clamp01(_elapsed / usetime) : 1f;
        Vector3 toEnd = EndPos - start;
        // A shot at the object's own position has no direction to face.
        if (toEnd != Vector3.zero) transform.up = toEnd;
        Vector3 p = start + toEnd * t;
        if (_line.Exists()) _line.SetPosition(1, p);
        if (_hitEffect.Exists()) _hitEffect.transform.position = p;
        if (MeHitEffect.Exists()) MeHitEffect.transform.position = p;
        if (t < 1f) return;

        _finished = true;
        LuaFunction? arrived = _onFinish;
        _onFinish = null;
        try
        {
            if (arrived is { IsAlive: true }) arrived.Call();
        }
        finally
        {
            arrived?.Dispose();
        }
    }

    protected override void OnDestroy() => ReleaseFunction();

    private void ReleaseFunction()
    {
        _onFinish?.Dispose();
        _onFinish = null;
    }
}
