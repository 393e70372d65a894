using System.Collections.Concurrent;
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
    private readonly string _version = BrevintaBase.PLUGIN_SDK_VERSION;
    private readonly FreshSdk _sdk = new();

    public SdkWorld()
    {
        Plugin.CallbackDelay = 1f;
        Timers = new GameObject("GameManager").AddComponent<TimerManager>();
        Application.logMessageReceivedThreaded += OnLog;
    }

    public SimulatedBrevintaPlugin Plugin => _sdk.Plugin;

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
        _sdk.Dispose();
        BrevintaBase.PLUGIN_SDK_VERSION = _version;
    }

    private void OnLog(string condition, string stackTrace, LogType type) => Log.Enqueue((condition, type));
}
