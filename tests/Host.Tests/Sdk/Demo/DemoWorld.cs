using BrevintaDemo;
using BrevintaNS;
using Engine;

namespace Host.Tests.Sdk.Demo;

/// <summary>The SDK world with the demo scene built on a 720x1280 screen and stepped to its first frame.</summary>
internal sealed class DemoWorld : IDisposable
{
    private readonly TimeZoneInfo _zone = SDKDemoUI.LocalZone;

    public DemoWorld()
    {
        Sdk = new SdkWorld();
        Screen.SetResolution(720, 1280, false);
        InputFeed.MouseMoved(new Vector2(-50f, -50f));
        Ui = SdkDemoScene.Build();
        EngineLoop.Step(0.02f);
        Plugin.ClearCalls();
        Ui.ClearLog();
    }

    public SdkWorld Sdk { get; }

    public SimulatedBrevintaPlugin Plugin => Sdk.Plugin;

    public SDKDemoUI Ui { get; }

    /// <summary>The log's lines after the leading empty one.</summary>
    public string[] LogLines => Ui.logText.text.Split('\n')[1..];

    public Button ButtonNamed(string field) => (Button)typeof(SDKDemoUI).GetField(field)!.GetValue(Ui)!;

    /// <summary>Clicks the button through its click list, as the event system does, then steps a frame.</summary>
    public void Click(string field)
    {
        ButtonNamed(field).onClick.Invoke();
        EngineLoop.Step(0.02f);
    }

    /// <summary>Steps the loop in frames of 0.05 s for about the given seconds.</summary>
    public static void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 0.001f; t += 0.05f) EngineLoop.Step(0.05f);
    }

    public void Dispose()
    {
        SDKDemoUI.LocalZone = _zone;
        Sdk.Dispose();
    }
}
