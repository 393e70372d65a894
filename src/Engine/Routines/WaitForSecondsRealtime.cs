namespace Engine;

/// <summary>Waits the given number of seconds of unscaled time, counted from the first check.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : CustomYieldInstruction
{
    private float _waitUntil = -1f;

    public float waitTime { get; set; } = seconds;

    public override bool keepWaiting
    {
        get
        {
            if (_waitUntil < 0f) _waitUntil = Time.realtimeSinceStartup + waitTime;
            if (Time.realtimeSinceStartup < _waitUntil) return true;
            Reset();
            return false;
        }
    }

    /// <summary>Lets the same instance be yielded again.</summary>
    public override void Reset() => _waitUntil = -1f;
}
