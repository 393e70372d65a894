using Engine;

/// <summary>Keeps the text on its object free of spaces (U+0020): each becomes a no-break space, so lines never break at one.</summary>
public sealed class NonBreakingSpaceText : MonoBehaviour
{
    private const string no_breaking_space = "\u00A0";

    private Text? _text;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        if (_text.Exists()) _text.RegisterDirtyVerticesCallback(OnTextChange);
    }

    protected override void OnDestroy()
    {
        _text = GetComponent<Text>();
        if (_text.Exists()) _text.UnregisterDirtyVerticesCallback(OnTextChange);
    }

    /// <summary>Called whenever the text marks its geometry changed; the write it makes calls it once more, finding nothing.</summary>
    public void OnTextChange()
    {
        if (!_text.Exists() || !_text.text.Contains(' ', StringComparison.Ordinal)) return;
        _text.text = _text.text.Replace(" ", no_breaking_space, StringComparison.Ordinal);
    }
}
