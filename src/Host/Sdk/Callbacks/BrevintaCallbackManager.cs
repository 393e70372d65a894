using System.Globalization;
using System.Text.Json;
using Engine;

namespace BrevintaNS;

/// <summary>
/// Interprets the plugin's callbacks: logs each, parses its text into records, keeps what the
/// game may ask for later, and calls the registered listener. Client and LTV results that arrive
/// while no listener of their kind is registered are kept pending and replayed on every
/// registration until one arrives with a listener registered. Main thread only; no locks.
/// </summary>
public sealed class BrevintaCallbackManager
{
    public const string logTag = "[BrevintaCallbackManager] ";

    public static readonly BrevintaCallbackManager instance = new();

    public static BrevintaBridgeState state { get; private set; } = new();
    public static Action<InitSuccessResult>? initSuccessAction;
    public static Action<InitFailedResult>? initFailedAction;
    public static ClientListener? clientListener;
    public static BannerAdListener? bannerAdListener;
    public static InterstitialAdListener? interstitialAdListener;
    public static RewardedVideoAdListener? rewardedVideoAdListener;
    public static QuellpatIconAdListener? iconAdListener;
    public static PMaxListener? pMaxListener;
    public static BrevintaRevenueListener? revenueListener;
    public static BrevintaLtvListener? ltvListener;

    // The handlers that only log and forward, each with the listener slot it forwards to. The slot
    // is read when the callback arrives, so a listener registered later hears the later callbacks.
    private static readonly Dictionary<string, ForwardingHandler> s_forwarding = new(StringComparer.Ordinal)
    {
        [nameof(onPluginInitSuccess)] = ForwardingHandler.Text(static _ => initSuccessAction?.Invoke(new InitSuccessResult())),
        [nameof(onPluginInitFailed)] = ForwardingHandler.Text(static text => initFailedAction?.Invoke(new InitFailedResult(InitFailedResult.PluginFailureCode, text))),
        [nameof(onBannerShow)] = ForwardingHandler.Text(static text => bannerAdListener?.onBannerShow(text)),
        [nameof(onBannerClicked)] = ForwardingHandler.Text(static text => bannerAdListener?.onBannerClicked(text)),
        [nameof(onBannerClose)] = ForwardingHandler.Text(static text => bannerAdListener?.onBannerClose(text)),
        [nameof(onInterstitialAdShow)] = ForwardingHandler.Text(static text => interstitialAdListener?.onInterstitialAdShow(text)),
        [nameof(onInterstitialAdClicked)] = ForwardingHandler.Text(static text => interstitialAdListener?.onInterstitialAdClicked(text)),
        [nameof(onInterstitialAdClose)] = ForwardingHandler.Text(static text => interstitialAdListener?.onInterstitialAdClose(text)),
        [nameof(onRewardedVideoAdPlayStart)] = ForwardingHandler.Text(static text => rewardedVideoAdListener?.onRewardedVideoAdPlayStart(text)),
        [nameof(onRewardedVideoAdClosed)] = ForwardingHandler.Text(static text => rewardedVideoAdListener?.onRewardedVideoAdClosed(text)),
        [nameof(onRewardedVideoAdPlayClicked)] = ForwardingHandler.Text(static text => rewardedVideoAdListener?.onRewardedVideoAdPlayClicked(text)),
        [nameof(onReward)] = ForwardingHandler.Text(static text => rewardedVideoAdListener?.onReward(text)),
        [nameof(onAdRevenue)] = ForwardingHandler.Record<AdRevenue>(static revenue => revenueListener?.onAdRevenue(revenue)),
        [nameof(onOrderCreateStatus)] = ForwardingHandler.Record<PMaxCreateStatus>(static status => pMaxListener?.onCreateStatus(status)),
        [nameof(onOrderPush)] = ForwardingHandler.Record<PMaxHistoryItem>(static item => pMaxListener?.onPMaxPush(item)),
        [nameof(onOrderHistory)] = ForwardingHandler.Record<List<PMaxHistoryItem>>(static history => pMaxListener?.onPMaxHistory(history)),
    };

    private BrevintaCallbackManager()
    {
    }

    // ---- start-up ----------------------------------------------------------------------------

    public void onPluginInitSuccess(string text) => Forward(nameof(onPluginInitSuccess), text);

    public void onPluginInitFailed(string text) => Forward(nameof(onPluginInitFailed), text);

    // ---- advertisements ----------------------------------------------------------------------

    public void onBannerShow(string text) => Forward(nameof(onBannerShow), text);

    public void onBannerClicked(string text) => Forward(nameof(onBannerClicked), text);

    public void onBannerClose(string text) => Forward(nameof(onBannerClose), text);

