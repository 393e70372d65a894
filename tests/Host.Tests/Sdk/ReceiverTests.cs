/*
 * Checks the object that receives plugin callbacks: only one stays alive, and it passes logged
 * errors and exceptions on to the plugin as `reportError` calls. xUnit builds the class anew for
 * each test, so `_world` gives each one a live receiver and a simulated plugin, and `Dispose`
 * takes them down. A report needs both a live receiver and an existing bridge, so most tests call
 * `BrevintaSDK.getInstance()` first, then log, then read the calls the plugin recorded. Logging
 * reaches the plugin at once, without a frame step.
 */
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk;

public sealed class ReceiverTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts by object name, so a second receiver shows up even though `instance` still points to
    /// the first.
    /// </summary>
    private static int ReceiverObjects() =>
        Engine.Object.FindObjectsOfType<GameObject>().Count(go => go.name == BrevintaApiAndroid2Game.callbackObjectName);

    [Fact]
    public void The_receiver_is_one_persistent_object_named_for_the_plugin()
    {
        BrevintaCallbackBase receiver = Assert.IsType<BrevintaApiAndroid2Game>(BrevintaCallbackBase.instance);
        Assert.Equal("BrevintaCallbackManager", receiver.gameObject.name);
        Assert.Equal(1, ReceiverObjects());
        Engine.Object.DestroyImmediate(receiver.gameObject);
        Assert.Null(BrevintaCallbackBase.instance);
    }

    [Fact]
    public void A_second_receiver_warns_and_takes_its_own_object_away()
    {
        BrevintaCallbackBase? live = BrevintaCallbackBase.instance;

        BrevintaCallbackBase.initCallback();
        // The surplus object is still there in the frame that made it; one step lets its removal
        // take effect before the count.
        SdkWorld.Frames(1);

        Assert.Same(live, BrevintaCallbackBase.instance);
        Assert.Equal(1, ReceiverObjects());
        Assert.Single(_world.Lines(LogType.Warning), l => l.Contains("BrevintaCallbackManager", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_logged_while_a_second_receiver_is_still_on_its_way_out_is_reported_once()
    {
        // Without the bridge no report would be sent, and the single call expected below would be
        // missing.
        BrevintaSDK.getInstance();
        BrevintaCallbackBase.initCallback();
        _world.Plugin.ClearCalls();

        Debug.LogError("in the same frame");

        Assert.Single(_world.Plugin.CallsOf("reportError"));
    }

    [Fact]
    public void A_receiver_made_after_the_live_one_died_becomes_the_live_one()
    {
        // The live receiver has to be gone first, since a newcomer gives way to a live one, as the
        // tests above show.
        Engine.Object.DestroyImmediate(BrevintaCallbackBase.instance!.gameObject);
        BrevintaCallbackEditor editorReceiver = BrevintaCallbackEditor.getCallbackComponent();
        Assert.Same(editorReceiver, BrevintaCallbackBase.instance);
    }

    [Fact]
    public void Errors_and_exceptions_are_reported_to_the_plugin_once_the_bridge_exists()
    {
        Debug.LogError("before the bridge");
        BrevintaSDK.getInstance();
        _world.Plugin.ClearCalls();

        Debug.LogError("broken");
        Debug.LogException(new InvalidOperationException("bad state"));
        Debug.LogWarning("only a warning");
        Debug.Log("plain");

        // Four lines are logged after the clearing, but only the error and the exception become
        // reports; the warning and the plain line don't.
        IReadOnlyList<JavaCall> reports = _world.Plugin.CallsOf("reportError");
        Assert.Equal(2, reports.Count);
        string error = (string)reports[0].Arguments[0]!;
        Assert.StartsWith("ERROR: broken\n", error, StringComparison.Ordinal);
        Assert.EndsWith("|->EndReportError", error, StringComparison.Ordinal);
        // The stack part must name this test method, which shows that the trace of the logging
        // call itself is sent.
        Assert.Contains(nameof(Errors_and_exceptions_are_reported_to_the_plugin_once_the_bridge_exists), error, StringComparison.Ordinal);
        Assert.StartsWith("EXCEPTION: InvalidOperationException: bad state\n", (string)reports[1].Arguments[0]!, StringComparison.Ordinal);
    }

    [Fact]
    public void The_report_text_is_prefix_text_line_feed_stack_and_end_mark_capped_in_length()
    {
        Assert.Equal("ERROR: C\nS|->EndReportError", BrevintaCallbackBase.ReportText("ERROR: ", "C", "S"));
        // The text alone is 100,000 characters long; the cut is made before the end mark, so the
        // mark survives and counts towards the maximum.
        string huge = BrevintaCallbackBase.ReportText("ERROR: ", new string('x', 100_000), "S");
        Assert.Equal(BrevintaCallbackBase.MaxReportLength, huge.Length);
        Assert.EndsWith("|->EndReportError", huge, StringComparison.Ordinal);
        // Cut inside the stack trace: the text whole, the trace up to the room left.
        string cut = BrevintaCallbackBase.ReportText("ERROR: ", "C", new string('s', 100_000));
        // 9 is the length of "ERROR: " (7), "C" (1) and the line feed (1); 17 is the length of the
        // end mark. The trace gets what is left of the maximum.
        Assert.Equal("ERROR: C\n" + new string('s', BrevintaCallbackBase.MaxReportLength - 9 - 17) + "|->EndReportError", cut);
    }

    [Fact]
    public void A_flood_of_errors_leaves_the_plugin_only_its_latest_calls()
    {
        BrevintaSDK.getInstance();
        _world.Plugin.ClearCalls();

        // Each error makes one call, five more than the plugin keeps, so errors 1 to 5 fall out
        // and error 6 is the oldest left.
        for (int i = 1; i <= SimulatedBrevintaPlugin.KeptCalls + 5; i++) Debug.LogError("error " + i);

        IReadOnlyList<JavaCall> kept = _world.Plugin.Calls;
        Assert.Equal(SimulatedBrevintaPlugin.KeptCalls, kept.Count);
        Assert.StartsWith("ERROR: error 6\n", (string)kept[0].Arguments[0]!, StringComparison.Ordinal);
        Assert.StartsWith($"ERROR: error {SimulatedBrevintaPlugin.KeptCalls + 5}\n", (string)kept[^1].Arguments[0]!, StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_that_fails_is_dropped_without_a_log_line()
    {
        BrevintaSDK.getInstance();
        _world.Plugin.Fail("reportError", JavaFailure.Thrown);

        Debug.LogError("first");

        // The failing call is still recorded, so the attempt can be counted. The one error line is
        // the test's own: the failure adds neither an error nor an exception line.
        Assert.Single(_world.Plugin.CallsOf("reportError"));
        Assert.Single(_world.Lines(LogType.Error));
        Assert.Empty(_world.Lines(LogType.Exception));
    }

    [Fact]
    public void An_error_logged_while_reporting_is_not_reported_again()
    {
        BrevintaSDK.getInstance();
        // Put in place after the bridge exists, and wrapped around the plugin so that the calls
        // are still recorded there.
        JavaVM.Current = new ErrorLoggingVM(_world.Plugin);

        Debug.LogError("first");

        Assert.Single(_world.Plugin.CallsOf("reportError"));
        // The inner error is logged while the outer one is still being handed to the log's
        // handlers, so which is stored first depends on the order of the handlers; sorting removes
        // that.
        Assert.Equal(["first", "logged inside the report"], _world.Lines(LogType.Error).Order());
    }

    /// <summary>A Java machine whose calls log an error, as a failing native layer might.</summary>
    private sealed class ErrorLoggingVM(IJavaVM inner) : IJavaVM
    {
        public JavaObject FindClass(string className) => inner.FindClass(className);

        public void CallStatic(JavaObject javaClass, string methodName, object?[] args)
        {
            // Logs before passing the call on, in the middle of a report. A receiver without a
            // guard against re-entry would report this line too, and so on without end.
            Debug.LogError("logged inside the report");
            inner.CallStatic(javaClass, methodName, args);
        }

        public TResult CallStatic<TResult>(JavaObject javaClass, string methodName, object?[] args) => inner.CallStatic<TResult>(javaClass, methodName, args);

        public JavaObject NewObject(string className, object?[] args) => inner.NewObject(className, args);

        public JavaMethod GetMethod(JavaObject target, string methodName, string signature) => inner.GetMethod(target, methodName, signature);

        public void Call(JavaObject target, JavaMethod method, object?[] args) => inner.Call(target, method, args);

        public void Release(JavaObject handle) => inner.Release(handle);
    }

    [Fact]
    public void Errors_logged_on_another_thread_are_reported_from_that_thread()
    {
        BrevintaSDK.getInstance();
        _world.Plugin.ClearCalls();
        var worker = new Thread(() => Debug.LogError("from a worker"));
        worker.Start();
        // No frame is stepped after the join, so the report must have been made on the worker
        // itself, inside `LogError`.
        worker.Join();
        Assert.StartsWith("ERROR: from a worker", (string)Assert.Single(_world.Plugin.CallsOf("reportError")).Arguments[0]!, StringComparison.Ordinal);
    }

    [Fact]
    public void A_destroyed_receiver_stops_forwarding()
    {
        BrevintaSDK.getInstance();
        // The bridge stays in place, so the missing report can only come from the receiver being
        // gone.
        Engine.Object.DestroyImmediate(BrevintaCallbackBase.instance!.gameObject);
        _world.Plugin.ClearCalls();
        Debug.LogError("after");
        Assert.Empty(_world.Plugin.CallsOf("reportError"));
    }

    [Fact]
    public void The_facade_start_up_logs_its_lines_around_the_receiver_creation()
    {
        // The world starts with a live receiver; it is removed so that the one found at the end
        // must come from `StartUp`.
        Engine.Object.DestroyImmediate(BrevintaCallbackBase.instance!.gameObject);
        // A static value that outlives the test; `SdkWorld.Dispose` puts the former one back.
        BrevintaBase.PLUGIN_SDK_VERSION = "1.0.26";

        BrevintaAndroid.StartUp();

        Assert.Equal(["static BrevintaAndroid", "InitCallbackManager", "PluginSDK-version-1.0.26", "static BrevintaAndroid success"], _world.Lines());
        Assert.NotNull(BrevintaCallbackBase.instance);
    }
}
