using Engine;
using TestSupport;

namespace Host.Tests.UI;

/// <summary>
/// A fresh engine world with a 400x300 overlay canvas, its ray caster and an event system that the
/// mouse drives, stepped with explicit frame times; it keeps what was logged and resets the world
/// when the test ends.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    private readonly EngineWorld _world = new();

    public UiWorld()
    {
        Screen.SetResolution(400, 300, false);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Canvas.gameObject.AddComponent<GraphicRaycaster>();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        InputFeed.MouseMoved(new Vector2(-50f, -50f)); // off the screen until a test moves it
    }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public static Font Font => Font.GetDefault();

    public IEnumerable<string> LoggedOf(LogType type) => _world.LoggedOf(type);

    /// <summary>A component on a new object under the canvas whose rectangle, of the given size, has its pivot and anchors at the canvas's lower left corner.</summary>
    public T Add<T>(string name, float width, float height) where T : Component, new() => Add<T>(name, 0f, 0f, width, height);

    /// <summary>A component on a new object whose rectangle spans the given pixels of its parent (the canvas is the screen), pivot at its lower left.</summary>
    public T Add<T>(string name, float x, float y, float width, float height, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Canvas.transform, false);
        var component = go.AddComponent<T>();
        RectTransform rt = go.transform as RectTransform ?? go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return component;
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step(0.02f);
    }

    /// <summary>The objects that ray casts at the screen point hit, front-most first.</summary>
    public List<GameObject> HitsAt(float x, float y)
    {
        var results = new List<RaycastResult>();
        Events.RaycastAll(new PointerEventData(Events) { position = new Vector2(x, y) }, results);
        return [.. results.Select(r => r.gameObject!)];
    }

    /// <summary>Presses the left button at the first point, moves through the others (a frame each) and releases.</summary>
    public static void Drag(params (float X, float Y)[] points)
    {
        MoveTo(points[0].X, points[0].Y);
        Button(true);
        foreach (var (x, y) in points.Skip(1)) MoveTo(x, y);
        Button(false);
    }

    public static void MoveTo(float x, float y)
    {
        InputFeed.MouseMoved(new Vector2(x, y));
        Step();
    }

    public static void Button(bool down)
    {
        InputFeed.MouseButton(0, down);
        Step();
    }

    public void Dispose() => _world.Dispose();
}
