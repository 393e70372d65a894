namespace BrevintaNS;

/// <summary>Reports the scripts' own analytics events, all under one SDK event name with the script's name and properties inside.</summary>
public sealed class BrevintaEventsUtils
{
    public const string CommonEvent = "quellpat_common_event";

    private static readonly BrevintaEventsUtils s_instance = new();

    private BrevintaEventsUtils()
    {
    }

    public static BrevintaEventsUtils getInstance() => s_instance;

    /// <summary>The data holds "event_name" and, when given, "properties" with the caller's map itself.</summary>
    public void logCommonEvent(string? eventName, Dictionary<string, object>? properties)
    {
        var data = new Dictionary<string, object> { ["event_name"] = eventName! };
        if (properties is not null) data["properties"] = properties;
        BrevintaSDK.getInstance().logEventNormal(CommonEvent, data, false);
    }
}
