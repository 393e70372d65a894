using System.Globalization;

namespace Engine;

/// <summary>
/// The markup tags a text understands: b, i, color, size and material, each opened and
/// closed. Bold, italic, colour and size tags change what follows; material tags only hide
/// themselves. Anything else that looks like a tag is ordinary text.
/// </summary>
internal sealed class RichTextMarkup
{
    private readonly Stack<Color> _colors = new();
    private readonly Stack<float> _sizes = new();
    private Color _baseColor;
    private float _baseSize;
    private float _scale;
    private int _bold;
    private int _italic;

    /// <summary>Starts a string: no tag open, text in the base colour and size; sizes in tags are multiplied by the scale.</summary>
    public void Begin(Color color, float size, float sizeScale)
    {
        (_baseColor, _baseSize, _scale) = (color, size, sizeScale);
        _colors.Clear();
        _sizes.Clear();
        _bold = _italic = 0;
    }

    public Color color => _colors.Count > 0 ? _colors.Peek() : _baseColor;

    public float size => _sizes.Count > 0 ? _sizes.Peek() : _baseSize;

    public bool bold => _bold > 0;

    public bool italic => _italic > 0;

    /// <summary>Recognises a tag starting at <paramref name="start"/>; on success applies it and gives the index of its '&gt;'.</summary>
    public bool TryTag(string text, int start, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        string tag = text.Substring(start + 1, end - start - 1);
        switch (tag)
        {
            case "/material":
                return true;
            case "b":
                _bold++;
                return true;
            case "/b":
                _bold = Math.Max(0, _bold - 1);
                return true;
            case "i":
                _italic++;
                return true;
            case "/i":
                _italic = Math.Max(0, _italic - 1);
                return true;
            case "/color":
                if (_colors.Count > 0) _colors.Pop();
                return true;
            case "/size":
                if (_sizes.Count > 0) _sizes.Pop();
                return true;
        }
        if (tag.StartsWith("material=", StringComparison.Ordinal) && tag.Length > 9) return true;
        if (tag.StartsWith("color=", StringComparison.Ordinal) && ColorUtility.TryParseHtmlString(tag[6..].Trim('"'), out Color c))
        {
            _colors.Push(c);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0)
        {
            _sizes.Push(s * _scale);
            return true;
        }
        return false;
    }
}
