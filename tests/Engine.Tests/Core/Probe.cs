/*
 * Lets a test watch lifecycle calls and act inside them. Every override goes through Record, which
 * writes the journal and may throw, and some then invoke a delegate that the test has set. The
 * journal is static and shared by all probes, so a test that reads it clears earlier entries
 * first.
 */
namespace Engine.Tests.Core;

/// <summary>Records every lifecycle call, as "object.Method", into a shared journal.</summary>
public class Probe : MonoBehaviour
{
    public static List<string> Journal { get; } = [];

    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnDisabled { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }
    /// <summary>
    /// Name of the method that is to fail: "Update" makes Update throw after its journal entry and
    /// before OnUpdate is invoked.
    /// </summary>
    public string? ThrowIn { get; set; }

    /// <summary>
    /// Serves one Awake of whichever probe comes next, for tests that must act before they hold a
    /// reference on which to set OnAwake.
    /// </summary>
    public static Action<Probe>? NextAwake { get; set; }

    private void Record(string method)
    {
        Journal.Add($"{name}.{method}");
        if (ThrowIn == method) throw new InvalidOperationException($"{method} failed");
    }

    protected override void Awake()
    {
        Action<Probe>? next = NextAwake;
        // Cleared before the call, so that a probe created inside the callback does not run it
        // again and the callback may set a new one.
        NextAwake = null;
        next?.Invoke(this);
        Record(nameof(Awake));
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Record(nameof(OnEnable));
    protected override void Start() => Record(nameof(Start));
    protected override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected override void Update()
    {
        Record(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Record(nameof(LateUpdate));
    protected override void OnDisable()
    {
        Record(nameof(OnDisable));
        OnDisabled?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        Record(nameof(OnDestroy));
        OnDestroyed?.Invoke(this);
    }
}
