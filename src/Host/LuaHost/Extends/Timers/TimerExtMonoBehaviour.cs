using AppFramework;
using Engine;

namespace Extends;

/// <summary>
/// The timers of one object: every frame update visits each record once, in the order they were
/// scheduled, and calls its Lua function, at most once per frame, with the seconds since its
/// previous call whenever its interval has been gathered.
/// </summary>
public sealed class TimerExtMonoBehaviour : MonoBehaviour
{
    public List<CountTimerInfo> mTimerList = [];

    public static TimerExtMonoBehaviour getTimerExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<TimerExtMonoBehaviour>(gameObject);

    /// <summary>Appends a timer; its first visit comes with the next frame update.</summary>
    public CountTimerInfo addSchedule(float second, int looptime, Lua.LuaFunction? func, bool isunscale)
    {
        var record = new CountTimerInfo(second, looptime, func, isunscale);
        mTimerList.Add(record);
        return record;
    }

    protected override void Update()
    {
        // Records that the calls append wait for the next frame.
        int count = mTimerList.Count;
        int i = 0;
        while (i < count)
        {
            CountTimerInfo record = mTimerList[i];
            if (record.looptime == 0)
            {
                record.func?.Dispose();
                mTimerList.RemoveAt(i);
                count--;
                continue;
            }
            i++;
            record.Countdown_time += record.isunscale ? Time.unscaledDeltaTime : Time.deltaTime;
            if (record.Countdown_time < record.second) continue;
            float total = record.Countdown_time;
            float previous = record.Last_Countdown_time;
            record.Countdown_time = record.Last_Countdown_time = total - record.second;
            if (record.looptime > 0) record.looptime--;
            Fire(record, total - previous);
        }
    }

    protected override void OnDestroy()
    {
        if (TimerManager.Instanse is { } timers && timers.Exists()) timers.addSchedule(0f, 1, disposeTimerFuncs);
    }

    // A failing function is logged and keeps its record; the records after it still run this frame.
    private static void Fire(CountTimerInfo record, float sinceLastCall)
    {
        if (record.func is not { IsAlive: true } function) return;
        try
        {
            function.Call((double)sinceLastCall);
        }
        catch (Exception e)
        {
            Debug.LogError($"A timer of {nameof(TimerExtMonoBehaviour)} failed: {e.Message}");
        }
    }

    /// <summary>Run by the timer manager once the component is gone: gives back the functions of the records it still held.</summary>
    private void disposeTimerFuncs(float elapsed)
    {
        foreach (CountTimerInfo record in mTimerList) record.func?.Dispose();
    }
}
