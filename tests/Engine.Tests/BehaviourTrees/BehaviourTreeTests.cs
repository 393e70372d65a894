/*
 * Drives behaviour trees with scripted leaves and checks the order of their callbacks. Some tests
 * start and tick a tree directly; others put it on a BehaviourTreeRunner and advance the engine
 * with Step, so the component does the starting and ticking. Either way the leaves write to one
 * static journal, which tests compare with an expected list and clear between phases to look at
 * later steps alone.
 */
namespace Engine.Tests.BehaviourTrees;

public class BehaviourTreeTests : EngineTest
{
    private const TaskStatus S = TaskStatus.Success, F = TaskStatus.Failure, R = TaskStatus.Running, I = TaskStatus.Inactive;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this removes what an earlier
    /// case left in the static journal.
    /// </summary>
    public BehaviourTreeTests() => ScriptedTask.Journal.Clear();

    private static ScriptedTask T(string label, params TaskStatus[] results) => new(label, results);

    /// <summary>Root status of each tick, and the leaf steps of those ticks (a finished tree restarts).</summary>
    public static TheoryData<string, Func<BehaviourTask>, int, TaskStatus[], string> Trees => new()
    {
        { "sequence runs until a child fails", () => new SequenceTask(T("a"), T("b", F), T("c")), 1, [F],
            "a.Start a.Update a.End b.Start b.Update b.End" },
        { "sequence resumes its running child", () => new SequenceTask(T("a", R, S), T("b")), 2, [R, S],
            "a.Start a.Update | a.Update a.End b.Start b.Update b.End" },
        { "selector stops at the first success", () => new SelectorTask(T("a", F), T("b"), T("c")), 1, [S],
            "a.Start a.Update a.End b.Start b.Update b.End" },
        { "selector fails when all fail, inactive counting as failure", () => new SelectorTask(T("a", F), T("b", I)), 1, [F],
            "a.Start a.Update a.End b.Start b.Update b.End" },
        { "parallel waits for all", () => new ParallelTask(T("a", R, S), T("b")), 2, [R, S],
            "a.Start a.Update b.Start b.Update b.End | a.Update a.End" },
        { "parallel stops the others when one fails", () => new ParallelTask(T("a", R), T("b", R, F)), 2, [R, F],
            "a.Start a.Update b.Start b.Update | a.Update b.Update b.End a.End" },
        { "inverter swaps success and failure", () => new InverterTask(T("a", S, F)), 2, [F, S],
            "a.Start a.Update a.End | a.Start a.Update a.End" },
        { "repeater runs its child once per tick, count times", () => new RepeaterTask(T("a")) { count = 2 }, 2, [R, S],
            "a.Start a.Update a.End | a.Start a.Update a.End" },
        { "repeater ends on failure when asked", () => new RepeaterTask(T("a", S, F)) { endOnFailure = true }, 2, [R, F],
            "a.Start a.Update a.End | a.Start a.Update a.End" },
    };

    /// <summary>
    /// Each row gives a factory, so the tasks and their script positions come into being inside the
    /// case that uses them. In the row "parallel stops the others when one fails", b fails on tick
    /// 2 and ends first, then the still running a is ended, giving "a.Update b.Update b.End a.End".
    /// </summary>
    [Theory]
    [MemberData(nameof(Trees))]
    public void Composites_and_decorators_run_their_children(string scenario, Func<BehaviourTask> root, int ticks, TaskStatus[] statuses, string steps)
    {
        _ = scenario;
        var tree = new BehaviourTree(root());
        tree.Start(new GameObject("owner"));
        var seen = new List<TaskStatus>();
        var journal = new List<string>();
        for (int i = 0; i < ticks; i++)
        {
            ScriptedTask.Journal.Clear();
            tree.Tick();
            seen.Add(tree.Root.Status);
            // Notices of completion and restart are left out, so the expected steps of a tree that
            // finishes and runs again stay limited to start, update and end.
            journal.Add(string.Join(" ", ScriptedTask.Journal.Where(s => !s.EndsWith(".Complete", StringComparison.Ordinal) && !s.EndsWith(".Restart", StringComparison.Ordinal))));
        }
        Assert.Equal(statuses, seen);
        Assert.Equal(steps, string.Join(" | ", journal));
    }

    [Fact]
    public void Runner_wakes_then_ticks_once_per_frame_pauses_while_disabled_and_ends_with_its_object()
    {
        var go = new GameObject("critter");
        var runner = go.AddComponent<BehaviourTreeRunner>();
        runner.Tree = new BehaviourTree(T("a", R));
        Step(2);
        // Awake and Start come once, before the first update; the second frame adds only Update
        // and Late because the script keeps answering Running.
        Assert.Equal(["a.Awake", "a.Start", "a.Update", "a.Late", "a.Update", "a.Late"], ScriptedTask.Journal);
        Assert.Same(go, runner.Tree.Root.Owner);
        Assert.Same(go.transform, runner.Tree.Root.OwnerTransform);

        ScriptedTask.Journal.Clear();
        // Disabling and enabling record the two Pause steps, and the disabled frame adds no
        // update. The task is not started again afterwards but goes on; destroying the object then
        // ends, resets and destroys it, in that order.
        runner.enabled = false;
        Step();
        runner.enabled = true;
        Step();
        Object.DestroyImmediate(go);
        Assert.Equal(["a.Pause(True)", "a.Pause(False)", "a.Update", "a.Late", "a.End", "a.Reset", "a.Destroy"], ScriptedTask.Journal);
    }

