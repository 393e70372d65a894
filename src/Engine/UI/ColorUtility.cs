/*
 * Parses a colour from text by one of two routes: a leading '#' commits it to hexadecimal digits,
 * anything else must match a name exactly, in lower case and without surrounding spaces. Bad text
 * yields false rather than an exception; only null throws.
 */
using System.Globalization;

namespace Engine;

/// <summary>Colours written as text: "#RRGGBB", "#RRGGBBAA" or one of the common colour names.</summary>
public static class ColorUtility
{
    /// <summary>Reads a colour; on failure gives transparent black.</summary>
    /// <exception cref="ArgumentNullException">no text</exception>
    public static bool TryParseHtmlString(string text, out Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        color = default;
        if (text.StartsWith('#'))
        {
            string hex = text[1..];
            // Checking the length first keeps the digits within 32 bits.
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value)) return false;
            // Six digits carry no alpha, so opaque is appended: FF8000 becomes FF8000FF and both
            // lengths unpack alike.
            if (hex.Length == 6) value = (value << 8) | 0xFF;
            color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        // "green" is the half-bright one; full green is "lime".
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
