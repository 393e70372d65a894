/*
 * Drives a scripted behaviour from waking through running to destruction. The hierarchy, enabled
 * and destruction hooks switch it on and off through BeginRunning and EndRunning, which enter it
 * in the BehaviourLists and take it out again; the Run methods then call the overrides through
 * Guard. Three flags carry the state: _awoken and _started stay set once reached, while _running
 * follows each switch, and only ResetCopiedState clears all three for a fresh copy.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// The scripted component base. Lifecycle methods are called only on types that override them.
/// An exception out of one is logged and stops only that call.
/// </summary>
public abstract partial class MonoBehaviour : Behaviour
{
    /// <summary>
    /// Overrides of the concrete type, which GetType gives even inside this base constructor. A
    /// shallow copy has the same type, so it keeps the value.
    /// </summary>
    private readonly LifecycleMethod _methods;
    private bool _awoken;
    /// <summary>
    /// True from BeginRunning to EndRunning. Both hierarchy and enabled changes test it, so
    /// OnEnable and OnDisable alternate.
    /// </summary>
    private bool _running;
    private bool _started;

    protected MonoBehaviour()
    {
        _methods = LifecycleMethods.Of(GetType());
        IsScript = true;
        ListSlots = NewSlots();
    }

    /// <summary>Position of this behaviour in each of the <see cref="BehaviourLists"/>, -1 when absent.</summary>
    internal int[] ListSlots { get; private set; }

    /// <summary>Routines started on this behaviour and not finished yet.</summary>
    internal List<Coroutine>? Routines { get; set; }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool pauseStatus) { }
    protected virtual void OnApplicationQuit() { }

    public Coroutine StartCoroutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopCoroutine(IEnumerator routine)
    {
        if (Routines is null) return;
        // Walks a snapshot, so a Stop that alters Routines cannot break the enumeration.
        foreach (Coroutine running in Routines.ToArray())
        {
            // Matches the enumerator object itself; calling the iterator method again yields
            // another object, which stops nothing.
            if (ReferenceEquals(running.Enumerator, routine)) running.Stop();
        }
    }

    public void StopAllCoroutines()
    {
        if (Routines is null) return;
        foreach (Coroutine running in Routines.ToArray()) running.Stop();
    }

    internal override void OnHierarchyActivated()
    {
        if (!_awoken)
        {
            // Set before the call, so an activation nested in Awake does not repeat it, and set
            // without an override too, because OnEnabledChanged and RunOnDestroy rely on it.
            _awoken = true;
            if (Has(LifecycleMethod.Awake)) Guard(static b => b.Awake());
        }
        // Tested after Awake, which may have disabled the behaviour, deactivated its object or
        // already started it running.
        if (enabled && !_running && !IsBeingDestroyed && gameObject.activeInHierarchy) BeginRunning();
    }

    internal override void OnHierarchyDeactivated()
    {
        StopAllCoroutines();
        if (_running) EndRunning();
    }

    internal override void OnEnabledChanged()
    {
        // Before Awake a change of enabled has no effect here; OnHierarchyActivated reads the flag
        // later.
        if (!_awoken || IsBeingDestroyed) return;
        if (enabled && !_running && gameObject.activeInHierarchy) BeginRunning();
        else if (!enabled && _running) EndRunning();
    }

    internal override void RunDisableForDestruction()
    {
        StopAllCoroutines();
        if (_running) EndRunning();
    }

    internal override void RunOnDestroy()
    {
        // A behaviour that never awoke gets no OnDestroy.
        if (_awoken && Has(LifecycleMethod.OnDestroy)) Guard(static b => b.OnDestroy());
    }

    internal override void ResetCopiedState()
    {
        _awoken = false;
        _running = false;
        _started = false;
        // The shallow copy still refers to the original's slot array and routine list; sharing
        // them would mix up the list positions and routines of the two.
        ListSlots = NewSlots();
        Routines = null;
    }

    private void BeginRunning()
    {
        // The flag and the lists come before OnEnable, so an OnEnable that disables the behaviour
        // finds a complete state for EndRunning to undo.
        _running = true;
        if (Has(LifecycleMethod.Update)) BehaviourLists.Update.Add(this);
        if (Has(LifecycleMethod.FixedUpdate)) BehaviourLists.FixedUpdate.Add(this);
        if (Has(LifecycleMethod.LateUpdate)) BehaviourLists.LateUpdate.Add(this);
        if (Has(LifecycleMethod.OnApplicationFocus)) BehaviourLists.ApplicationFocus.Add(this);
        if (Has(LifecycleMethod.OnApplicationPause)) BehaviourLists.ApplicationPause.Add(this);
        if (Has(LifecycleMethod.OnApplicationQuit)) BehaviourLists.ApplicationQuit.Add(this);
        if (!_started) BehaviourLists.PendingStart.Add(this);
        if (Has(LifecycleMethod.OnEnable)) Guard(static b => b.OnEnable());
    }

    private void EndRunning()
    {
        _running = false;
        BehaviourLists.Update.Remove(this);
        BehaviourLists.FixedUpdate.Remove(this);
        BehaviourLists.LateUpdate.Remove(this);
        BehaviourLists.ApplicationFocus.Remove(this);
        BehaviourLists.ApplicationPause.Remove(this);
        BehaviourLists.ApplicationQuit.Remove(this);
        BehaviourLists.PendingStart.Remove(this);
        if (Has(LifecycleMethod.OnDisable)) Guard(static b => b.OnDisable());
    }

    /// <summary>Start runs once, the first time the loop finds the behaviour running.</summary>
    internal void RunStart()
    {
        if (_started || !_running) return;
        // Set even when the type has no Start, since the update steps wait for this flag. A
        // behaviour disabled before its turn returns above and is queued again by the next
        // BeginRunning.
        _started = true;
        BehaviourLists.PendingStart.Remove(this);
        if (Has(LifecycleMethod.Start)) Guard(static b => b.Start());
    }

    internal void RunUpdate()
    {
        if (_started) Guard(static b => b.Update());
    }

    internal void RunFixedUpdate()
    {
        if (_started) Guard(static b => b.FixedUpdate());
    }

    internal void RunLateUpdate()
    {
        if (_started) Guard(static b => b.LateUpdate());
    }

    internal void RunApplicationFocus(bool hasFocus) => Guard(static (b, focus) => b.OnApplicationFocus(focus), hasFocus);

    internal void RunApplicationPause(bool paused) => Guard(static (b, pause) => b.OnApplicationPause(pause), paused);

    internal void RunApplicationQuit() => Guard(static b => b.OnApplicationQuit());

    /// <summary>
    /// With Awake and Update overridden _methods is 1 + 8 = 9: 9 &amp; 8 is 8, so Update is called,
    /// while 9 &amp; 4 is 0, so Start is not.
    /// </summary>
    private bool Has(LifecycleMethod method) => (_methods & method) != 0;

    private void Guard(Action<MonoBehaviour> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>
    /// Takes the argument separately so that callers can pass static lambdas, which capture nothing
    /// and need no new delegate per call.
    /// </summary>
    private void Guard<TArg>(Action<MonoBehaviour, TArg> step, TArg arg)
    {
        try
        {
            step(this, arg);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static int[] NewSlots()
    {
        var slots = new int[BehaviourLists.SlotCount];
        // A loop rather than Array.Fill, whose vectorised code is compiled at run time on first use.
        for (int i = 0; i < slots.Length; i++) slots[i] = -1;
        return slots;
    }
}
