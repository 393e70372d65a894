/// <summary>
/// The steps of a character's steering: one whenever its interval of game time has gathered, or in
/// the next frame when one is asked for. A step knows the game time it stands for, the time since
/// the previous step, which an asked-for step does not stretch. A value, so that a copied character keeps its own.
/// </summary>
internal struct StepClock(float interval)
{
    private float _steerTimer;
    private float _sinceStep;

    /// <summary>Counts one frame; true when a step is due, with the game time since the previous step.</summary>
    public bool Tick(float deltaTime, out float stepTime)
    {
        _sinceStep += deltaTime;
        _steerTimer += deltaTime;
        stepTime = 0f;
        if (_steerTimer < interval) return false;
        _steerTimer = 0f;
        stepTime = _sinceStep;
        _sinceStep = 0f;
        return true;
    }

    /// <summary>The next frame runs a step.</summary>
    public void StepNext() => _steerTimer = interval;

    /// <summary>The next step comes once a whole interval has gathered.</summary>
    public void Restart() => _steerTimer = 0f;
}
