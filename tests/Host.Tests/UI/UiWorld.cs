using Engine;

namespace Host.Tests.UI;

/// <summary>
/// A fresh engine world with a 400x300 screen, an overlay canvas that is the screen, its ray
/// caster and an event system; the mouse drives it frame by frame.
/// </summary>
public sealed class UiWorld : IDisposable
{
    public UiWorld()
    {
        EngineLoop.Reset();
        Screen.SetResolution(400, 300, false);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Canvas.gameObject.AddComponent<GraphicRaycaster>();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        InputFeed.MouseMoved(new Vector2(-50f, -50f)); // off the screen until a test moves it
    }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    /// <summary>A graphic whose rectangle spans the given pixels of its parent (the canvas is the screen), pivot at its lower left.</summary>
    public T Add<T>(string name, float x, float y, float width, float height, Transform? parent = null) where T : Graphic, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Canvas.transform, false);
        var graphic = go.AddComponent<T>();
        RectTransform rt = graphic.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return graphic;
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
        EngineLoop.Step(0.01f);
    }

    public static void Button(bool down)
    {
        InputFeed.MouseButton(0, down);
        EngineLoop.Step(0.01f);
    }

    public void Dispose() => EngineLoop.Reset();
}
