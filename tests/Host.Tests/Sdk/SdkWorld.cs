using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using AppFramework;
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk;

/// <summary>
/// A fresh engine world for the SDK: the simulated plugin attached, the callback receiver alive,
/// the timer manager running, the callback manager and the bridge singleton as in a new process,
/// and every log line kept.
/// </summary>
internal sealed class SdkWorld : IDisposable
{
    private readonly IJavaVM? _previousVM = JavaVM.Current;
    private readonly string _version = BrevintaBase.PLUGIN_SDK_VERSION;

    public SdkWorld()
    {
        // The facade's one-time start-up runs now, in the world that is reset next, never inside a test.
        RuntimeHelpers.RunClassConstructor(typeof(BrevintaAndroid).TypeHandle);
        EngineLoop.Reset();
        BrevintaCallbackManager.Reset();
        BrevintaSDK.ForgetInstance();
        Plugin = SimulatedBrevintaPlugin.Attach();
        Plugin.CallbackDelay = 1f;
        Timers = new GameObject("GameManager").AddComponent<TimerManager>();
        BrevintaCallbackBase.initCallback();
        Application.logMessageReceivedThreaded += OnLog;
    }

    public SimulatedBrevintaPlugin Plugin { get; }

    public TimerManager Timers { get; }

    public ConcurrentQueue<(string Text, LogType Type)> Log { get; } = new();

    public IEnumerable<string> Lines(LogType type = LogType.Log) => Log.Where(l => l.Type == type).Select(l => l.Text);

    /// <summary>The lines of the callback manager, the tag removed.</summary>
    public IEnumerable<string> ManagerLines =>
        Lines().Where(l => l.StartsWith(BrevintaCallbackManager.logTag, StringComparison.Ordinal)).Select(l => l[BrevintaCallbackManager.logTag.Length..]);

    public static void Frames(int count, float seconds = 0.02f)
    {
        for (int i = 0; i < count; i++) EngineLoop.Step(seconds);
    }

    /// <summary>Sends a callback as the plugin does and steps the frame that delivers it.</summary>
    public static void Deliver(string callback, string text)
    {
        SimulatedBrevintaPlugin.Send(callback, text);
        EngineLoop.Step(0.02f);
    }

    public void Dispose()
    {
        Application.logMessageReceivedThreaded -= OnLog;
        EngineLoop.Reset();
        BrevintaCallbackManager.Reset();
        BrevintaSDK.ForgetInstance();
        BrevintaBase.PLUGIN_SDK_VERSION = _version;
        JavaVM.Current = _previousVM;
    }

    private void OnLog(string condition, string stackTrace, LogType type) => Log.Enqueue((condition, type));
}
