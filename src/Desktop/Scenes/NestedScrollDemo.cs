using Engine;

namespace Desktop.Scenes;

/// <summary>
/// Beside the spinning sprite: on the right a horizontal page view of three vertical lists, which
/// a drag scrolls along its own axis (across to turn the page, up and down to scroll the list),
/// and on the left an arrow image standing over its mirrored reflection.
/// </summary>
internal static class NestedScrollDemo
{
    public static readonly Color32[] PageColors = [new(70, 60, 140, 255), new(40, 110, 120, 255), new(130, 70, 60, 255)];
    public static readonly Color32 RowColor = new(235, 238, 245, 60);
    public static readonly Color32 ArrowColor = new(255, 210, 80, 255);

    /// <summary>The page view: 71–97% of the width, 49–71% of the height.</summary>
    private static readonly Vector2 s_pagesMin = new(0.71f, 0.49f), s_pagesMax = new(0.97f, 0.71f);

    /// <summary>The arrow: 6–26% of the width, 60–70% of the height; its reflection lies below it.</summary>
    private static readonly Vector2 s_arrowMin = new(0.06f, 0.6f), s_arrowMax = new(0.26f, 0.7f);

    private const int RowsPerPage = 12;
    private const int RowsInView = 5;

    /// <summary>The centre of the page view on a screen of the given size.</summary>
    public static Vector2 PagesCentre(int width, int height) => new(width * (s_pagesMin.x + s_pagesMax.x) / 2f, height * (s_pagesMin.y + s_pagesMax.y) / 2f);

    /// <summary>A point in the arrow's reflection, under the middle of the arrow.</summary>
    public static Vector2 InTheReflection(int width, int height) => new(width * (s_arrowMin.x + s_arrowMax.x) / 2f, height * (s_arrowMin.y - 0.02f));

    public static void Build(Transform canvas, Font font)
    {
        AddPages(canvas, font);
        AddMirroredArrow(canvas);
    }

    private static void AddPages(Transform canvas, Font font)
    {
        var view = new GameObject("Pages");
        view.transform.SetParent(canvas, false);
        view.AddComponent<Image>().color = new Color32(16, 22, 34, 255);
        RectTransform viewRect = view.GetComponent<RectTransform>()!;
        RectTransformUtility.StretchOver(viewRect, s_pagesMin, s_pagesMax);
        view.AddComponent<RectMask2D>();
        float pageWidth = Screen.width * (s_pagesMax.x - s_pagesMin.x), pageHeight = Screen.height * (s_pagesMax.y - s_pagesMin.y);

        var pages = view.AddComponent<ScrollRect>();
        pages.vertical = false;
        pages.content = TopLeft(new GameObject("Content").AddComponent<RectTransform>(), view.transform, new Vector2(pageWidth * PageColors.Length, pageHeight), Vector2.zero);

        float rowHeight = pageHeight / RowsInView;
        for (int p = 0; p < PageColors.Length; p++)
        {
            var page = new GameObject($"Page {p + 1}");
            var image = page.AddComponent<Image>();
            image.color = PageColors[p];
            TopLeft(image.rectTransform, pages.content, new Vector2(pageWidth, pageHeight), new Vector2(p * pageWidth, 0f));
            var list = page.AddComponent<ScrollRect>();
            list.horizontal = false;
            list.content = TopLeft(new GameObject("Rows").AddComponent<RectTransform>(), page.transform, new Vector2(pageWidth, rowHeight * RowsPerPage), Vector2.zero);
            page.AddComponent<FixedNestScrollRect>();
            for (int r = 0; r < RowsPerPage; r++) AddRow(list.content, font, $"{(char)('A' + p)} {r + 1}", pageWidth, rowHeight, r);
        }
    }

    private static void AddRow(RectTransform rows, Font font, string label, float width, float height, int index)
    {
        var row = new GameObject($"Row {label}");
        var image = row.AddComponent<Image>();
        image.color = RowColor;
        TopLeft(image.rectTransform, rows, new Vector2(width * 0.9f, height * 0.8f), new Vector2(width * 0.05f, -index * height - height * 0.1f));
        var text = new GameObject("Label").AddComponent<Text>();
        text.transform.SetParent(row.transform, false);
        text.font = font;
        text.fontSize = Math.Max(8, (int)(height * 0.45f));
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        text.text = label;
        RectTransformUtility.StretchOver(text.rectTransform, Vector2.zero, Vector2.one);
    }

    private static void AddMirroredArrow(Transform canvas)
    {
        var arrow = new GameObject("Arrow");
        arrow.transform.SetParent(canvas, false);
        var image = arrow.AddComponent<Image>();
        const int size = 64;
        image.sprite = Sprite.Create(Arrow(size), new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f);
        image.raycastTarget = false;
        RectTransformUtility.StretchOver(image.rectTransform, s_arrowMin, s_arrowMax);
        image.preserveAspect = true;
        var mirror = arrow.AddComponent<Mirror>();
        mirror.distance = Screen.height * 0.005f;
        mirror.scale = 0.6f;
    }

    /// <summary>An upward arrow, its head lighter than its stem, so that its reflection shows upside down.</summary>
    private static Texture2D Arrow(int size)
    {
        var tex = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = "Arrow" };
        var pixels = new Color32[size * size];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float fromMiddle = MathF.Abs(x + 0.5f - half);
                bool head = y >= size / 2 && fromMiddle <= (size - y) * 0.95f;
                bool stem = y < size / 2 && fromMiddle <= size * 0.14f;
                Color32 c = head ? new Color32(255, 240, 190, 255) : ArrowColor;
                pixels[y * size + x] = head || stem ? c : new Color32(0, 0, 0, 0);
            }
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    private static RectTransform TopLeft(RectTransform rect, Transform parent, Vector2 size, Vector2 offset)
    {
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
        rect.sizeDelta = size;
        rect.anchoredPosition = offset;
        return rect;
    }
}
