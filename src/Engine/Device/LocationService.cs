namespace Engine;

/// <summary>
/// The device's location service. The desktop has none, so this stand-in plays a
/// <see cref="LocationTimeline"/> from each start; tests and the desktop set the timeline and the
/// user's switch.
/// </summary>
public static class LocationService
{
    private const float DefaultMeters = 10f;

    private static LocationTimeline s_timeline = LocationTimeline.NoDevice;
    private static bool s_started;
    private static bool s_refused;
    private static float s_startedAt;
    private static LocationInfo s_lastData;

    /// <summary>Whether the user allows location; off on the desktop unless set.</summary>
    public static bool isEnabledByUser { get; set; }

    /// <summary>What the service plays from its next start.</summary>
    public static LocationTimeline timeline
    {
        get => s_timeline;
        set => s_timeline = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The accuracy asked for by the latest start.</summary>
    public static float desiredAccuracyInMeters { get; private set; } = DefaultMeters;

    /// <summary>The update distance asked for by the latest start.</summary>
    public static float updateDistanceInMeters { get; private set; } = DefaultMeters;

    public static LocationServiceStatus status
    {
        get
        {
            if (s_refused) return LocationServiceStatus.Failed;
            if (!s_started) return LocationServiceStatus.Stopped;
            return Advance();
        }
    }

    /// <summary>The latest reading measured; kept after the service stops.</summary>
    public static LocationInfo lastData
    {
        get
        {
            if (s_started) Advance();
            return s_lastData;
        }
    }

    public static void Start() => Start(DefaultMeters, DefaultMeters);

    public static void Start(float desiredAccuracyInMeters) => Start(desiredAccuracyInMeters, DefaultMeters);

    public static void Start(float desiredAccuracyInMeters, float updateDistanceInMeters)
    {
        LocationService.desiredAccuracyInMeters = desiredAccuracyInMeters;
        LocationService.updateDistanceInMeters = updateDistanceInMeters;
        if (s_started) return;
        s_refused = !isEnabledByUser;
        if (s_refused) return;
        s_started = true;
        s_startedAt = Time.unscaledTime;
    }

    public static void Stop()
    {
        if (s_started) Advance();
        s_started = false;
        s_refused = false;
    }

    private static LocationServiceStatus Advance()
    {
        (LocationServiceStatus current, LocationInfo? reading) = s_timeline.StateAt(Time.unscaledTime - s_startedAt);
        if (reading is LocationInfo fix) s_lastData = fix;
        return current;
    }

    internal static void Reset()
    {
        s_timeline = LocationTimeline.NoDevice;
        s_started = false;
        s_refused = false;
        s_lastData = default;
        isEnabledByUser = false;
        desiredAccuracyInMeters = DefaultMeters;
        updateDistanceInMeters = DefaultMeters;
    }
}
