using System.Globalization;

/// <summary>
/// Reads the numbers written in text markup. They are read in the invariant culture, so a
/// markup string means the same on every device; a caller that wants the device's own number
/// format sets <see cref="readInCurrentCulture"/>.
/// </summary>
public static class MarkupNumber
{
    private const NumberStyles Styles = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool readInCurrentCulture { get; set; }

    /// <summary>The number the value stands for; 0 when it is no number.</summary>
    public static float Read(string value)
    {
        IFormatProvider format = readInCurrentCulture ? CultureInfo.CurrentCulture : CultureInfo.InvariantCulture;
        return float.TryParse(value, Styles, format, out float number) ? number : 0f;
    }
}
