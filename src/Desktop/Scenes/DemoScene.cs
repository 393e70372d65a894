using Engine;

namespace Desktop.Scenes;

/// <summary>
/// The built-in scene shown until the packaged game takes over: a spinning sprite over a wave
/// line, a row of three sprites showing the material looks (a pulsing white flash, an outline,
/// a particle burst), a title, a rich text with inline icons, an input field that drops emoji,
/// and a scroll view of buttons (clipped to its
/// view, with a scroll bar) whose labels count their clicks; beside the sprite a page view of
/// lists and a mirrored arrow (<see cref="NestedScrollDemo"/>).
/// </summary>
internal static class DemoScene
{
    public static readonly Color32 Background = new(24, 32, 48, 255);
    public static readonly Color32 SpriteColor = new(255, 140, 0, 255);
    public static readonly Color32 ButtonColor = new(40, 150, 255, 255);
    public static readonly Color32 LookColor = new(60, 170, 110, 255);
    public static readonly Color32 OutlineColor = new(255, 230, 40, 255);

    /// <summary>Texels of the outline around the outlined sprite.</summary>
    public const float OutlineTexels = 6f;

    /// <summary>World x of the flashing, the outlined and the emitting sprite; all three at <see cref="LookRowY"/>.</summary>
    public static readonly float[] LookRowX = [-1.8f, 0f, 1.8f];

    public const float LookRowY = 2.8f;

    private const int LookTextureSize = 64;
    private const float LookPixelsPerUnit = 72f;
    private const int ListButtons = 10;

    /// <summary>Buttons the list view shows at once.</summary>
    private const int ButtonsInView = 4;

    private static readonly Color32 s_listColor = new(16, 22, 34, 255);
    private static readonly Color32 s_fieldColor = new(235, 238, 245, 255);
    private static readonly Color32 s_trackColor = new(40, 48, 64, 255);
    private static readonly Color32 s_handleColor = new(120, 130, 150, 255);

    /// <summary>The list's view: 10–84% of the width, 4–28% of the height.</summary>
    private static readonly Vector2 s_listMin = new(0.1f, 0.04f), s_listMax = new(0.84f, 0.28f);

    /// <summary>Half the view's height in world units.</summary>
    private const float ViewHalfHeight = 5f;

    /// <summary>The sprite's centre on a screen of the given size: one unit above the middle.</summary>
    public static Vector2 SpriteCentre(int width, int height) => new(width / 2f, height / 2f + height / (2f * ViewHalfHeight));

    /// <summary>The screen point of a world point of the demo's view.</summary>
    public static Vector2 ScreenPoint(int width, int height, float x, float y) =>
        new(width / 2f + x * height / (2f * ViewHalfHeight), height / 2f + y * height / (2f * ViewHalfHeight));

    /// <summary>Screen pixels across the outline of the outlined sprite.</summary>
    public static float OutlineWidth(int height) => OutlineTexels / LookPixelsPerUnit * height / (2f * ViewHalfHeight);

    /// <summary>Radius of the sprites of the looks row in screen pixels.</summary>
    public static float LookRadius(int height) => LookTextureSize / 2f / LookPixelsPerUnit * height / (2f * ViewHalfHeight);

    /// <summary>The centre of the list's first button, at the top of the list's view.</summary>
    public static Vector2 ButtonCentre(int width, int height) =>
        new(width * (s_listMin.x + s_listMax.x) / 2f, height * (s_listMax.y - (s_listMax.y - s_listMin.y) / ButtonsInView / 2f));

    /// <summary>A point under the list's view where the list's later buttons would be, were they not clipped.</summary>
    public static Vector2 BelowTheList(int width, int height) => new(ButtonCentre(width, height).x, height * s_listMin.y / 2f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        camera.orthographic = true;
        camera.orthographicSize = ViewHalfHeight;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(Disc(128, SpriteColor), new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 64f);
        sprite.transform.position = new Vector3(0f, 1f, 0f);
        sprite.gameObject.AddComponent<Spinner>();

        var wave = new GameObject("Wave").AddComponent<LineRenderer>();
        wave.startWidth = wave.endWidth = 0.08f;
        wave.startColor = new Color(1f, 0.9f, 0.2f, 1f);
        wave.endColor = new Color(1f, 0.3f, 0.6f, 1f);
        var points = new Vector3[41];
        for (int i = 0; i < points.Length; i++)
        {
            float x = -2.5f + 5f * i / (points.Length - 1);
            points[i] = new Vector3(x, -1.6f + 0.3f * MathF.Sin(x * 2.5f), 0f);
        }
        wave.SetPositions(points);

        BuildLooks();

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Font font = Font.GetDefault();

        Text title = AddText(canvas.transform, "Title", font, "GameHost desktop shell", 0.045f, Color.white);
        RectTransformUtility.StretchOver(title.rectTransform, new Vector2(0f, 0.86f), new Vector2(1f, 0.96f));

        AddInputField(canvas.transform, font);
        ScrollRect list = AddList(canvas.transform, font);
        list.verticalScrollbar = UiBuilder.AddVerticalScrollbar(canvas.transform, new Vector2(s_listMax.x + 0.02f, s_listMin.y), new Vector2(s_listMax.x + 0.06f, s_listMax.y), s_trackColor, s_handleColor);

        WidgetsDemo.Build(canvas.transform, font);
        NestedScrollDemo.Build(canvas.transform, font);
    }

