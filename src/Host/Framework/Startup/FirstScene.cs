using Engine;
using Object = Engine.Object;

namespace AppFramework;

/// <summary>
/// The first scene, built by code: a camera, the persistent object "GameManager" with the start-up
/// component, and the unpacking component <see cref="Main"/> on the canvas of its progress screen
/// (splash picture, logo, bar background and fill, status text), which goes with it at the hand-over.
/// </summary>
public static class FirstScene
{
    public const string Name = "Startup";

    public static readonly Color Background = new(0.07f, 0.08f, 0.13f, 1f);

    private const int EmblemSize = 256;

    // The logo's pixels are the same on every start; a warm-up may compute them before the scene is built.
    private static readonly Lazy<Color32[]> s_emblemPixels = new(() => EmblemPixels(EmblemSize));

    /// <summary>Computes the logo's pixels on the calling thread, ahead of the first scene.</summary>
    public static void PrepareEmblem() => _ = s_emblemPixels.Value;

    public static void Build(StartupSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Object.DontDestroyOnLoad(camera.gameObject);

        var managers = new GameObject(GameBegin.ManagerObjectName);
        Object.DontDestroyOnLoad(managers);
        var begin = managers.AddComponent<GameBegin>();
        begin.DebugMode = settings.DebugMode;
        begin.IsOpenUpdate = settings.IsOpenUpdate;
        begin.ConfName = settings.ConfName;
        managers.AddComponent<NewLuaBinder>();

        // Built inactive so that Main is created only once its links are set.
        var screen = new GameObject("Startup");
        screen.SetActive(false);
        screen.AddComponent<Canvas>().sortingOrder = 100;
        var main = screen.AddComponent<Main>();
        main.gb = begin;
        if (settings.Failed is { } failed) main.Failed += failed;
        Font font = Font.GetDefault();

        main.unzip_bg = AddImage(screen.transform, "Splash", Color.white, new Vector2(0f, 0f), new Vector2(1f, 1f));
        main.unzip_bg.enabled = false;

        main.logo = AddImage(screen.transform, "Logo", Color.white, new Vector2(0.3f, 0.45f), new Vector2(0.7f, 0.62f));
        main.logo.sprite = Emblem();
        main.logo.preserveAspect = true;

        main.loadingbar_di = AddImage(screen.transform, "BarBackground", new Color(0.16f, 0.18f, 0.26f, 1f), new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.125f));
        main.loadingbar_image = AddImage(screen.transform, "BarFill", new Color(0.35f, 0.8f, 1f, 1f), new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.125f));
        main.loadingbar_image.type = Image.Type.Filled;
        main.loadingbar_image.fillMethod = Image.FillMethod.Horizontal;
        main.loadingbar_image.fillAmount = 0f;
        main.loadingbar_di.enabled = false;
        main.loadingbar_image.enabled = false;

        var status = new GameObject("Status");
        status.transform.SetParent(screen.transform, false);
        main.unzip_text = status.AddComponent<Text>();
        main.unzip_text.font = font;
        main.unzip_text.fontSize = Math.Max(10, Screen.height / 40);
        main.unzip_text.color = Color.white;
        main.unzip_text.alignment = TextAnchor.MiddleCenter;
        main.unzip_text.horizontalOverflow = HorizontalWrapMode.Wrap;
        main.unzip_text.text = "Unpacking the game files…";
        main.unzip_text.raycastTarget = false;
        main.unzip_text.enabled = false;
        RectTransformUtility.StretchOver(main.unzip_text.rectTransform, new Vector2(0.05f, 0.14f), new Vector2(0.95f, 0.22f));

        screen.SetActive(true);
    }

    private static Image AddImage(Transform parent, string name, Color color, Vector2 min, Vector2 max)
    {
        Image image = UiBuilder.AddImage(parent, name, color, min, max);
        image.raycastTarget = false;
        return image;
    }

    private static Sprite Emblem()
    {
        var texture = new Texture2D(EmblemSize, EmblemSize, TextureFormat.RGBA32, false) { name = "Logo" };
        texture.SetPixels32(s_emblemPixels.Value);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, EmblemSize, EmblemSize), new Vector2(0.5f, 0.5f));
    }

    /// <summary>The built-in logo: a ring around a disc, soft-edged on a transparent square.</summary>
    private static Color32[] EmblemPixels(int size)
    {
        var pixels = new Color32[size * size];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float ring = Math.Clamp(1f - MathF.Abs(d - r * 0.82f) / (r * 0.08f), 0f, 1f);
                float disc = Math.Clamp(r * 0.55f - d, 0f, 1f);
                byte a = (byte)(Math.Max(ring, disc) * 255f);
                pixels[y * size + x] = disc > 0f ? new Color32(255, 190, 60, a) : new Color32(90, 200, 255, a);
            }
        }
        return pixels;
    }
}
