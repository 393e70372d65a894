namespace Engine.Tests.Diagnostics;

public sealed class LogListenerTests : IDisposable
{
    private readonly List<(string Condition, string Stack, LogType Type, int Thread)> _main = [];
    private readonly List<(string Condition, string Stack, LogType Type, int Thread)> _threaded = [];

    public LogListenerTests()
    {
        MainThread.Claim();
        Application.logMessageReceived += OnMain;
        Application.logMessageReceivedThreaded += OnThreaded;
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnMain;
        Application.logMessageReceivedThreaded -= OnThreaded;
    }

    private void OnMain(string condition, string stack, LogType type)
    {
        lock (_main) _main.Add((condition, stack, type, Environment.CurrentManagedThreadId));
    }

    private void OnThreaded(string condition, string stack, LogType type)
    {
        lock (_threaded) _threaded.Add((condition, stack, type, Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void Main_thread_lines_reach_both_listeners_with_their_level()
    {
        Debug.Log("plain");
        Debug.LogWarning(null);
        Debug.LogError(new Vector3(1.5f, 0f, 0f));
        Debug.LogFormat("{0} of {1:F2}", 3, 2.25f);
        Debug.LogWarningFormat("w{0}", 1);
        Debug.LogErrorFormat("e{0}", 2);

        (string, LogType)[] expected =
        [
            ("plain", LogType.Log), ("Null", LogType.Warning), ("(1.50, 0.00, 0.00)", LogType.Error),
            ("3 of 2.25", LogType.Log), ("w1", LogType.Warning), ("e2", LogType.Error),
        ];
        Assert.Equal(expected, _main.Select(e => (e.Condition, e.Type)));
        Assert.Equal(expected, _threaded.Select(e => (e.Condition, e.Type)));
    }

    [Fact]
    public void Errors_carry_the_callers_stack_and_exceptions_their_own()
    {
        Debug.LogError("bad");
        string stack = _main.Single().Stack;
        Assert.Contains(nameof(Errors_carry_the_callers_stack_and_exceptions_their_own), stack);
        Assert.DoesNotContain("Engine.Debug.", stack);

        _main.Clear();
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            Debug.LogException(e);
        }
        var entry = _main.Single();
        Assert.Equal(LogType.Exception, entry.Type);
        Assert.Equal("InvalidOperationException: boom", entry.Condition);
        Assert.Contains(nameof(Errors_carry_the_callers_stack_and_exceptions_their_own), entry.Stack);
    }

    [Fact]
    public void A_line_of_any_level_carries_the_callers_stack_as_its_level_does_unless_it_is_left_out()
    {
        Debug.LogFormat(LogType.Error, LogOption.None, "e{0}", 1);
        Debug.LogFormat(LogType.Error, LogOption.NoStacktrace, "e{0}", 2);
        Debug.LogFormat(LogType.Warning, LogOption.None, "w{0}", 3);

        Assert.Equal([("e1", LogType.Error), ("e2", LogType.Error), ("w3", LogType.Warning)], _main.Select(e => (e.Condition, e.Type)));
        Assert.Contains(nameof(A_line_of_any_level_carries_the_callers_stack_as_its_level_does_unless_it_is_left_out), _main[0].Stack);
        Assert.Equal(["", ""], _main.Skip(1).Select(e => e.Stack));
    }

    [Fact]
    public void Lines_from_another_thread_are_heard_only_by_the_threaded_listener_on_that_thread()
    {
        int workerId = 0;
        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            Debug.LogWarning("from worker");
        });
        worker.Start();
        worker.Join();

        Assert.Empty(_main);
        var entry = Assert.Single(_threaded);
        Assert.Equal("from worker", entry.Condition);
        Assert.Equal(workerId, entry.Thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, workerId);
    }

    [Fact]
    public void A_failing_listener_does_not_silence_the_others()
    {
        Application.LogCallback failing = (_, _, _) => throw new InvalidOperationException("listener");
        Application.logMessageReceived += failing;
        try
        {
            Debug.Log("still heard");
        }
        finally
        {
            Application.logMessageReceived -= failing;
        }
        Assert.Equal("still heard", Assert.Single(_main).Condition);
    }
}
