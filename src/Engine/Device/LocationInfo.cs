/*
 * Carries one position fix by value from a LocationTimeline entry to LocationService.lastData,
 * unchangeable once constructed; its default, all zeros, is what lastData returns until a first
 * reading arrives.
 */
namespace Engine;

/// <summary>One position fix of the location service.</summary>
public readonly struct LocationInfo
{
    public LocationInfo(double timestamp, float latitude, float longitude, float altitude, float horizontalAccuracy, float verticalAccuracy)
    {
        this.timestamp = timestamp;
        this.latitude = latitude;
        this.longitude = longitude;
        this.altitude = altitude;
        this.horizontalAccuracy = horizontalAccuracy;
        this.verticalAccuracy = verticalAccuracy;
    }

    /// <summary>Seconds since 1970-01-01 UTC at which the fix was measured.</summary>
    public double timestamp { get; }

    public float latitude { get; }

    public float longitude { get; }

    public float altitude { get; }

    public float horizontalAccuracy { get; }

    public float verticalAccuracy { get; }

    /// <summary>
    /// The invariant culture keeps the decimal point in every locale, so a latitude of 1.5 cannot
    /// print as 1,5 and blur with the commas between the values.
    /// </summary>
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"({latitude}, {longitude}, {altitude}) ±{horizontalAccuracy}/{verticalAccuracy} m at {timestamp}");
}
