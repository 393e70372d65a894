using System.Collections;

namespace AppFramework;

/// <summary>
/// Runs a routine whose nested routines (yielded enumerators) run inside it like calls, as the
/// engine runs them, but hands the first failure of any of them to one handler instead of the
/// engine's log: the start-up turns every failure into its own error, wherever it happens.
/// </summary>
internal static class GuardedRoutine
{
    public static IEnumerator Run(IEnumerator routine, Action<Exception> fail)
    {
        var calls = new Stack<IEnumerator>();
        calls.Push(routine);
        while (calls.Count > 0)
        {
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
                // The callers still open end here: their own clean-up (a request's disposal) runs.
                calls.Pop();
                foreach (IEnumerator caller in calls) (caller as IDisposable)?.Dispose();
                fail(e);
                yield break;
            }
            if (current is IEnumerator nested) calls.Push(nested);
            else yield return current;
        }
    }
}
