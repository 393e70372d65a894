using Engine;
using Lua;

/// <summary>
/// A beam from this object to <see cref="EndPos"/> on the object's line renderer: after a
/// <see cref="fire"/> its far end travels there in <see cref="usetime"/>, the object faces it, the hit
/// effects ride on the far end, and on arrival the shot's Lua function runs once and is released. The
/// start follows the object every frame, after the other updates.
/// </summary>
public sealed class Laser : MonoBehaviour
{
    public GameObject? MeHitEffect;
    public Vector3 EndPos;
    public float usetime = 0.5f;

    private GameObject? hitEffect;
    private LineRenderer? line;
    private float elapsed;
    private bool finished;
    private LuaFunction? onFinish;

    /// <summary>Starts a shot; a running one is abandoned and its function released uncalled.</summary>
    public void fire(Vector3 endPos, float time, LuaFunction? onFinish) => fire(endPos, time, onFinish, null);

    /// <summary>Starts a shot whose own hit effect rides on the far end until <see cref="clearHitEffect"/>.</summary>
    public void fire(Vector3 endPos, float time, LuaFunction? onFinish, GameObject? effect)
    {
        EndPos = endPos;
        usetime = time;
        ReleaseFunction();
        this.onFinish = onFinish;
        hitEffect = effect;
        finished = false;
        elapsed = 0f;
    }

    /// <summary>The shot's hit effect stays where it was last moved to.</summary>
    public void clearHitEffect() => hitEffect = null;

    protected override void Start() => line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        Vector3 start = transform.position;
        if (line.Exists()) line.SetPosition(0, start);
        if (finished) return;

        elapsed += Time.deltaTime;
        float t = usetime > 0f ? Mathf.Clamp01(elapsed / usetime) : 1f;
        Vector3 toEnd = EndPos - start;
        // A shot at the object's own position has no direction to face.
        if (toEnd != Vector3.zero) transform.up = toEnd;
        Vector3 p = start + toEnd * t;
        if (line.Exists()) line.SetPosition(1, p);
        if (hitEffect.Exists()) hitEffect.transform.position = p;
        if (MeHitEffect.Exists()) MeHitEffect.transform.position = p;
        if (t < 1f) return;

        finished = true;
        LuaFunction? arrived = onFinish;
        onFinish = null;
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
        onFinish?.Dispose();
        onFinish = null;
    }
}
