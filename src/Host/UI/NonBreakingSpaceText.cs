using Engine;

/// <summary>Keeps the text on its object free of spaces (U+0020): each becomes a no-break space, so lines never break at one.</summary>
public sealed class NonBreakingSpaceText : MonoBehaviour
{
    private const string no_breaking_space = "\u00A0";

    private Text? text;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (text.Exists()) text.RegisterDirtyVerticesCallback(OnTextChange);
    }

    protected override void OnDestroy()
    {
        text = GetComponent<Text>();
        if (text.Exists()) text.UnregisterDirtyVerticesCallback(OnTextChange);
    }

    /// <summary>Called whenever the text marks its geometry changed; the write it makes calls it once more, finding nothing.</summary>
    public void OnTextChange()
    {
        if (!text.Exists() || !text.text.Contains(' ', StringComparison.Ordinal)) return;
        text.text = text.text.Replace(" ", no_breaking_space, StringComparison.Ordinal);
    }
}
