namespace Engine;

/// <summary>
/// Runs frames. Order: posted work and input; fixed steps (FixedUpdate, physics, contact
/// messages, routines waiting for the fixed step); Update; routines waiting for the next frame
/// or for time; tweens; animators and particle systems; LateUpdate; layout; rendering; routines waiting for the end of the frame;
/// destruction of the objects destroyed during the frame.
/// </summary>
public static class EngineLoop
{
    private static bool s_claimedThread;

    /// <summary>Pending input events are turned into engine state here.</summary>
    public static event Action? InputPhase;

    /// <summary>One physics step of the given length, after each fixed step's FixedUpdate.</summary>
    public static event Action<float>? PhysicsStep;

    /// <summary>Contact messages of the physics step just taken.</summary>
    public static event Action? AfterPhysicsStep;

    /// <summary>Animators and particle systems advance, after Update and its routines, before LateUpdate.</summary>
    public static event Action? AnimationPhase;

    /// <summary>UI layout and mesh rebuild, after LateUpdate.</summary>
    public static event Action? LayoutPhase;

    public static event Action? RenderPhase;

    /// <summary>Raised by <see cref="Reset"/> after every object is gone, so subsystems drop their per-world state.</summary>
    public static event Action? Resetting;

    public static void Step(float unscaledDeltaTime)
    {
        if (!s_claimedThread)
        {
            MainThread.Claim();
            s_claimedThread = true;
        }
        Time.BeginFrame(unscaledDeltaTime);

        MainThread.Drain();
        SceneManager.RunPendingLoads();
        Raise(InputPhase);

        BehaviourLists.PendingStart.ForEach(static b => b.RunStart());
        while (Time.TryBeginFixedStep())
        {
            try
            {
                BehaviourLists.FixedUpdate.ForEach(static b => b.RunFixedUpdate());
                Raise(PhysicsStep, Time.fixedDeltaTime);
                Raise(AfterPhysicsStep);
                RoutineScheduler.ResumeAfterFixedStep();
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        BehaviourLists.PendingStart.ForEach(static b => b.RunStart());
        BehaviourLists.Update.ForEach(static b => b.RunUpdate());
        RoutineScheduler.ResumeAfterUpdate();
        Tweening.Tweens.Step(Time.deltaTime);
        Raise(AnimationPhase);
        BehaviourLists.LateUpdate.ForEach(static b => b.RunLateUpdate());

        Raise(LayoutPhase);
        Raise(RenderPhase);
        RoutineScheduler.ResumeAtEndOfFrame();
        Destruction.RunDue();
    }

    /// <summary>
    /// Ends the session as a game engine does when the application quits: delivers the quit,
    /// then disables and destroys every object of every loaded scene, so every component's
    /// destruction step runs.
    /// </summary>
    public static void Shutdown()
    {
        Application.DeliverQuit();
        World.DestroyAll();
    }

    /// <summary>
    /// Starts a fresh world: destroys every object at once (their callbacks run), clears pending
    /// work, time, scenes, layer names, loaded settings and the quit request, then raises
    /// <see cref="Resetting"/>. Hook subscriptions are kept.
    /// </summary>
    public static void Reset()
    {
        MainThread.Claim();
        s_claimedThread = true;
        // Callbacks of the destroyed objects may create new ones; a few passes take those too.
        for (int pass = 0; pass < 8 && World.All.Any(); pass++) World.DestroyAll();
        World.Forget();
        Destruction.Reset();
        BehaviourLists.Clear();
        RoutineScheduler.Reset();
        Tweening.Tweens.Reset();
        MainThread.Clear();
        Time.Reset();
        SceneManager.Reset();
        LayerMask.ResetNames();
        PlayerPrefs.Unload();
        Application.ResetQuit();
        Application.isFocused = true;
        Raise(Resetting);
    }

    private static void Raise(Action? hook)
    {
        if (hook is null) return;
        foreach (Delegate handler in hook.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private static void Raise(Action<float>? hook, float value)
    {
        if (hook is null) return;
        foreach (Delegate handler in hook.GetInvocationList())
        {
            try
            {
                ((Action<float>)handler)(value);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
