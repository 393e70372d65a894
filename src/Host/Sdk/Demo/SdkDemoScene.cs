/*
 * Assembles the demo screen's object tree in one pass, with no stored layout: Build makes the
 * camera, canvas and event system, then the helpers add the log, the button grid and the toast,
 * and their results are put in the fields of one SDKDemoUI. Reflection over that class's public
 * Button fields drives the grid, so a field added there gets its button, caption and toast without
 * a change here. Sizes derive from the screen's pixels, read once during the build. The screen
 * object stays inactive until its fields are filled, and is activated last.
 */
using System.Reflection;
using Engine;

namespace BrevintaDemo;

/// <summary>
/// The scene that holds the SDK demo screen, built by code for the screen's size: the log with
/// its scroll bar at the top, every button of the screen (captioned with its field's name) in a
/// two-column scroll view below it, and the toast panel, hidden, over both. The scene wires each
/// button to toast its caption; the screen's own handlers come on its first frame.
/// </summary>
public static class SdkDemoScene
{
    public const string ScreenObjectName = "SDKDemoUI";

    public static readonly Color32 Background = new(18, 24, 36, 255);
    public static readonly Color32 ButtonColor = new(40, 120, 220, 255);
    public static readonly Color32 ToastColor = new(20, 20, 20, 230);

    private static readonly Color32 s_panelColor = new(10, 14, 22, 255);
    private static readonly Color32 s_trackColor = new(40, 48, 64, 255);
    private static readonly Color32 s_handleColor = new(120, 130, 150, 255);

    /// <summary>The log's view and the buttons' view, as shares of the screen.</summary>
    private static readonly Vector2 s_logMin = new(0.03f, 0.56f), s_logMax = new(0.93f, 0.93f);
    /// <summary>
    /// The list's top edge at 0.54 stays under the log's bottom at 0.56. Both views end at x 0.93,
    /// which leaves room for their scroll bars between 0.94 and 0.97.
    /// </summary>
    private static readonly Vector2 s_listMin = new(0.03f, 0.02f), s_listMax = new(0.93f, 0.54f);

    /// <summary>
    /// Feeds both the cell width and the grid's column constraint, so the two must keep using the
    /// same number.
    /// </summary>
    private const int Columns = 2;

    /// <summary>Builds the scene and returns the screen, created and wired but not yet at its first frame.</summary>
    public static SDKDemoUI Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        camera.orthographic = true;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The raycaster finds the graphic under the pointer and the event system below delivers
        // the click; without either, no button would respond.
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Font font = Font.GetDefault();
        // Integer division with a floor of 8: a height of 1920 gives 30, and heights under 576
        // give 8. Gaps, cell heights and scroll steps are multiples of this size.
        int fontSize = Math.Max(8, Screen.height / 64);

        Text title = AddText(canvas.transform, "Title", font, "Brevinta SDK demo", fontSize * 3 / 2, TextAnchor.MiddleCenter);
        RectTransformUtility.StretchOver(title.rectTransform, new Vector2(0f, 0.94f), new Vector2(1f, 0.99f));

        // Inactive until wired, so its creation step finds every field set.
        var screenObject = new GameObject(ScreenObjectName);
        screenObject.SetActive(false);
        screenObject.transform.SetParent(canvas.transform, false);
        SDKDemoUI screen = screenObject.AddComponent<SDKDemoUI>();

        (screen.logText, screen.logScrollbar) = AddLog(canvas.transform, font, fontSize);
        // Fills the screen's button fields as it builds the list, so it must run before ButtonsOf
        // reads them in the loop below.
        ScrollRect list = AddButtonList(canvas.transform, font, fontSize, screen);
        screen.toastTools = AddToast(canvas.transform, font, fontSize);
        foreach (Button button in ButtonsOf(screen))
        {
            // The object's name is the field's name, set in AddButtonList. The local is new in
            // each pass, so each handler keeps its own caption, while toastTools is read from the
            // screen at the click.
            string caption = button.name;
            button.onClick.AddListener(() => screen.toastTools.Toast(caption));
        }
        // For a vertical scroll position 1 is the top and 0 the bottom, so the list opens on its
        // first row.
        list.verticalNormalizedPosition = 1f;

