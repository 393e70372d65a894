namespace Engine.Tests.UI;

/// <summary>A 400x300 screen with an overlay canvas, its ray caster and an event system.</summary>
internal sealed class UiScene
{
    public UiScene()
    {
        Screen.SetResolution(400, 300, false);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Raycaster = Canvas.gameObject.AddComponent<GraphicRaycaster>();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        InputFeed.MouseMoved(new Vector2(-50f, -50f)); // off the screen until a test moves it
    }

    public Canvas Canvas { get; }

    public GraphicRaycaster Raycaster { get; }

    public EventSystem Events { get; }

    /// <summary>An image whose rectangle spans the given screen pixels (the canvas is the screen).</summary>
    public T Add<T>(string name, float x, float y, float width, float height, Transform? parent = null) where T : Graphic, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Canvas.transform, false);
        var graphic = go.AddComponent<T>();
        RectTransform rt = graphic.rectTransform;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.sizeDelta = new Vector2(width, height);
        rt.position = new Vector3(x, y, 0f);
        return graphic;
    }

    /// <summary>A bottom-to-top scroll bar over the given screen pixels, its handle a child of the track.</summary>
    public Scrollbar AddVerticalScrollbar(float x, float y, float width, float height)
    {
        var track = Add<Image>("track", x, y, width, height);
        var handle = Add<Image>("handle", 0f, 0f, 0f, 0f, track.transform);
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle.rectTransform;
        bar.direction = Scrollbar.Direction.BottomToTop;
        return bar;
    }

    /// <summary>Moves the mouse and runs a frame.</summary>
    public static void MoveTo(float x, float y)
    {
        InputFeed.MouseMoved(new Vector2(x, y));
        EngineLoop.Step(0.01f);
    }

    /// <summary>Presses (or releases) the left button and runs a frame.</summary>
    public static void Button(bool down)
    {
        InputFeed.MouseButton(0, down);
        EngineLoop.Step(0.01f);
    }

    /// <summary>Moves, presses, moves through the points in turn (a frame each) and releases.</summary>
    public static void Drag(params (float X, float Y)[] points)
    {
        MoveTo(points[0].X, points[0].Y);
        Button(true);
        foreach (var (x, y) in points.Skip(1)) MoveTo(x, y);
        Button(false);
    }

    public static void Click(float x, float y)
    {
        MoveTo(x, y);
        Button(true);
        Button(false);
    }

    public List<GameObject> HitsAt(float x, float y)
    {
        var results = new List<RaycastResult>();
        Events.RaycastAll(new PointerEventData(Events) { position = new Vector2(x, y) }, results);
        return [.. results.Select(r => r.gameObject!)];
    }
}
