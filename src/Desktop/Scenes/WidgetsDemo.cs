/*
 * Registers two coloured discs under the names "coin" and "gem", then lays one centred line of
 * rich text across the upper part of the canvas, whose markup asks for them by those names.
 */
using Engine;

namespace Desktop.Scenes;

/// <summary>The text widgets in the demo scene: a rich text with two inline icons and an underlined span.</summary>
internal static class WidgetsDemo
{
    public static readonly Color32 CoinColor = new(255, 200, 40, 255);
    public static readonly Color32 GemColor = new(80, 220, 140, 255);

    public const string RichText = "Collect <icon name=coin w=2 h=2/> coins and <material=underline c=#FFD040 h=3>win <icon name=gem w=2 h=2/> gems</material>!";

    public static void Build(Transform canvas, Font font)
    {
        InlineImageFactory factory = InlineImageFactory.Instance;
        // Both names must match the icon names in RichText; they are registered before the text is
        // assigned.
        factory.AddSprite("coin", Icon(CoinColor));
        factory.AddSprite("gem", Icon(GemColor));

        var go = new GameObject("Rich text");
        go.transform.SetParent(canvas, false);
        var rich = go.AddComponent<UnderLineText>();
        rich.font = font;
        // The smaller limit wins: a 1080 by 1920 screen gives min(69.12, 48.6), cut to 48, and
        // tiny screens stop at 8.
        rich.fontSize = Math.Max(8, (int)MathF.Min(Screen.height * 0.036f, Screen.width * 0.045f)); // one line, portrait or landscape
        rich.verticalOverflow = VerticalWrapMode.Overflow;
        rich.color = Color.white;
        rich.alignment = TextAnchor.MiddleCenter;
        rich.raycastTarget = false;
        rich.text = RichText;
        RectTransformUtility.StretchOver(rich.rectTransform, new Vector2(0.05f, 0.825f), new Vector2(0.95f, 0.885f));
    }

    private static Sprite Icon(Color32 color)
    {
        Texture2D disc = DemoScene.Disc(32, color);
        return Sprite.Create(disc, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 32f);
    }
}
