namespace Engine.Tests.Events;

public class PersistentEventTests : EngineTest
{
    public class Target : MonoBehaviour
    {
        public List<string> Calls { get; } = [];

        public void Ping() => Calls.Add("Ping");

        public void Take(int value) => Calls.Add($"Take {value}");

        public void Fail() => throw new InvalidOperationException("target failed");
    }

    [Fact]
    public void Persistent_calls_run_before_listeners_and_each_runs_in_the_order_added()
    {
        var target = new GameObject("t").AddComponent<Target>();
        var calls = target.Calls;
        var e = new PersistentEvent<int>();
        e.AddListener(v => calls.Add($"first {v}"));
        e.AddPersistentListener(target, nameof(Target.Take));
        e.AddListener(v => calls.Add($"second {v}"));
        e.AddPersistentListener(target, nameof(Target.Ping));

        e.Invoke(7);

        Assert.Equal(["Take 7", "Ping", "first 7", "second 7"], calls);
        Assert.Equal(2, e.GetPersistentEventCount());
        Assert.Same(target, e.GetPersistentTarget(0));
        Assert.Equal("Ping", e.GetPersistentMethodName(1));
    }

    [Fact]
    public void A_throwing_listener_or_call_is_logged_and_the_rest_still_run()
    {
        var target = new GameObject("t").AddComponent<Target>();
        var calls = target.Calls;
        var e = new PersistentEvent();
        e.AddPersistentListener(target, nameof(Target.Fail));
        e.AddPersistentListener(target, "Missing");
        e.AddPersistentListener(target, nameof(Target.Ping));
        e.AddListener(() => throw new InvalidOperationException("listener failed"));
        e.AddListener(() => calls.Add("after"));

        e.Invoke();

        Assert.Equal(["Ping", "after"], calls);
        var errors = LoggedOf(LogType.Exception).ToList();
        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, m => m.Contains("target failed"));
        Assert.Contains(errors, m => m.Contains("Missing"));
        Assert.Contains(errors, m => m.Contains("listener failed"));
    }

    [Fact]
    public void Removing_takes_the_first_equal_listener_and_changes_made_during_an_invocation_wait_for_the_next()
    {
        var calls = new List<string>();
        var e = new PersistentEvent<string>();
        Action<string> a = v => calls.Add("a " + v);
        Action<string> late = v => calls.Add("late " + v);
        e.AddListener(a);
        e.AddListener(v =>
        {
            calls.Add("b " + v);
            e.RemoveListener(a);
            e.AddListener(late);
        });
        e.AddListener(a);

        e.Invoke("1");
        e.Invoke("2");
        e.RemoveAllListeners();
        e.Invoke("3");

        Assert.Equal(["a 1", "b 1", "a 1", "b 2", "a 2", "late 2"], calls);
    }

    [Fact]
    public void An_event_object_argument_reaches_listeners_and_calls_and_a_destroyed_target_is_logged()
    {
        var target = new GameObject("t").AddComponent<Target>();
        var e = new PersistentEvent<Object?>();
        Object? received = null;
        e.AddListener(o => received = o);
        e.AddPersistentListener(target, nameof(Target.Ping));
        Object.DestroyImmediate(target.gameObject);

        e.Invoke(target);

        Assert.Same(target, received);
        Assert.Single(LoggedOf(LogType.Exception));
    }
}
