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

    private int _state = Created;
    private object? _current;

    public float time { get; } = time;

    public Action action { get; } = action;

    public object? Current => _current;

    public bool MoveNext()
    {
        switch (_state)
        {
            case Waiting:
                _state = Finished;
                action();
                return false;
            case Created:
                _state = Finished;
                _current = new WaitForSeconds(time);
                _state = Waiting;
                return true;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A timer routine cannot be restarted.");
}