    public void onInterstitialAdShow(string text) => Forward(nameof(onInterstitialAdShow), text);

    public void onInterstitialAdClicked(string text) => Forward(nameof(onInterstitialAdClicked), text);

    public void onInterstitialAdClose(string text) => Forward(nameof(onInterstitialAdClose), text);

    public void onRewardedVideoAdPlayStart(string text) => Forward(nameof(onRewardedVideoAdPlayStart), text);

    public void onRewardedVideoAdClosed(string text) => Forward(nameof(onRewardedVideoAdClosed), text);

    public void onRewardedVideoAdPlayClicked(string text) => Forward(nameof(onRewardedVideoAdPlayClicked), text);

    public void onReward(string text) => Forward(nameof(onReward), text);

    /// <summary>Calls the operation that the event's action names, letter case counting; any other action calls nothing.</summary>
    public void onQuellpatIconAdEvent(string text)
    {
        const string handler = " onQuellpatIconAdEvent...";
        Log(handler);
        if (iconAdListener is not { } listener) return;
        Guarded(nameof(onQuellpatIconAdEvent), () =>
        {
            if (SdkJson.Read<QuellpatIconAdEvent>(text) is not { } adEvent) return;
            switch (adEvent.action)
            {
                case "impression": listener.onIconAdImpression(adEvent); break;
                case "click": listener.onIconAdClick(adEvent); break;
                case "rewarded": listener.onIconAdRewarded(adEvent); break;
                case "rewardedClick": listener.onIconAdRewardedClick(adEvent); break;
            }
        });
    }

    public void onAdRevenue(string text) => Forward(nameof(onAdRevenue), text);

    // ---- client events -----------------------------------------------------------------------

