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
        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..].Trim('"'), out Color c))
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

    internal static bool TryParseColor(string text, out Color color)
    {
        color = default;
        if (text.StartsWith('#'))
        {
            string hex = text[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value)) return false;
            if (hex.Length == 6) value = (value << 8) | 0xFF;
            color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        Color? named = text switch
        {
            "red" => Color.red,
            "green" => new Color(0f, 0.5f, 0f, 1f),
            "lime" => Color.green,
            "blue" => Color.blue,
            "white" => Color.white,
            "black" => Color.black,
            "yellow" => new Color(1f, 1f, 0f, 1f),
            "cyan" or "aqua" => Color.cyan,
            "magenta" or "fuchsia" => Color.magenta,
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f, 1f),
            "orange" => new Color(1f, 0.647f, 0f, 1f),
            "purple" => new Color(0.5f, 0f, 0.5f, 1f),
            "brown" => new Color(0.647f, 0.165f, 0.165f, 1f),
            _ => null,
        };
        color = named ?? default;
        return named.HasValue;
    }
}
