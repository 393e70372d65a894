using Engine;

/// <summary>
/// Caps the width of a text that a content-size fitter sizes to its preferred width: once per
/// enabling, at the end of the frame, a text wider than <see cref="maxwidth"/> gets the layout
/// element whose preferred width is the cap switched on (and wraps inside it); a narrower one
/// gets it switched off. Then the component switches itself off.
/// </summary>
public sealed class TextSetMaxWidth : MonoBehaviour
{
    /// <summary>The cap in local units; 0 sets none.</summary>
    public float maxwidth;

    /// <summary>Found at creation and not used further: kept for scripts and data that read it.</summary>
    public ContentSizeFitter? sizeFitter;

    private LayoutElement? _layoutElement;
    private Text? _text;

    protected override void Awake()
    {
        sizeFitter = GetComponent<ContentSizeFitter>();
        _layoutElement = GetComponent<LayoutElement>();
        _text = GetComponent<Text>();
        _layoutElement!.enabled = false;
    }

    protected override void Start()
    {
        if (maxwidth != 0f) _layoutElement!.preferredWidth = maxwidth;
    }

    protected override void LateUpdate()
    {
        resetLayOutElement();
        enabled = false;
    }

    /// <summary>
    /// Compares the text's own preferred width with the cap. The rectangle is not measured:
    /// while the cap is in force it is exactly the cap wide, which would switch the cap off.
    /// </summary>
    public void resetLayOutElement()
    {
        if (maxwidth == 0f) return;
        _layoutElement!.enabled = _text!.preferredWidth > maxwidth;
    }
}
