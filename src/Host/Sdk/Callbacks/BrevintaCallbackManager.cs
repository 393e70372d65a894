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

    private BrevintaCallbackManager()
    {
    }

    // ---- start-up ----------------------------------------------------------------------------

    public void onPluginInitSuccess(string text)
    {
        Log(" onPluginInitSuccess...", text);
        initSuccessAction?.Invoke(new InitSuccessResult());
    }

    public void onPluginInitFailed(string text)
    {
        Log(" onPluginInitFailed...", text);
        initFailedAction?.Invoke(new InitFailedResult(InitFailedResult.PluginFailureCode, text));
    }

    // ---- advertisements ----------------------------------------------------------------------

    public void onBannerShow(string text)
    {
        Log(" onBannerShow...", text);
        bannerAdListener?.onBannerShow(text);
    }

    public void onBannerClicked(string text)
    {
        Log(" onBannerClicked...", text);
        bannerAdListener?.onBannerClicked(text);
    }

    public void onBannerClose(string text)
    {
        Log(" onBannerClose...", text);
        bannerAdListener?.onBannerClose(text);
    }

    public void onInterstitialAdShow(string text)
    {
        Log(" onInterstitialAdShow...", text);
        interstitialAdListener?.onInterstitialAdShow(text);
    }

    public void onInterstitialAdClicked(string text)
    {
        Log(" onInterstitialAdClicked...", text);
        interstitialAdListener?.onInterstitialAdClicked(text);
    }

    public void onInterstitialAdClose(string text)
    {
        Log(" onInterstitialAdClose...", text);
        interstitialAdListener?.onInterstitialAdClose(text);
    }

    public void onRewardedVideoAdPlayStart(string text)
    {
        Log(" onRewardedVideoAdPlayStart...", text);
        rewardedVideoAdListener?.onRewardedVideoAdPlayStart(text);
    }

    public void onRewardedVideoAdClosed(string text)
    {
        Log(" onRewardedVideoAdClosed...", text);
        rewardedVideoAdListener?.onRewardedVideoAdClosed(text);
    }

    public void onRewardedVideoAdPlayClicked(string text)
    {
        Log(" onRewardedVideoAdPlayClicked...", text);
        rewardedVideoAdListener?.onRewardedVideoAdPlayClicked(text);
    }

    public void onReward(string text)
    {
        Log(" onReward...", text);
        rewardedVideoAdListener?.onReward(text);
    }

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

    public void onAdRevenue(string text)
    {
        Log(" onAdRevenue...");
        Guarded(nameof(onAdRevenue), () =>
        {
            AdRevenue? revenue = SdkJson.Read<AdRevenue>(text);
            revenueListener?.onAdRevenue(revenue);
        });
    }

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

    public void onOrderCreateStatus(string text)
    {
        Log(" onOrderCreateStatus...");
        Guarded(nameof(onOrderCreateStatus), () =>
        {
            PMaxCreateStatus? status = SdkJson.Read<PMaxCreateStatus>(text);
            pMaxListener?.onCreateStatus(status);
        });
    }

    public void onOrderPush(string text)
    {
        Log(" onOrderPush...");
        Guarded(nameof(onOrderPush), () =>
        {
            PMaxHistoryItem? item = SdkJson.Read<PMaxHistoryItem>(text);
            pMaxListener?.onPMaxPush(item);
        });
    }

    public void onOrderHistory(string text)
    {
        Log(" onOrderHistory...");
        Guarded(nameof(onOrderHistory), () =>
        {
            List<PMaxHistoryItem>? history = SdkJson.Read<List<PMaxHistoryItem>>(text);
            pMaxListener?.onPMaxHistory(history);
        });
    }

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

    /// <summary>A payout handler drops a malformed text or a failing listener with a warning that names it.</summary>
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