        screenObject.SetActive(true);
        return screen;
    }

    /// <summary>The screen's button fields, in declaration order.</summary>
    public static IEnumerable<FieldInfo> ButtonFields() =>
        typeof(SDKDemoUI).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Button)).OrderBy(f => f.MetadataToken);

    /// <summary>
    /// Evaluated lazily: the fields are read during enumeration, not at the call. Before
    /// AddButtonList has run, their values are null despite the non-null element type.
    /// </summary>
    public static IEnumerable<Button> ButtonsOf(SDKDemoUI screen) => ButtonFields().Select(f => (Button)f.GetValue(screen)!);

    private static (Text Log, Scrollbar Bar) AddLog(Transform parent, Font font, int fontSize)
    {
        Image view = UiBuilder.AddImage(parent, "Log", s_panelColor, s_logMin, s_logMax);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.scrollSensitivity = fontSize * 2f;

        Text log = AddText(view.transform, "LogText", font, "", fontSize, TextAnchor.UpperLeft);
        // Wrapping keeps the text within the view's width, so a longer log grows only downwards,
        // and vertical overflow keeps the lines past the rectangle's bottom.
        log.horizontalOverflow = HorizontalWrapMode.Wrap;
        log.verticalOverflow = VerticalWrapMode.Overflow;
        UiBuilder.TopAligned(log.rectTransform, new Vector2(-fontSize, 0f), -fontSize / 2f);
        // Sets the text's height from its content; the scroll view measures this rectangle to know
        // how far the log can move.
        log.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = log.rectTransform;

        Scrollbar bar = ScrollbarBeside(parent, s_logMin, s_logMax);
        scroll.verticalScrollbar = bar;
        return (log, bar);
    }

    private static ScrollRect AddButtonList(Transform parent, Font font, int fontSize, SDKDemoUI screen)
    {
        Image view = UiBuilder.AddImage(parent, "Buttons", s_panelColor, s_listMin, s_listMax);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;

        float gap = fontSize / 2f;
        // Two columns need three gaps: left, middle and right. On a screen 1080 wide with font
        // size 30, the view is 972 wide and the gap 15, so a cell is (972 - 45) / 2 = 463.5.
        float cellWidth = (Screen.width * (s_listMax.x - s_listMin.x) - gap * (Columns + 1)) / Columns;
        float cellHeight = fontSize * 2.6f;
        scroll.scrollSensitivity = cellHeight;

        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.SetParent(view.transform, false);
        UiBuilder.TopAligned(content, Vector2.zero, 0f);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(cellWidth, cellHeight);
        grid.spacing = new Vector2(gap, gap);
        // Padding takes whole numbers, so a gap of 7.5 becomes 7. The cast rounds down, which
        // keeps the row no wider than the view.
        grid.padding = new RectOffset((int)gap, (int)gap, (int)gap, (int)gap);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Columns;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;

        // The grid places children in the order they are added, so the buttons appear in the order
        // of ButtonFields, left to right and then down.
        foreach (FieldInfo field in ButtonFields())
        {
            var go = new GameObject(field.Name);
            go.transform.SetParent(content, false);
            // This image is the surface that takes the pointer, since AddText turns raycasts off
            // for the caption.
            go.AddComponent<Image>().color = ButtonColor;
            Text caption = AddText(go.transform, "Caption", font, field.Name, fontSize, TextAnchor.MiddleCenter);
            RectTransformUtility.StretchOver(caption.rectTransform, Vector2.zero, Vector2.one);
            field.SetValue(screen, go.AddComponent<Button>());
        }

        // The bar's parent is the canvas and not the view, whose mask would clip it: the bar lies
        // outside the view's rectangle.
        scroll.verticalScrollbar = ScrollbarBeside(parent, s_listMin, s_listMax);
        return scroll;
    }

    /// <summary>
    /// Called after both views are built, because later siblings are drawn over earlier ones.
    /// </summary>
    private static ToastTools AddToast(Transform parent, Font font, int fontSize)
    {
        Image panel = UiBuilder.AddImage(parent, "Toast", ToastColor, new Vector2(0.15f, 0.47f), new Vector2(0.85f, 0.53f));
        // The panel overlaps the top of the button list, so it lets clicks through to the buttons
        // while a message shows.
        panel.raycastTarget = false;
        Text message = AddText(panel.transform, "Message", font, "", fontSize, TextAnchor.MiddleCenter);
        RectTransformUtility.StretchOver(message.rectTransform, Vector2.zero, Vector2.one);
        var toast = panel.gameObject.AddComponent<ToastTools>();
        toast.text = message;
        // ToastTools sits on the panel it hides. Toast activates the object before it starts its
        // coroutine, so starting inactive is fine.
        panel.gameObject.SetActive(false);
        return toast;
    }

    private static Text AddText(Transform parent, string name, Font font, string value, int fontSize, TextAnchor alignment)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var text = go.AddComponent<Text>();
        text.font = font;
        text.fontSize = fontSize;
        text.color = Color.white;
        text.alignment = alignment;
        text.raycastTarget = false;
        text.text = value;
        return text;
    }

    /// <summary>A bottom-to-top scroll bar just right of a view.</summary>
    private static Scrollbar ScrollbarBeside(Transform parent, Vector2 viewMin, Vector2 viewMax) =>
        UiBuilder.AddVerticalScrollbar(parent, new Vector2(viewMax.x + 0.01f, viewMin.y), new Vector2(viewMax.x + 0.04f, viewMax.y), s_trackColor, s_handleColor);
}
