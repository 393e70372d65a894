/*
 * Holds a colour as four independent floats and converts it to and from hue, saturation and value,
 * Vector4 and text. The constructors, indexer, operators and LerpUnclamped do not clamp, so
 * channels can leave [0, 1]. Two kinds of equality live side by side: == converts both sides to
 * Vector4 and takes over its tolerance, while Equals and GetHashCode use exact channel values. A
 * dictionary keyed by colour therefore keeps two colours apart that == calls equal.
 */
using System.Globalization;

namespace Engine;

/// <summary>RGBA colour with float channels, nominally in [0, 1].</summary>
public struct Color : IEquatable<Color>, IFormattable
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        a = 1f;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color index(" + index + ")!"),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index(" + index + ")!");
            }
        }
    }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Not the pure (1, 1, 0): green is 235/255 and blue 4/255, so new Color(1, 1, 0) does not
    /// match it.
    /// </summary>
    public static Color yellow => new(1f, 0.921568632f, 0.0156862754f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>Perceived brightness of the colour.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Alpha is left out, and the result exceeds 1 when a channel does.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) => new(
        a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>Hue, saturation and value, each in [0, 1], of an RGB colour.</summary>
    public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
    {
        float max = rgbColor.maxColorComponent;
        float min = MathF.Min(MathF.Min(rgbColor.r, rgbColor.g), rgbColor.b);
        float delta = max - min;
        V = max;
        // Black has max 0; the test keeps it from dividing 0 by 0.
        S = max > 0f ? delta / max : 0f;
        // Greys have no hue, and a delta of 0 must not reach the divisions below.
        if (delta <= 0f)
        {
            H = 0f;
            return;
        }
        float hue;
        // Hue is counted in sixths of the circle: red sits at 0, green at 2, blue at 4, and the
        // other two channels shift it by at most 1. Exact comparison works because max is a copy
        // of one channel. For (0, 0.5, 1) this gives 4 - 0.5 = 3.5, then 3.5 / 6 = 0.583.
        if (max == rgbColor.r) hue = (rgbColor.g - rgbColor.b) / delta;
        else if (max == rgbColor.g) hue = 2f + (rgbColor.b - rgbColor.r) / delta;
        else hue = 4f + (rgbColor.r - rgbColor.g) / delta;
        hue /= 6f;
        // Reds with more blue than green come out negative: (1, 0, 0.5) gives -0.083, which wraps
        // to 0.917.
        H = hue < 0f ? hue + 1f : hue;
    }

    public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// <summary>Opaque colour from hue, saturation and value in [0, 1]; hdr lets V exceed 1.</summary>
    public static Color HSVToRGB(float H, float S, float V, bool hdr)
    {
        if (!hdr) V = Mathf.Clamp01(V);
        S = Mathf.Clamp01(S);
        // Hue wraps instead of clamping: 1.25 acts as 0.25 and -0.25 as 0.75.
        float h = Mathf.Repeat(H, 1f) * 6f;
        // Repeat can return its upper limit through rounding, making h 6; the cap keeps that in
        // sector 5 with f = 1, which yields the same colour as hue 0.
        int sector = Math.Min((int)h, 5);
        float f = h - sector;
        // Within a sector V is the highest channel, p the lowest, q falls from V to p and t rises
        // from p to V. For H 0.25, S 1, V 1: h is 1.5, sector 1, f 0.5, q 0.5, so the colour is
        // (0.5, 1, 0).
        float p = V * (1f - S);
        float q = V * (1f - S * f);
        float t = V * (1f - S * (1f - f));
        return sector switch
        {
            0 => new Color(V, t, p),
            1 => new Color(q, V, p),
            2 => new Color(p, V, t),
            3 => new Color(p, q, V),
            4 => new Color(t, p, V),
            _ => new Color(V, p, q),
        };
    }

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float b) => new(a.r * b, a.g * b, a.b * b, a.a * b);
    public static Color operator *(float b, Color a) => new(a.r * b, a.g * b, a.b * b, a.a * b);
    public static Color operator /(Color a, float b) => new(a.r / b, a.g / b, a.b / b, a.a / b);

    /// <summary>Equal within the same tolerance as vectors.</summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;

    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    // Equals is exact so that hashing stays consistent; == is the tolerant comparison.
    public readonly bool Equals(Color other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Three decimals and the invariant culture are the defaults, so the text does not change
        // with the machine's locale.
        if (string.IsNullOrEmpty(format)) format = "F3";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, " +
            $"{b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
