namespace Engine;

/// <summary>
/// Runs frames. Each subsystem's step is called here, in this order and in no other, whichever
/// subsystem the process touched first: posted work and scene loads; input; Start; fixed steps
/// (each: FixedUpdate, 2D physics and its contacts, 3D contacts, routines waiting for the fixed
/// step); Update and the routines waiting for the next frame or for time; tweens; animators;
/// particles; LateUpdate; UI layout and meshes; virtual cameras and renderer visibility;
/// drawing through the render backend; routines waiting for the end of the frame; destruction of
/// the objects destroyed during the frame. Every step goes through one guard, <see cref="Run"/>:
/// a step that throws is logged, and the frame goes on with the next one. <see cref="Reset"/>
/// clears each subsystem's per-world state here too.
/// </summary>
public static class EngineLoop
{
    private static bool s_claimedThread;

    public static void Step(float unscaledDeltaTime)
    {
        if (!s_claimedThread)
        {
            MainThread.Claim();
            s_claimedThread = true;
        }
        // The frame's clock is no step: a frame time that cannot be is the caller's error and throws.
        Time.BeginFrame(unscaledDeltaTime);

        // Every step goes through the one guard: what it throws is logged and the frame goes on.
        // Behaviours, routines, posted work and destruction callbacks are guarded one by one inside
        // their steps as well, so one that throws stops only itself.
        Run(MainThread.Drain);
        Run(SceneManager.RunPendingLoads);
        Run(static () => InputFeed.ApplyPending(Time.unscaledDeltaTime));

        Run(static () => BehaviourLists.PendingStart.ForEach(static b => b.RunStart()));
        while (Time.TryBeginFixedStep())
        {
            try
            {
                Run(static () => BehaviourLists.FixedUpdate.ForEach(static b => b.RunFixedUpdate()));
                Run(static () => PhysicsWorld2D.Step(Time.fixedDeltaTime));
                Run(PhysicsWorld2D.ReportContacts);
                Run(static () => PhysicsWorld3D.Step(Time.fixedDeltaTime));
                Run(PhysicsWorld3D.ReportContacts);
                Run(RoutineScheduler.ResumeAfterFixedStep);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        Run(static () => BehaviourLists.PendingStart.ForEach(static b => b.RunStart()));
        Run(static () => BehaviourLists.Update.ForEach(static b => b.RunUpdate()));
        Run(RoutineScheduler.ResumeAfterUpdate);
        Run(static () => Tweening.Tweens.Step(Time.deltaTime));
        Run(Animator.StepAll);
        Run(ParticleSystem.StepAll);
        Run(static () => BehaviourLists.LateUpdate.ForEach(static b => b.RunLateUpdate()));

        Run(RenderPipeline.Layout);
        Run(VirtualCamera.DriveAll);
        Run(RendererVisibility.Check);
        Run(RenderPipeline.Render);
        Run(RoutineScheduler.ResumeAtEndOfFrame);
        Run(Destruction.RunDue);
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
    /// Starts a fresh world: destroys every object at once (their callbacks run), then clears
    /// pending work, time, scenes, layer names, loaded settings, the quit request, what scripts
    /// set on the screen, the random sequence (seeded afresh, as in a new process) and every
    /// subsystem's per-world state. The render backend in use and the display's size stay.
    /// </summary>
    public static void Reset()
    {
        MainThread.Claim();
        s_claimedThread = true;
        World.DestroyAll();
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

        InputFeed.Reset();
        PhysicsWorld2D.Reset();
        Physics2D.ResetSettings();
        PhysicsWorld3D.Reset();
        Physics.ResetSettings();
        Animator.ForgetAll();
        ParticleSystem.ForgetAll();
        RenderPipeline.Reset();
        TemplateShelf.Forget();
        Screen.ResetSettings();
        Random.SeedFromClock();
        GraphicRaycaster.ForgetAll();
        EventSystem.ForgetAll();
        LocationService.Reset();
    }

    /// <summary>The guard of every step of the frame, and of each piece of posted work inside its step.</summary>
    internal static void Run(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
