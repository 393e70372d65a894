namespace Engine;

/// <summary>
/// What the stand-in location service goes through after each start: from each entry's moment
/// (seconds of unscaled time after the start) it reports that entry's status and, when the entry
/// has one, its reading. Before the first entry it is initialising.
/// </summary>
public sealed class LocationTimeline
{
    private readonly List<Entry> _entries = [];

    /// <summary>A device without a location service: it fails as soon as it is started.</summary>
    public static LocationTimeline NoDevice => new LocationTimeline().At(0, LocationServiceStatus.Failed);

    public LocationTimeline At(float secondsAfterStart, LocationServiceStatus status, LocationInfo? reading = null)
    {
        if (!(secondsAfterStart >= 0)) throw new ArgumentOutOfRangeException(nameof(secondsAfterStart), secondsAfterStart, "must be 0 or more");
        if (_entries.Count > 0 && secondsAfterStart < _entries[^1].Seconds)
            throw new ArgumentException("entries must be given in time order", nameof(secondsAfterStart));
        _entries.Add(new Entry(secondsAfterStart, status, reading));
        return this;
    }

    /// <summary>The status at <paramref name="elapsed"/> seconds after the start, and the latest reading up to then.</summary>
    internal (LocationServiceStatus Status, LocationInfo? Reading) StateAt(double elapsed)
    {
        LocationServiceStatus status = LocationServiceStatus.Initializing;
        LocationInfo? reading = null;
        foreach (Entry entry in _entries)
        {
            if (entry.Seconds > elapsed) break;
            status = entry.Status;
            reading = entry.Reading ?? reading;
        }
        return (status, reading);
    }

    private readonly record struct Entry(float Seconds, LocationServiceStatus Status, LocationInfo? Reading);
}
