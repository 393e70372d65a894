namespace Engine;

/// <summary>Frame and fixed-step times. The loop advances them; scripts only read them.</summary>
public static class Time
{
    /// <summary>The shortest fixed step: below it a frame's fixed steps would take far longer than the frame.</summary>
    public const float MinimumFixedDeltaTime = 1e-4f;

    /// <summary>Fixed steps a frame takes at most; the frame's remaining scaled time is dropped.</summary>
    public const int MaximumFixedStepsPerFrame = 100;

    private static bool s_warnedOfDroppedSteps;
    private static int s_fixedStepsThisFrame;
    private static float s_fixedDeltaTime = 0.02f;
    private static float s_maximumDeltaTime = 0.3333333f;
    private static float s_timeScale = 1f;
    private static float s_deltaTime;

    // The clocks add up in double precision: a float sum of frame times rounds every frame to
    // its own spacing, which after hours makes the clocks run slow or fast and at last stop.
    private static double s_time;
    private static double s_unscaledTime;
    private static double s_fixedTime;
    private static double s_levelLoadTime;

    /// <summary>Scaled time of this frame; inside a fixed step it is the fixed step.</summary>
    public static float deltaTime => InFixedStep ? s_fixedDeltaTime : s_deltaTime;

    public static float unscaledDeltaTime { get; private set; }

    public static float fixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set
        {
            if (!(value >= MinimumFixedDeltaTime) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The fixed step must be a finite number of at least {MinimumFixedDeltaTime} seconds.");
            }
            s_fixedDeltaTime = value;
        }
    }

    public static float fixedUnscaledDeltaTime => s_timeScale > 0f ? s_fixedDeltaTime / s_timeScale : s_fixedDeltaTime;

    /// <summary>The largest time scale: beyond it one frame would take in more fixed steps and scaled time than a game can use.</summary>
    public const float MaxTimeScale = 100f;

    /// <summary>Factor from real to game time; 0 stops scaled time.</summary>
    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite, non-negative number.");
            }
            if (value > MaxTimeScale) throw new ArgumentOutOfRangeException(nameof(value), value, $"The time scale must be at most {MaxTimeScale:0}.");
            s_timeScale = value;
        }
    }

    /// <summary>Scaled time at the start of this frame; inside a fixed step the fixed time.</summary>
    public static float time => (float)CurrentTime;

    public static float unscaledTime => (float)s_unscaledTime;

    public static float fixedTime => (float)s_fixedTime;

    /// <summary>Sum of the unscaled frame times given to the loop, so explicit steps make it exact.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    public static float timeSinceLevelLoad => (float)(CurrentTime - s_levelLoadTime);

    public static int frameCount { get; private set; }

    /// <summary>Longest scaled frame time; longer frames are cut to it so fixed steps cannot pile up.</summary>
    public static float maximumDeltaTime
    {
        get => s_maximumDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum frame time must be positive.");
            s_maximumDeltaTime = value;
        }
    }

    internal static bool InFixedStep { get; set; }

    private static double CurrentTime => InFixedStep ? s_fixedTime : s_time;

    /// <summary>Accumulated scaled time not yet consumed by fixed steps.</summary>
    internal static float FixedAccumulator { get; set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f) || float.IsInfinity(unscaledDelta))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDelta), unscaledDelta, "A frame time must be a finite, non-negative number.");
        }
        frameCount++;
        unscaledDeltaTime = unscaledDelta;
        s_unscaledTime += unscaledDelta;
        s_deltaTime = Math.Min(unscaledDelta, s_maximumDeltaTime) * s_timeScale;
        s_time += s_deltaTime;
        FixedAccumulator += s_deltaTime;
        s_fixedStepsThisFrame = 0;
    }

    /// <summary>Takes one fixed step out of the accumulator when enough scaled time has gathered.</summary>
    internal static bool TryBeginFixedStep()
    {
        // A small tolerance keeps float sums such as 0.02 + 0.02 + 0.02 from missing a step.
        if (FixedAccumulator + s_fixedDeltaTime * 1e-4f < s_fixedDeltaTime) return false;
        if (++s_fixedStepsThisFrame > MaximumFixedStepsPerFrame)
        {
            FixedAccumulator = 0f;
            if (!s_warnedOfDroppedSteps)
            {
                s_warnedOfDroppedSteps = true;
                Debug.LogWarning($"A frame needed more than {MaximumFixedStepsPerFrame} fixed steps; the rest of its time is dropped (logged once).");
            }
            return false;
        }
        FixedAccumulator -= s_fixedDeltaTime;
        s_fixedTime += s_fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal static void EndFixedStep() => InFixedStep = false;

    internal static void MarkLevelLoaded() => s_levelLoadTime = s_time;

    internal static void Reset()
    {
        s_fixedDeltaTime = 0.02f;
        s_maximumDeltaTime = 0.3333333f;
        s_timeScale = 1f;
        s_deltaTime = 0f;
        s_time = 0d;
        s_levelLoadTime = 0d;
        unscaledDeltaTime = 0f;
        s_unscaledTime = 0d;
        s_fixedTime = 0d;
        frameCount = 0;
        InFixedStep = false;
        FixedAccumulator = 0f;
        s_fixedStepsThisFrame = 0;
        s_warnedOfDroppedSteps = false;
    }
}
