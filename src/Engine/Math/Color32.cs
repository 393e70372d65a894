/*
 * Stores a colour in four bytes and converts implicitly to and from the float Color. Interpolation
 * and the conversion from Color calculate in float and finish in Channel, which rounds and
 * saturates. Converting from Color thus loses whatever lies outside [0, 1] and finer than 1/255.
 */
using System.Globalization;

namespace Engine;

/// <summary>RGBA colour with one byte per channel.</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color32 index(" + index + ")!"),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color32 index(" + index + ")!");
            }
        }
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Bytes widen to int before the subtraction, so a falling channel gives a negative difference:
    /// 200 to 100 at t 0.25 is 200 - 25 = 175. At t 3 the sum is -100, which Channel turns into 0.
    /// </summary>
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
        Channel(a.r + (b.r - a.r) * t), Channel(a.g + (b.g - a.g) * t),
        Channel(a.b + (b.b - a.b) * t), Channel(a.a + (b.a - a.a) * t));

    /// <summary>
    /// Rounding, not truncation, lets a Color32 survive the trip through Color and back unchanged;
    /// 0.5 becomes 127.5 and then 128.
    /// </summary>
    public static implicit operator Color32(Color c) => new(
        Channel(Mathf.Clamp01(c.r) * 255f), Channel(Mathf.Clamp01(c.g) * 255f),
        Channel(Mathf.Clamp01(c.b) * 255f), Channel(Mathf.Clamp01(c.a) * 255f));

    /// <summary>
    /// Dividing by 255, not 256, makes a full byte exactly 1.
    /// </summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    // Rounded to the nearest byte; values outside the byte range saturate instead of wrapping.
    private static byte Channel(float value) => (byte)Mathf.Clamp(MathF.Round(value), 0f, 255f);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Only the culture gets a default; a null format prints plain integers, as in RGBA(255,
        // 128, 0, 255).
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, " +
            $"{b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
