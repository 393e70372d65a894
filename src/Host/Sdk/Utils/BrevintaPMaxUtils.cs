namespace BrevintaNS;

/// <summary>
/// The payout feature as scripts use it: asks for the configurations of a list of ids and
/// remembers that list, looks received configurations up (asking again for the whole list on a
/// miss), creates orders, asks for the order history and reports order states.
/// </summary>
public sealed class BrevintaPMaxUtils
{
    private static readonly BrevintaPMaxUtils s_instance = new();

    /// <summary>The list given to the last <see cref="getAllConfig"/> itself, not a copy; absent when none was given.</summary>
    public List<int>? requestedConfIds { get; private set; } = [];

    private BrevintaPMaxUtils()
    {
    }

    public static BrevintaPMaxUtils getInstance() => s_instance;

    public void init(List<int>? confIds) => getAllConfig(confIds);

    /// <summary>Asks first, so a failed request keeps the list remembered before.</summary>
    public void getAllConfig(List<int>? confIds)
    {
        BrevintaSDK.getInstance().pMaxGetConfig(confIds);
        requestedConfIds = confIds;
    }

    public PMaxConfig? getPMaxConfigById(int confId)
    {
        string key = confId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (getPMaxAllConfig().TryGetValue(key, out PMaxConfig? config)) return config;
        if (requestedConfIds is { Count: > 0 } ids) BrevintaSDK.getInstance().pMaxGetConfig(ids);
        return null;
    }

    public PMaxCondition? getPMaxCondition(int confId) => getPMaxConfigById(confId)?.condition;

    /// <summary>The condition's video limit; 0 when the configuration or its condition is missing.</summary>
    public int getPMaxConditionVideo(int confId) => getPMaxCondition(confId)?.videoLimit ?? 0;

    /// <summary>The live map of received configurations, by the decimal text of their ids.</summary>
    public Dictionary<string, PMaxConfig> getPMaxAllConfig() => BrevintaCallbackManager.instance.getPMaxConfigMap();

    public void pMaxCreate(int confId, string account, string name) => BrevintaSDK.getInstance().pMaxCreate(confId, account, name);

    public void pMaxCommonCreate(int confId, Dictionary<string, string>? parameters) =>
        BrevintaSDK.getInstance().pMaxCommonCreate(confId, parameters);

    public void pagSmileCreate(int confId, string account) =>
        pMaxCommonCreate(confId, new Dictionary<string, string> { ["account"] = account });

    public void awsCreate(int confId, string text) => BrevintaSDK.getInstance().awsCreate(confId, text);

    public void getPMaxHistory() => SendHistoryQuery(new PMaxHistoryQuery { wholeHistory = 1 });

    public void getPMaxHistoryByType(string? type) => SendHistoryQuery(new PMaxHistoryQuery { type = type });

    public void updateOrderState(int orderId, string type) =>
        updateOrderListState([new PMaxOrderState { id = orderId, type = type }]);

    /// <summary>Sends the states as one JSON array; an absent or empty list sends nothing.</summary>
    public void updateOrderListState(List<PMaxOrderState>? states)
    {
        if (states is null || states.Count == 0) return;
        BrevintaSDK.getInstance().updateOrderState(SdkJson.Write(states));
    }

    private static void SendHistoryQuery(PMaxHistoryQuery query) => BrevintaSDK.getInstance().orderHistory(SdkJson.Write(query));
}
