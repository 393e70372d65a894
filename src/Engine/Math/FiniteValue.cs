using System.Globalization;

namespace Engine;

/// <summary>
/// Refuses the numbers the engine cannot hold: one NaN or infinite value taken into a placement, a
/// body or a tween spreads into everything computed from it and stays there for good.
/// </summary>
internal static class FiniteValue
{
    public static float Check(float value, string member) =>
        float.IsFinite(value) ? value : throw Refused(member, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A finite number above 0: a length or a step that playback divides by.</summary>
    public static float CheckAboveZero(float value, string member) =>
        Check(value, member) > 0f ? value : throw new ArgumentOutOfRangeException(paramName: null,
            $"{member} must be above 0, not {value.ToString(CultureInfo.InvariantCulture)}; the value is left as it was.");

    public static Vector2 Check(Vector2 value, string member) =>
        float.IsFinite(value.x) && float.IsFinite(value.y) ? value : throw Refused(member, Text(value.x, value.y));

    public static Vector3 Check(Vector3 value, string member) =>
        float.IsFinite(value.x) && float.IsFinite(value.y) && float.IsFinite(value.z) ? value : throw Refused(member, Text(value.x, value.y, value.z));

    public static Quaternion Check(Quaternion value, string member) =>
        float.IsFinite(value.x) && float.IsFinite(value.y) && float.IsFinite(value.z) && float.IsFinite(value.w)
            ? value
            : throw Refused(member, Text(value.x, value.y, value.z, value.w));

    public static Color Check(Color value, string member) =>
        float.IsFinite(value.r) && float.IsFinite(value.g) && float.IsFinite(value.b) && float.IsFinite(value.a)
            ? value
            : throw Refused(member, Text(value.r, value.g, value.b, value.a));

    private static string Text(params float[] parts) => "(" + string.Join(", ", parts.Select(p => p.ToString(CultureInfo.InvariantCulture))) + ")";

    // No parameter name: the member names itself in the text, which is what a script's error shows.
    private static ArgumentOutOfRangeException Refused(string member, string value) =>
        new(paramName: null, $"{member} must be finite, not {value}; the value is left as it was.");
}
