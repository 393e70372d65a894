using Engine;

/// <summary>The look of an underline: the bar's colour (its alpha comes from <see cref="alpha"/>), height and offset.</summary>
public sealed class UnderlineTag : TextTag
{
    public Color color = Color.white;

    public float alpha = 1f;

    public float height = 1f;

    public float offsetX;

    public float offsetY;

    public override TextTagType tagType => TextTagType.Underline;

    public override void SetAttribute(string key, string value)
    {
        switch (key)
        {
            case "c":
                // a colour that does not parse is stored as the parser reports it
                ColorUtility.TryParseHtmlString(value, out color);
                break;
            case "a":
                alpha = MarkupNumber.Read(value);
                break;
            case "h":
                height = MarkupNumber.Read(value);
                break;
            case "x":
                offsetX = MarkupNumber.Read(value);
                break;
            case "y":
                offsetY = MarkupNumber.Read(value);
                break;
        }
    }
}
