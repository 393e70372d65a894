namespace AppFramework;

/// <summary>One callback of the timer manager, owned by its list.</summary>
public sealed class TimerSchedule
{
    public TimerSchedule(float interval, int count, ScheduleCallback callback)
    {
        this.interval = interval;
        this.count = count;
        this.callback = callback;
    }

    /// <summary>Seconds between firings; 0 or less fires on every frame.</summary>
    public float interval;

    /// <summary>Firings still to come: counts down when positive, 0 is finished, negative is endless.</summary>
    public int count;

    /// <summary>Unscaled seconds gathered toward the next firing.</summary>
    public float elapsed;

    /// <summary>What <see cref="elapsed"/> was set to at the last firing.</summary>
    public float lastRemainder;

    public ScheduleCallback callback;
}