    private static void BuildLooks()
    {
        Sprite disc = Sprite.Create(Disc(LookTextureSize, LookColor), new Rect(0, 0, LookTextureSize, LookTextureSize), new Vector2(0.5f, 0.5f), LookPixelsPerUnit);
        SpriteRenderer Look(string name, float x, string shader)
        {
            var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
            renderer.sprite = disc;
            renderer.sharedMaterial = new Material(Shader.Find(shader)!) { name = name };
            renderer.transform.position = new Vector3(x, LookRowY, 0f);
            return renderer;
        }

        Look("Flashing", LookRowX[0], "Sprites/Flash").gameObject.AddComponent<FlashPulse>();

        Material outline = Look("Outlined", LookRowX[1], "Sprites/Outline").sharedMaterial!;
        outline.SetColor("_OutlineColor", OutlineColor);
        outline.SetFloat("_OutlineSize", OutlineTexels);

        var burst = Look("Emitting", LookRowX[2], "Sprites/Default").gameObject.AddComponent<ParticleSystem>();
        burst.startSpeed = 1.6f;
        burst.startLifetime = 0.7f;
        burst.startSize = 0.09f;
        burst.emissionRate = 90f;
        burst.startColor = new Color(1f, 0.45f, 0.8f, 1f);
        burst.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 1;
    }

    private static void AddInputField(Transform parent, Font font)
    {
        Image box = UiBuilder.AddImage(parent, "Input", s_fieldColor, new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.47f));
        var field = box.gameObject.AddComponent<InputField>();
        field.characterLimit = 40;
        box.gameObject.AddComponent<replaceEmoji>();
        Text typed = AddText(box.transform, "Text", font, "", 0.03f, new Color32(30, 30, 40, 255));
        Text hint = AddText(box.transform, "Placeholder", font, "Type here", 0.03f, new Color32(140, 140, 150, 255));
        foreach (Text t in (Text[])[typed, hint])
        {
            t.alignment = TextAnchor.MiddleLeft;
            RectTransformUtility.StretchOver(t.rectTransform, new Vector2(0.04f, 0f), new Vector2(0.96f, 1f));
        }
        hint.fontStyle = FontStyle.Italic;
        field.textComponent = typed;
        field.placeholder = hint;
        field.onEndEdit.AddListener(text => Debug.Log($"Typed: {text}"));
    }

    // A view over a column of buttons taller than it; the view clips the column.
    private static ScrollRect AddList(Transform parent, Font font)
    {
        Image view = UiBuilder.AddImage(parent, "List", s_listColor, s_listMin, s_listMax);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        float buttonHeight = Screen.height * (s_listMax.y - s_listMin.y) / ButtonsInView;
        float gap = buttonHeight * 0.1f;
        scroll.horizontal = false;
        scroll.scrollSensitivity = buttonHeight / 2f;

        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.SetParent(view.transform, false);
        UiBuilder.TopAligned(content, new Vector2(0f, ListButtons * buttonHeight), 0f);
        scroll.content = content;

        for (int i = 1; i <= ListButtons; i++)
        {
            var go = new GameObject($"Button {i}");
            go.transform.SetParent(content, false);
            var image = go.AddComponent<Image>();
            image.color = ButtonColor;
            UiBuilder.TopAligned(image.rectTransform, new Vector2(-2f * gap, buttonHeight - gap), -(i - 1) * buttonHeight - gap / 2f);
            Text label = AddText(go.transform, "Label", font, $"Button {i}", 0.03f, Color.white);
            RectTransformUtility.StretchOver(label.rectTransform, Vector2.zero, Vector2.one);
            var button = go.AddComponent<Button>();
            int clicks = 0;
            button.onClick.AddListener(() =>
            {
                clicks++;
                label.text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
                Debug.Log($"{go.name} clicked");
            });
        }
        return scroll;
    }

    private static Text AddText(Transform parent, string name, Font font, string value, float sizeOfHeight, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var text = go.AddComponent<Text>();
        text.font = font;
        text.fontSize = Math.Max(8, (int)(Screen.height * sizeOfHeight));
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        text.text = value;
        return text;
    }

    // A filled circle with a one-pixel soft edge on a transparent square, and a white spot
    // near its rim that shows the turning.
    internal static Texture2D Disc(int size, Color32 color)
    {
        var tex = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = "Disc" };
        var pixels = new Color32[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                byte a = (byte)(Math.Clamp(r - d, 0f, 1f) * 255f);
                float spotX = x + 0.5f - r * 1.6f, spotY = y + 0.5f - r;
                bool spot = spotX * spotX + spotY * spotY < r * r * 0.04f;
                pixels[y * size + x] = spot ? new Color32(255, 255, 255, a) : new Color32(color.r, color.g, color.b, a);
            }
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }
}
