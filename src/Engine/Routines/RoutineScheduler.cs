/*
 * Starts coroutines and keeps the waiting ones in three queues, one for each point in the loop
 * where they may go on. Start runs a new routine at once; a wait puts it in a queue through one of
 * the Queue methods, and the matching Resume method later runs that queue through Pass. The queues
 * and one spare list are static and shared by all owners.
 */
using System.Collections;

namespace Engine;

/// <summary>Files waiting routines by the loop pass that may resume them.</summary>
internal static class RoutineScheduler
{
    private static List<Coroutine> s_afterUpdate = [];
    private static List<Coroutine> s_afterFixedStep = [];
    private static List<Coroutine> s_endOfFrame = [];
    private static List<Coroutine> s_spare = [];

    public static Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.Exists() || owner.IsBeingDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            // Callers get an already finished handle instead of null.
            return Coroutine.Finished();
        }
        var coroutine = new Coroutine(owner, routine);
        (owner.Routines ??= []).Add(coroutine);
        coroutine.Resume();
        return coroutine;
    }

    public static void QueueAfterUpdate(Coroutine routine) => s_afterUpdate.Add(routine);

    public static void QueueAfterFixedStep(Coroutine routine) => s_afterFixedStep.Add(routine);

    public static void QueueEndOfFrame(Coroutine routine) => s_endOfFrame.Add(routine);

    public static void ResumeAfterUpdate() => Pass(ref s_afterUpdate, static r => r.IsReadyAfterUpdate());

    public static void ResumeAfterFixedStep() => Pass(ref s_afterFixedStep, static _ => true);

    public static void ResumeAtEndOfFrame() => Pass(ref s_endOfFrame, static _ => true);

    /// <summary>
    /// Resumes the ready routines of one queue. Routines that wait again during the pass land in
    /// a fresh queue, so none runs twice in one pass.
    /// </summary>
    private static void Pass(ref List<Coroutine> queue, Func<Coroutine, bool> isReady)
    {
        List<Coroutine> current = queue;
        // Swapped before the loop, because a resumed routine may queue itself again, and adding to
        // the list being enumerated would throw.
        queue = s_spare;
        try
        {
            foreach (Coroutine routine in current)
            {
                // Finished routines leave the queue only here, by not being carried over.
                if (routine.IsFinished) continue;
                if (isReady(routine)) routine.Resume();
                else queue.Add(routine);
            }
        }
        finally
        {
            current.Clear();
            // The emptied list serves the next pass, whichever queue that is, so passes allocate
            // no new lists.
            s_spare = current;
        }
    }

    public static void Reset()
    {
        s_afterUpdate.Clear();
        s_afterFixedStep.Clear();
        s_endOfFrame.Clear();
        s_spare.Clear();
    }
}
