using System.Collections;
using Engine;

namespace BrevintaNS;

/// <summary>
/// A routine that waits <see cref="time"/> seconds of scaled game time, then runs
/// <see cref="action"/> once. A time scale of 0 holds it.
/// </summary>
public sealed class TimerRoutine(float time, Action action) : IEnumerator
{
    private const int Created = 0, Waiting = 1, Finished = -1;

    private int state = Created;
    private object? current;

    public float time { get; } = time;

    public Action action { get; } = action;

    public object? Current => current;

    public bool MoveNext()
    {
        switch (state)
        {
            case Waiting:
                state = Finished;
                action();
                return false;
            case Created:
                state = Finished;
                current = new WaitForSeconds(time);
                state = Waiting;
                return true;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A timer routine cannot be restarted.");
}