    /// <summary>
    /// The promotion switch reaches the listener (or its pending flag) first; the analytics
    /// report follows whatever the listener did, and its failure is logged, not passed on.
    /// </summary>
    public void onStuffTurnChanged(string text)
    {
        Log(" onStuffTurnChanged...", text);
        bool isOpen = string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);
        state.stuffTurnOn = isOpen;
        try
        {
            DeliverToClient(isOpen, static (listener, value) => listener.onStuffTurnChanged(value), static pending => state.stuffTurnPending = pending);
        }
        finally
        {
            ReportStuffTurn(isOpen);
        }
    }

    public void onInviteCode(string text)
    {
        Log(" onInviteCode...", text);
        state.inviteCode = text;
        DeliverToClient(text, static (listener, value) => listener.onInviteCode(value), static pending => state.inviteCodePending = pending);
    }

    public void onBillingIapItemDetails(string text)
    {
        if (!TryReadList(nameof(onBillingIapItemDetails), text, out List<BillingItemDetails>? list)) return;
        state.iapItemDetails = list;
        DeliverToClient(list, static (listener, value) => listener.onBillingIapItemDetails(value), static pending => state.iapItemDetailsPending = pending);
    }

    public void onBillingIapUnconsumedItemUpdated(string text)
    {
        if (!TryReadList(nameof(onBillingIapUnconsumedItemUpdated), text, out List<BillingIapUnconsumedItem>? list)) return;
        state.unconsumedItems = list;
        DeliverToClient(list, static (listener, value) => listener.onBillingIapUnconsumedItemUpdated(value), static pending => state.unconsumedItemsPending = pending);
    }

    public void onBillingSubscribeItemDetails(string text)
    {
        if (!TryReadList(nameof(onBillingSubscribeItemDetails), text, out List<BillingItemDetails>? list)) return;
        state.subscribeItemDetails = list;
        DeliverToClient(list, static (listener, value) => listener.onBillingSubscribeItemDetails(value), static pending => state.subscribeItemDetailsPending = pending);
    }

    public void onBillingSubscribeUpdated(string text)
    {
        if (!TryReadList(nameof(onBillingSubscribeUpdated), text, out List<BillingSubscriptionItem>? list)) return;
        state.subscriptionItems = list;
        DeliverToClient(list, static (listener, value) => listener.onBillingSubscribeUpdated(value), static pending => state.subscriptionItemsPending = pending);
    }

    /// <summary>Keeps the listener and replays to it, in slot order, every client result still pending; the flags stay.</summary>
    public void registerClientListener(ClientListener? listener)
    {
        clientListener = listener;
        if (listener is null) return;
        BrevintaBridgeState s = state;
        if (s.stuffTurnPending) listener.onStuffTurnChanged(s.stuffTurnOn);
        if (s.inviteCodePending) listener.onInviteCode(s.inviteCode);
        if (s.iapItemDetailsPending) listener.onBillingIapItemDetails(s.iapItemDetails);
        if (s.unconsumedItemsPending) listener.onBillingIapUnconsumedItemUpdated(s.unconsumedItems);
        if (s.subscribeItemDetailsPending) listener.onBillingSubscribeItemDetails(s.subscribeItemDetails);
        if (s.subscriptionItemsPending) listener.onBillingSubscribeUpdated(s.subscriptionItems);
    }

    // ---- lifetime value ----------------------------------------------------------------------

    public void onLtv(string text)
    {
        Log(" onLtv...");
        Guarded(nameof(onLtv), () =>
        {
            state.ltv = text;
            if (ltvListener is { } listener)
            {
                listener.onLtv(text);
                state.ltvPending = false;
            }
            else
            {
                state.ltvPending = true;
            }
        });
    }

    /// <summary>Keeps the listener; it hears the stored LTV text at once when one is pending. The flag stays.</summary>
    public void setBrevintaLtvListener(BrevintaLtvListener? listener)
    {
        ltvListener = listener;
        if (listener is not null && state.ltvPending) listener.onLtv(state.ltv);
    }

    // ---- payouts -----------------------------------------------------------------------------

    public void onOrderCreateStatus(string text) => Forward(nameof(onOrderCreateStatus), text);

    public void onOrderPush(string text) => Forward(nameof(onOrderPush), text);

    public void onOrderHistory(string text) => Forward(nameof(onOrderHistory), text);

    /// <summary>Files each configuration under the decimal text of its id, the later of one id winning; nothing is removed.</summary>
    public void onPMaxConfig(string text)
    {
        Log(" onPMaxConfig...");
        Guarded(nameof(onPMaxConfig), () =>
        {
            List<PMaxConfig?>? configs = SdkJson.Read<List<PMaxConfig?>>(text);
            if (configs is null) return;
            foreach (PMaxConfig? config in configs)
            {
                if (config is null) Debug.LogWarning(logTag + "onPMaxConfig skips a null entry");
                else state.pMaxConfigs[config.id.ToString(CultureInfo.InvariantCulture)] = config;
            }
        });
    }

    // ---- reads -------------------------------------------------------------------------------

    public Dictionary<string, PMaxConfig> getPMaxConfigMap() => state.pMaxConfigs;

    public List<BillingItemDetails>? getSubscribeItemDetails() => state.subscribeItemDetails;

    public List<BillingSubscriptionItem>? getSubscriptionItems() => state.subscriptionItems;

    /// <summary>Forgets every listener, action and result, so a test starts from a fresh process's manager.</summary>
    internal static void Reset()
    {
        state = new BrevintaBridgeState();
        initSuccessAction = null;
        initFailedAction = null;
        clientListener = null;
        bannerAdListener = null;
        interstitialAdListener = null;
        rewardedVideoAdListener = null;
        iconAdListener = null;
        pMaxListener = null;
        revenueListener = null;
        ltvListener = null;
    }

    // ---- helpers -----------------------------------------------------------------------------

    private static void Log(string handler, string? text = null) => Debug.Log(logTag + handler + text);

    /// <summary>Runs one of the forward-only handlers of the table: its log line, then the listener's call.</summary>
    private static void Forward(string handler, string text)
    {
        ForwardingHandler forwarding = s_forwarding[handler];
        if (!forwarding.ReadsRecord)
        {
            Log(" " + handler + "...", text);
            forwarding.Forward(text);
            return;
        }
        Log(" " + handler + "...");
        Guarded(handler, () => forwarding.Forward(text));
    }

    /// <summary>Logs the handler's line; a text that is not a list of the record leaves the stored list and its flag alone.</summary>
    private static bool TryReadList<T>(string handler, string text, out List<T>? list)
    {
        Log(" " + handler + "...");
        try
        {
            list = SdkJson.Read<List<T>>(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Debug.Log(logTag + " " + handler + " Deserialize error " + e.Message);
            list = null;
            return false;
        }
    }

    /// <summary>Gives a client result to the listener and clears its flag, or sets the flag while none is registered.</summary>
    private static void DeliverToClient<T>(T value, Action<ClientListener, T> deliver, Action<bool> setPending)
    {
        if (clientListener is { } listener)
        {
            deliver(listener, value);
            setPending(false);
        }
        else
        {
            setPending(true);
        }
    }

    private static void ReportStuffTurn(bool isOpen)
    {
        try
        {
            BrevintaSDK.getInstance().logEventStatus("stuff_turn_on", isOpen ? "1" : "0", true);
        }
        catch (Exception e)
        {
            Debug.LogWarning(logTag + "onStuffTurnChanged could not report the switch: " + e.Message);
        }
    }

    /// <summary>A handler that reads a record drops a malformed text or a failing listener with a warning that names it.</summary>
    private static void Guarded(string handler, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Debug.LogWarning(logTag + handler + " dropped the callback: " + e.Message);
        }
    }
}
