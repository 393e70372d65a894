/*
 * Checks when coroutines start, resume and stop by writing everything that happens into one
 * journal and comparing it with the expected lines. The host's update callbacks, the probe render
 * backend and the test routines all append to that list, usually with the frame count, so a single
 * comparison covers both order and frame number. A routine runs up to its first yield inside
 * StartCoroutine, in frame 0 before any Step; the tests then advance the engine by a chosen number
 * of frames. Several of them clear the journal midway, so that only lines from later frames count.
 */
using System.Collections;
using Engine.Tests.Rendering;

namespace Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    private readonly List<string> _journal = [];
    private readonly Host _host;

    public RoutineTests()
    {
        // Equals the frame length used in the fixed-step test, so that frame contains exactly one
        // fixed pass.
        Time.fixedDeltaTime = 0.05f;
        _host = new GameObject("host").AddComponent<Host>();
        // Until this assignment the host has an empty list of its own; sharing the test's list is
        // what puts its lines in order with the others.
        _host.Journal = _journal;
        RenderPipeline.backend = new ProbeBackend(() => _journal.Add("render"));
    }

    private sealed class Host : MonoBehaviour
    {
        public List<string> Journal { get; set; } = [];

        protected override void Update() => Journal.Add($"update {Time.frameCount}");

        protected override void LateUpdate() => Journal.Add($"late {Time.frameCount}");

        protected override void FixedUpdate() => Journal.Add("fixed");
    }

    /// <summary>
    /// Writes the label before each wait and an "end" line once the last wait is over. Started in
    /// frame 0 with a null wait and two repeats it gives "x 0", "x 1", "x end 2". The same wait
    /// object is yielded on each pass, and int.MaxValue repeats serve as a routine that does not
    /// end by itself.
    /// </summary>
    private IEnumerator Mark(string label, object? wait, int repeats = 1)
    {
        for (int i = 0; i < repeats; i++)
        {
            _journal.Add($"{label} {Time.frameCount}");
            yield return wait;
        }
        _journal.Add($"{label} end {Time.frameCount}");
    }

    [Fact]
    public void First_step_runs_inside_start_and_null_resumes_after_the_next_update()
    {
        _host.StartCoroutine(Mark("r", null));
        Step(2);
        // "r 0" comes from StartCoroutine itself; the null wait is then resumed between Update and
        // LateUpdate of frame 1.
        Assert.Equal(["r 0", "update 1", "r end 1", "late 1", "render", "update 2", "late 2", "render"], _journal);
    }

    [Fact]
    public void End_of_frame_and_fixed_step_waits_resume_in_their_passes()
    {
        _host.StartCoroutine(Mark("eof", new WaitForEndOfFrame()));
        _host.StartCoroutine(Mark("fix", new WaitForFixedUpdate()));
        // Drops the "eof 0" and "fix 0" lines written at the start, leaving only the order within
        // the frame.
        _journal.Clear();
        EngineLoop.Step(0.05f);
        Assert.Equal(["fixed", "fix end 1", "update 1", "late 1", "render", "eof end 1"], _journal);
    }

    [Theory]
    [InlineData(1f, 0.25f, 1f, 4)]    // resumes on the first frame whose time reaches the target
    [InlineData(1f, 0.3f, 1f, 4)]
    [InlineData(0f, 0.25f, 1f, 1)]    // zero seconds still waits for the next frame
    [InlineData(0.5f, 0.25f, 0.5f, 4)] // half speed doubles the frames
    public void WaitForSeconds_counts_scaled_time(float seconds, float frame, float timeScale, int resumeFrame)
    {
        Time.timeScale = timeScale;
        _host.StartCoroutine(Mark("w", new WaitForSeconds(seconds)));
        // With frames of 0.3 the wait stands at 0.9 after three and passes 1 in the fourth. At
        // half speed a 0.25 frame counts as 0.125, so 0.5 seconds take four frames.
        Step(6, frame);
        Assert.Contains($"w end {resumeFrame}", _journal);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_realtime_ones()
    {
        Time.timeScale = 0f;
        _host.StartCoroutine(Mark("scaled", new WaitForSeconds(0.1f)));
        _host.StartCoroutine(Mark("real", new WaitForSecondsRealtime(0.5f)));
        // Ten frames of 0.1 add nothing to scaled time, while the realtime wait of 0.5 is over in
        // frame 5.
        Step(10, 0.1f);
        Assert.DoesNotContain(_journal, l => l.StartsWith("scaled end"));
        Assert.Contains("real end 5", _journal);
    }

    private IEnumerator Outer()
    {
        _journal.Add($"outer {Time.frameCount}");
        // A yielded enumerator runs as part of this routine: "inner 0" falls in the same frame as
        // "outer 0", and control comes back here in frame 1, as soon as Inner ends.
        yield return Inner();
        _journal.Add($"outer after inner {Time.frameCount}");
        // StartCoroutine writes "other 1" at once. This routine then waits for the other one to
        // end and continues in that same frame, 3.
        yield return _host.StartCoroutine(Mark("other", null, 2));
        _journal.Add($"outer after other {Time.frameCount}");
    }

    private IEnumerator Inner()
    {
        _journal.Add($"inner {Time.frameCount}");
        yield return null;
        _journal.Add($"inner end {Time.frameCount}");
    }

    [Fact]
    public void Nested_enumerators_run_inline_and_a_yielded_routine_is_awaited()
    {
        _host.StartCoroutine(Outer());
        Step(4);
        Assert.Equal(["outer 0", "inner 0", "inner end 1", "outer after inner 1", "other 1", "other 2", "other end 3", "outer after other 3"],
            _journal.Where(l => !l.StartsWith("update") && !l.StartsWith("late") && l != "render"));
    }

    /// <summary>
    /// Exposes Complete, so that a test decides when, and on which thread, the operation finishes.
    /// </summary>
    private sealed class Operation : AsyncOperation
    {
        public void Finish() => Complete();
    }

    [Fact]
    public void Async_operation_wait_resumes_the_frame_after_it_completes()
    {
        var operation = new Operation();
        int completions = 0;
        operation.completed += _ => completions++;
        _host.StartCoroutine(Mark("op", operation));
        Step(2);
        Assert.DoesNotContain(_journal, l => l.StartsWith("op end"));
        // Called between frames 2 and 3, so frame 3 is the first in which the routine can resume.
        operation.Finish();
        Step();
        Assert.Contains("op end 3", _journal);
        Assert.Equal(1, completions);
        operation.completed += _ => completions++; // late subscribers hear it at once
        Assert.Equal(2, completions);
        Assert.True(operation.isDone);
        Assert.Equal(1f, operation.progress);
    }

    [Fact]
    public void Completion_from_another_thread_is_delivered_on_the_main_thread()
    {
        var operation = new Operation();
        bool? onMain = null;
        // Stays null if the callback is never called, which the final assertion rejects as well.
        operation.completed += _ => onMain = MainThread.IsMainThread;
        var worker = new Thread(operation.Finish);
        worker.Start();
        // Once Join returns, Finish has run to its end. The isDone check below therefore shows a
        // completion waiting for the main thread's next frame, not a worker that is still busy.
        worker.Join();
        Assert.False(operation.isDone);
        Step();
        Assert.True(operation.isDone);
        Assert.True(onMain);
    }

    private sealed class Until(Func<bool> condition) : CustomYieldInstruction
    {
        public override bool keepWaiting => !condition();
    }

    [Fact]
    public void Custom_instruction_is_checked_each_frame()
    {
        bool open = false;
        _host.StartCoroutine(Mark("c", new Until(() => open)));
        Step(3);
        // Set after frame 3, so the check in frame 4 is the first to see it.
        open = true;
        Step(2);
        Assert.Contains("c end 4", _journal);
    }

    [Fact]
    public void Routines_stop_one_by_one_all_at_once_on_destroy_and_on_deactivation_but_not_on_disable()
    {
        // Kept in a variable because this routine is stopped through its enumerator, while the
        // other is stopped through the Coroutine handle.
        IEnumerator forever = Mark("e", null, int.MaxValue);
        Coroutine a = _host.StartCoroutine(Mark("a", null, int.MaxValue));
        _host.StartCoroutine(forever);
        Step();
        _host.StopCoroutine(a);
        _host.StopCoroutine(forever);
        _journal.Clear();
        Step();
        Assert.DoesNotContain(_journal, l => l.StartsWith("a ") || l.StartsWith("e "));

        _host.StartCoroutine(Mark("b", null, int.MaxValue));
        _host.enabled = false;
        Step();
        Assert.Contains("b 2", _journal);
        _host.enabled = true;

        _host.StopAllCoroutines();
        _journal.Clear();
        Step();
        Assert.DoesNotContain(_journal, l => l.StartsWith("b "));

        _host.StartCoroutine(Mark("d", null, int.MaxValue));
        // Switching back on before the next frame shows that deactivation ends the routine for
        // good instead of pausing it.
        _host.gameObject.SetActive(false);
        _host.gameObject.SetActive(true);
        _journal.Clear();
        Step();
        Assert.DoesNotContain(_journal, l => l.StartsWith("d "));

        _host.StartCoroutine(Mark("x", null, int.MaxValue));
        Object.Destroy(_host);
        Step();
        // Lines written in the frame that carries out the destruction do not matter; only the
        // following frame has to be silent.
        _journal.Clear();
        Step();
        Assert.DoesNotContain(_journal, l => l.StartsWith("x "));
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error()
    {
        _host.gameObject.SetActive(false);
        _host.StartCoroutine(Mark("r", null));
        // Mark would have written "r 0" immediately, so an empty journal proves that the routine
        // was not even begun.
        Assert.Empty(_journal);
        Assert.Contains(LoggedOf(LogType.Error), m => m.Contains("inactive"));
    }

    private IEnumerator Failing()
    {
        _journal.Add("failing");
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private IEnumerator WaitFor(Coroutine other)
    {
        yield return other;
        _journal.Add($"waiter {Time.frameCount}");
    }

    [Fact]
    public void Exception_stops_only_that_routine_and_is_logged()
    {
        Coroutine failing = _host.StartCoroutine(Failing());
        _host.StartCoroutine(WaitFor(failing));
        _host.StartCoroutine(Mark("other", null, 3));
        Step(3);
        Assert.Contains("other end 3", _journal);
        // Failing throws when it resumes in frame 1, and its waiter is released in that same frame
        // rather than left hanging.
        Assert.Contains("waiter 1", _journal);
        Assert.Contains(Logged, l => l.Type == LogType.Exception && l.Message.Contains("routine failed"));
        Assert.Contains("update 3", _journal);
    }
}
