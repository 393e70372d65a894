namespace Engine;

internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    EndOfFrame,
    FixedStep,
    Routine,
    Operation,

    /// <summary>The awaited routine was stopped; go on at the next pass.</summary>
    Released,
}
