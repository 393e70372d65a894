using System.Collections;

namespace AppFramework;

/// <summary>
/// One guard over every routine of a start-up. Nested routines (yielded enumerators) run inside
/// the routine that yields them, like calls, as the engine runs them; the first failure in any
/// of them goes to one handler instead of the engine's log and trips the guard, and a tripped
/// guard ends each of its routines before its next step, the callers up the stack of the failed
/// one included.
/// </summary>
internal sealed class RoutineGuard(Action<Exception> fail)
{
    private bool _tripped;

    public IEnumerator Run(IEnumerator routine)
    {
        var calls = new Stack<IEnumerator>();
        calls.Push(routine);
        while (calls.Count > 0)
        {
            if (_tripped)
            {
                End(calls);
                yield break;
            }
            IEnumerator top = calls.Peek();
            object? current;
            try
            {
                if (!top.MoveNext())
                {
                    calls.Pop();
                    continue;
                }
                current = top.Current;
            }
            catch (Exception e)
            {
                calls.Pop();
                End(calls);
                if (!_tripped)
                {
                    _tripped = true;
                    fail(e);
                }
                yield break;
            }
            if (current is IEnumerator nested) calls.Push(nested);
            else yield return current;
        }
    }

    // The routines still open end here, so their own clean-up (a request's disposal) runs.
    private static void End(Stack<IEnumerator> calls)
    {
        foreach (IEnumerator open in calls) (open as IDisposable)?.Dispose();
        calls.Clear();
    }
}
