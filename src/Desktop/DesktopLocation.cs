using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// What the desktop's location service answers when switched on with --location: after its
/// start-up time it runs with one fix, or it fails.
/// </summary>
public sealed record DesktopLocation(float Latitude, float Longitude, float Accuracy, bool Fails)
{
    public const float DefaultAccuracy = 10f;
    public const float DefaultStartupSeconds = 1f;

    public static DesktopLocation Failing { get; } = new(0f, 0f, DefaultAccuracy, Fails: true);

    /// <summary>Reads "LAT,LON[,ACCURACY]" (degrees and metres, invariant culture) or "fail".</summary>
    /// <exception cref="ArgumentException">anything else, or a value out of range</exception>
    public static DesktopLocation Parse(string text)
    {
        if (text == "fail") return Failing;
        string[] parts = text.Split(',');
        if (parts.Length is 2 or 3
            && TryNumber(parts[0], -90f, 90f, out float latitude)
            && TryNumber(parts[1], -180f, 180f, out float longitude))
        {
            if (parts.Length == 2) return new DesktopLocation(latitude, longitude, DefaultAccuracy, Fails: false);
            if (TryNumber(parts[2], 0f, float.MaxValue, out float accuracy) && accuracy > 0f) return new DesktopLocation(latitude, longitude, accuracy, Fails: false);
        }
        throw new ArgumentException($"--location needs LAT,LON[,ACCURACY] (latitude -90 to 90, longitude -180 to 180, accuracy in metres above 0) or 'fail', got '{text}'");
    }

    /// <summary>Switches the location service on: each start initialises for <paramref name="startupSeconds"/>, then runs or fails.</summary>
    public void Apply(float startupSeconds)
    {
        LocationService.isEnabledByUser = true;
        LocationService.timeline = Fails
            ? new LocationTimeline().At(startupSeconds, LocationServiceStatus.Failed)
            : new LocationTimeline().At(startupSeconds, LocationServiceStatus.Running,
                new LocationInfo(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0, Latitude, Longitude, 0f, Accuracy, Accuracy));
    }

    private static bool TryNumber(string text, float min, float max, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
