/*
 * Runs an enumerator in steps, each going from one wait to the next. Resume advances the innermost
 * enumerator on a stack until it yields something that is not an enumerator; WaitFor then records
 * the wait and files the routine with the scheduler, or with the routine it waits for.
 * IsReadyAfterUpdate tests those recorded values in the after-Update pass. Running out, throwing
 * and Stop all lead to End, which lets the waiting routines go on.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A routine running on a behaviour. Yielded enumerators run nested inside it, like calls;
/// yielding another routine waits for that one to end.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();
    private List<Coroutine>? _waiters;

    internal Coroutine(MonoBehaviour? owner, IEnumerator enumerator)
    {
        Owner = owner;
        Enumerator = enumerator;
        _stack.Push(enumerator);
    }

    internal MonoBehaviour? Owner { get; }

    internal IEnumerator Enumerator { get; }

    internal bool IsFinished { get; private set; }

    internal RoutineWait Wait { get; private set; }

    internal float WaitUntil { get; private set; }

    /// <summary>
    /// The frame in which the current wait began; comparing it with the present frame keeps a
    /// routine from going on twice in one frame.
    /// </summary>
    internal int WaitSetFrame { get; private set; }

    internal AsyncOperation? AwaitedOperation { get; private set; }

    internal static Coroutine Finished()
    {
        // Marked finished directly, without End, as it has no owner or waiters; yielding it costs
        // one frame.
        var routine = new Coroutine(null, Array.Empty<object>().GetEnumerator());
        routine.IsFinished = true;
        return routine;
    }

    /// <summary>Runs the routine up to its next wait, which files it with the scheduler.</summary>
    internal void Resume()
    {
        while (!IsFinished)
        {
            IEnumerator top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                // An exception in a nested enumerator ends the whole routine: outer ones cannot
                // catch it, and waiters go on as after a normal end.
                End(resumeWaitersNow: true);
                return;
            }
            // The step just run may have stopped this very routine, which empties the stack, so
            // neither the stack nor the yielded value may be used.
            if (IsFinished) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    End(resumeWaitersNow: true);
                    return;
                }
                // The outer enumerator goes on at once, so returning from a nested one costs no
                // frame.
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            WaitFor(top.Current);
            return;
        }
    }

    private void WaitFor(object? yielded)
    {
        WaitSetFrame = Time.frameCount;
        AwaitedOperation = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                Wait = RoutineWait.ScaledTime;
                // At time 2.0 a wait of 0.5 gives 2.5; a wait of 0 still lasts until the next
                // frame.
                WaitUntil = Time.time + seconds.Seconds;
                RoutineScheduler.QueueAfterUpdate(this);
                break;
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                RoutineScheduler.QueueEndOfFrame(this);
                break;
            case WaitForFixedUpdate:
                Wait = RoutineWait.FixedStep;
                RoutineScheduler.QueueAfterFixedStep(this);
                break;
            // A finished routine would never wake its waiter, and one waiting on itself would
            // never end, so both fall to the default case.
            case Coroutine other when !other.IsFinished && other != this:
                Wait = RoutineWait.Routine;
                (other._waiters ??= []).Add(this);
                break;
            case AsyncOperation operation:
                Wait = RoutineWait.Operation;
                AwaitedOperation = operation;
                RoutineScheduler.QueueAfterUpdate(this);
                break;
            default:
                // null, a finished routine or any other value: the next frame.
                Wait = RoutineWait.NextFrame;
                RoutineScheduler.QueueAfterUpdate(this);
                break;
        }
    }

    /// <summary>Whether a routine filed for the after-Update pass may go on now.</summary>
    internal bool IsReadyAfterUpdate() => Wait switch
    {
        RoutineWait.Released => true,
        RoutineWait.NextFrame => WaitSetFrame < Time.frameCount,
        RoutineWait.ScaledTime => WaitSetFrame < Time.frameCount && Time.time >= WaitUntil,
        RoutineWait.Operation => WaitSetFrame < Time.frameCount && AwaitedOperation!.isDone,
        _ => false,
    };

    internal void Stop() => End(resumeWaitersNow: false);

    private void End(bool resumeWaitersNow)
    {
        if (IsFinished) return;
        IsFinished = true;
        _stack.Clear();
        AwaitedOperation = null;
        Owner?.Routines?.Remove(this);
        List<Coroutine>? waiters = _waiters;
        _waiters = null;
        if (waiters is null) return;
        foreach (Coroutine waiter in waiters)
        {
            // Stopping a waiter does not take it off this list, so it is skipped here.
            if (waiter.IsFinished) continue;
            if (resumeWaitersNow)
            {
                waiter.Resume();
            }
            else
            {
                // Released has no frame check, so the waiter is ready at the next after-Update
                // pass, even within this frame.
                waiter.Wait = RoutineWait.Released;
                RoutineScheduler.QueueAfterUpdate(waiter);
            }
        }
    }
}
