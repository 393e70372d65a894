using Engine;

namespace Host.Tests.UI;

/// <summary>
/// A fresh engine world with a 400x300 overlay canvas, stepped with explicit frame times; it
/// keeps what was logged and resets the world when the test ends.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    private readonly List<(string Message, LogType Type)> _logged = [];

    public UiWorld()
    {
        EngineLoop.Reset();
        Application.logMessageReceived += OnLogged;
        Screen.SetResolution(400, 300, false);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public Canvas Canvas { get; }

    public static Font Font => Font.GetDefault();

    public IEnumerable<string> LoggedOf(LogType type) => _logged.Where(l => l.Type == type).Select(l => l.Message);

    /// <summary>A component on a new object under the canvas whose rectangle, of the given size, has its pivot and anchors at the canvas's lower left corner.</summary>
    public T Add<T>(string name, float width, float height) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(Canvas.transform, false);
        var component = go.AddComponent<T>();
        RectTransform rt = go.transform as RectTransform ?? go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
        rt.sizeDelta = new Vector2(width, height);
        return component;
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step(0.02f);
    }

    public void Dispose()
    {
        Application.logMessageReceived -= OnLogged;
        EngineLoop.Reset();
    }

    private void OnLogged(string condition, string stackTrace, LogType type) => _logged.Add((condition, type));
}