    [Fact]
    public void A_completed_tree_tells_every_task_and_restarts_or_stays_done()
    {
        var go = new GameObject("o");
        var runner = go.AddComponent<BehaviourTreeRunner>();
        runner.Tree = new BehaviourTree(new SequenceTask(T("a")));
        Step();
        // The frame that completes the tree records Restart but no second Start, so the new run
        // waits for a later frame. No Late step appears, as the task had already ended in its
        // update.
        Assert.Equal(["a.Awake", "a.Start", "a.Update", "a.End", "a.Complete", "a.Restart"], ScriptedTask.Journal);

        ScriptedTask.Journal.Clear();
        var once = new GameObject("p").AddComponent<BehaviourTreeRunner>();
        once.restartWhenComplete = false;
        once.Tree = new BehaviourTree(T("b"));
        Step(3);
        // The runner on the first object is still alive and journals for a, so only the steps of b
        // count here. Three frames give b a single run, since its tree does not restart.
        Assert.Equal(["b.Awake", "b.Start", "b.Update", "b.End", "b.Complete"], ScriptedTask.Journal.Where(s => s.StartsWith('b')));
        Assert.True(once.Tree.IsComplete);
    }

    [Fact]
    public void Contact_messages_reach_the_running_tasks_only()
    {
        var running = T("a", R);
        var done = T("b");
        // The leaf b succeeds in the first tick while a keeps the parallel running, which leaves
        // one finished and one running task in a live tree.
        var tree = new BehaviourTree(new ParallelTask(running, done));
        tree.Start(new GameObject("o"));
        tree.Tick();
        ScriptedTask.Journal.Clear();
        tree.SendContact(ContactMessage.TriggerEnter2D, null);
        Assert.Equal(["a.TriggerEnter2D"], ScriptedTask.Journal);
    }

    [Fact]
    public void The_runner_hands_its_objects_contact_begins_and_ends_to_the_tree()
    {
        var go = new GameObject("critter");
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        var runner = go.AddComponent<BehaviourTreeRunner>();
        runner.Tree = new BehaviourTree(T("a", R));
        Step(1, 0.02f); // the task runs from the first tick on
        var zone = new GameObject("zone");
        zone.AddComponent<CircleCollider2D>().isTrigger = true;
        Step(1, 0.02f);
        // No step follows, so the exit has to be delivered as the collider is disabled.
        zone.GetComponent<Collider2D>()!.enabled = false;

        Assert.Equal(["a.TriggerEnter2D", "a.TriggerExit2D"], ScriptedTask.Journal.Where(s => s.Contains("Trigger", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_update_that_throws_is_logged_and_fails()
    {
        var tree = new BehaviourTree(new SelectorTask(new ThrowingTask(), T("b")));
        tree.Start(new GameObject("o"));
        tree.Tick();
        // The selector moves on only after a failure, so success here shows that the exception
        // became a failure of the first child and that b ran.
        Assert.Equal(TaskStatus.Success, tree.Root.Status);
        Assert.Contains(LoggedOf(LogType.Exception), m => m.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Trees_refuse_a_task_twice_and_a_decorator_without_one_child()
    {
        var a = T("a");
        Assert.Contains("appears twice", Assert.Throws<ArgumentException>(() => new BehaviourTree(new SequenceTask(a, a))).Message);
        Assert.Contains("exactly one child", Assert.Throws<ArgumentException>(() => new BehaviourTree(new InverterTask())).Message);
    }

    [Fact]
    public void A_copy_of_an_object_builds_its_own_tree_from_the_source()
    {
        var source = new BehaviourTreeAsset(BehaviourTreeDescription.Parse(Json(
            """{ "root": { "type": "Engine.Tests.BehaviourTrees.ScriptedTask", "fields": { "Label": "x" } } }""")), (_, _) => null);
        var go = new GameObject("o");
        go.AddComponent<BehaviourTreeRunner>().source = source;
        Step();
        // The step before this lets the source object build its tree, so the copy is made while a
        // live tree exists and must not take it over.
        var copy = Object.Instantiate(go);
        Step();
        BehaviourTree original = go.GetComponent<BehaviourTreeRunner>()!.Tree!;
        BehaviourTree copied = copy.GetComponent<BehaviourTreeRunner>()!.Tree!;
        Assert.NotSame(original, copied);
        Assert.Same(copy, copied.Root.Owner);
    }

    private static byte[] Json(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private sealed class ThrowingTask : ActionTask
    {
        public override TaskStatus OnUpdate() => throw new InvalidOperationException("broken");
    }
}
