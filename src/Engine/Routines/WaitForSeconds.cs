namespace Engine;

/// <summary>Waits the given number of seconds of scaled time; a time scale of 0 holds the routine.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    internal float Seconds { get; } = seconds;
}
