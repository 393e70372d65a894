using Engine;

namespace AppFramework;

/// <summary>
/// Runs callbacks on the main thread after a delay, a number of times or endlessly, counted
/// in unscaled time. <see cref="addSchedule"/> may be called from any thread; it is how other
/// threads hand work to the main thread.
/// </summary>
public sealed class TimerManager : MonoBehaviour
{
    // Newest entry first; the walk goes oldest first. Guarded by _lock, which is never held
    // while a callback runs.
    private readonly List<TimerSchedule> _schedules = [];
    private readonly object _lock = new();

    public static TimerManager? Instanse { get; private set; }

    internal int ScheduleCount
    {
        get
        {
            lock (_lock) return _schedules.Count;
        }
    }

    public TimerSchedule addSchedule(float interval, int count, ScheduleCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var schedule = new TimerSchedule(interval, count, callback);
        lock (_lock) _schedules.Insert(0, schedule);
        return schedule;
    }

    protected override void Awake() => Instanse = this;

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        Instanse = null;
    }

    protected override void Update() => Walk(Time.unscaledDeltaTime);

    /// <summary>
    /// Visits every entry once, oldest first. Entries are addressed by their distance from
    /// the oldest end, which insertions at the front never move, so an entry added meanwhile
    /// (by a callback or another thread) is neither skipped nor visited twice. Entries added
    /// while the walk visits the ones it started with are visited in this frame too; the
    /// entries those add wait for the next frame, so a callback that re-schedules itself
    /// cannot keep the walk going forever.
    /// </summary>
    private void Walk(float frameTime)
    {
        int visited = 0;
        int end;
        lock (_lock) end = _schedules.Count;
        bool extended = false;
        while (true)
        {
            TimerSchedule schedule;
            lock (_lock)
            {
                if (visited >= end)
                {
                    if (extended) return;
                    extended = true;
                    end = _schedules.Count;
                    if (visited >= end) return;
                }
                int position = _schedules.Count - 1 - visited;
                schedule = _schedules[position];
                if (schedule.count == 0)
                {
                    _schedules.RemoveAt(position);
                    end--;
                    continue;
                }
            }
            visited++;
            schedule.elapsed += frameTime;
            if (schedule.elapsed < schedule.interval) continue;
            float sinceLast = schedule.elapsed - schedule.lastRemainder;
            schedule.elapsed -= schedule.interval;
            schedule.lastRemainder = schedule.elapsed;
            if (schedule.count > 0) schedule.count--;
            schedule.callback(sinceLast);
        }
    }
}
