/*
 * Records what the bridge tells its listeners, so that a test can check which callbacks came, in
 * what order and with which objects. RegisterAll hands the bridge one nested recorder per listener
 * kind. A callback on a recorder builds a line from its own name and argument and passes it, with
 * the raw argument, to Hear, which appends to the two lists the recorders share. A test registers
 * first, raises events, then reads Heard for the text or Values for the objects. Setting Throws
 * shows how a caller copes with listeners that fail.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

/// <summary>One listener of each kind, all writing what they hear, in order, into one list.</summary>
internal sealed class ListenerLog
{
    /// <summary>
    /// Each recorder gets this log and writes into the same two lists, which is what gives one
    /// order across the listener kinds. The recorders are made once, so registering again hands
    /// over the same objects.
    /// </summary>
    public ListenerLog()
    {
        Client = new ClientRecorder(this);
        PMax = new PMaxRecorder(this);
        Banner = new BannerRecorder(this);
        Interstitial = new InterstitialRecorder(this);
        Rewarded = new RewardedRecorder(this);
        IconAd = new IconAdRecorder(this);
        Revenue = new RevenueRecorder(this);
        Ltv = new LtvRecorder(this);
    }

    public List<string> Heard { get; } = [];

    /// <summary>The objects heard, in the same order as <see cref="Heard"/>.</summary>
    public List<object?> Values { get; } = [];

    /// <summary>When set, every listener throws after writing what it heard.</summary>
    public bool Throws { get; set; }

    public ClientRecorder Client { get; }
    public PMaxRecorder PMax { get; }
    public BannerRecorder Banner { get; }
    public InterstitialRecorder Interstitial { get; }
    public RewardedRecorder Rewarded { get; }
    public IconAdRecorder IconAd { get; }
    public RevenueRecorder Revenue { get; }
    public LtvRecorder Ltv { get; }

    /// <summary>Registers every listener with the bridge.</summary>
    public void RegisterAll(BrevintaBase bridge)
    {
        // The setters are called on the base type, so a bridge of a derived class can be passed
        // too.
        bridge.setClientListener(Client);
        bridge.setPMaxListener(PMax);
        bridge.setBannerAdListener(Banner);
        bridge.setInterstitialAdListener(Interstitial);
        bridge.setRewardedVideoAdListener(Rewarded);
        bridge.setQuellpatIconAdListener(IconAd);
        bridge.setBrevintaRevenueListener(Revenue);
        bridge.setBrevintaLtvListener(Ltv);
    }

    /// <summary>
    /// Called by the nested recorders, which may use this private method because they are declared
    /// inside the class.
    /// </summary>
    private void Hear(string what, object? value)
    {
        // Both lists grow before the throw, so an event is on record even when Throws is set, and
        // Heard[i] and Values[i] describe the same event.
        Heard.Add(what);
        Values.Add(value);
        if (Throws) throw new InvalidOperationException("listener failed on " + what);
    }

    /// <summary>
    /// Null becomes the text null without reaching the serializer, so a missing record reads, for
    /// example, as onPMaxPush null.
    /// </summary>
    private static string Json(object? value) => value is null ? "null" : SdkJson.Write(value);

    internal sealed class ClientRecorder(ListenerLog log) : ClientListener
    {
        /// <summary>
        /// The bool is joined in .NET's own spelling, so true is heard as onStuffTurnChanged True,
        /// with a capital.
        /// </summary>
        public override void onStuffTurnChanged(bool isOpen) => log.Hear("onStuffTurnChanged " + isOpen, isOpen);
        public override void onInviteCode(string inviteCode) => log.Hear("onInviteCode " + inviteCode, inviteCode);
        /// <summary>
        /// The text is fixed when the event comes, while Values holds the very list that was
        /// passed, so a later change to that list shows in Values alone.
        /// </summary>
        public override void onBillingIapItemDetails(List<BillingItemDetails>? itemDetailsList) => log.Hear("onBillingIapItemDetails " + Json(itemDetailsList), itemDetailsList);
        public override void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem>? unconsumedIapItems) => log.Hear("onBillingIapUnconsumedItemUpdated " + Json(unconsumedIapItems), unconsumedIapItems);
        public override void onBillingSubscribeItemDetails(List<BillingItemDetails>? itemDetailsList) => log.Hear("onBillingSubscribeItemDetails " + Json(itemDetailsList), itemDetailsList);
        public override void onBillingSubscribeUpdated(List<BillingSubscriptionItem>? subscriptionItems) => log.Hear("onBillingSubscribeUpdated " + Json(subscriptionItems), subscriptionItems);
    }

    internal sealed class PMaxRecorder(ListenerLog log) : PMaxListener
    {
        public override void onCreateStatus(PMaxCreateStatus? pMaxCreateStatus) => log.Hear("onCreateStatus " + Json(pMaxCreateStatus), pMaxCreateStatus);
        public override void onPMaxPush(PMaxHistoryItem? history) => log.Hear("onPMaxPush " + Json(history), history);
        public override void onPMaxHistory(List<PMaxHistoryItem>? historyList) => log.Hear("onPMaxHistory " + Json(historyList), historyList);
    }

    internal sealed class BannerRecorder(ListenerLog log) : BannerAdListener
    {
        /// <summary>
        /// A null entry adds nothing to the text, so null and empty both read as the name and a
        /// trailing space; Values tells them apart.
        /// </summary>
        public override void onBannerShow(string gameEntry) => log.Hear("onBannerShow " + gameEntry, gameEntry);
        public override void onBannerClicked(string gameEntry) => log.Hear("onBannerClicked " + gameEntry, gameEntry);
        public override void onBannerClose(string gameEntry) => log.Hear("onBannerClose " + gameEntry, gameEntry);
    }

    internal sealed class InterstitialRecorder(ListenerLog log) : InterstitialAdListener
    {
        public override void onInterstitialAdShow(string gameEntry) => log.Hear("onInterstitialAdShow " + gameEntry, gameEntry);
        public override void onInterstitialAdClicked(string gameEntry) => log.Hear("onInterstitialAdClicked " + gameEntry, gameEntry);
        public override void onInterstitialAdClose(string gameEntry) => log.Hear("onInterstitialAdClose " + gameEntry, gameEntry);
    }

    internal sealed class RewardedRecorder(ListenerLog log) : RewardedVideoAdListener
    {
        public override void onRewardedVideoAdPlayStart(string gameEntry) => log.Hear("onRewardedVideoAdPlayStart " + gameEntry, gameEntry);
        public override void onRewardedVideoAdClosed(string gameEntry) => log.Hear("onRewardedVideoAdClosed " + gameEntry, gameEntry);
        public override void onRewardedVideoAdPlayClicked(string gameEntry) => log.Hear("onRewardedVideoAdPlayClicked " + gameEntry, gameEntry);
        public override void onReward(string gameEntry) => log.Hear("onReward " + gameEntry, gameEntry);
    }

    internal sealed class IconAdRecorder(ListenerLog log) : QuellpatIconAdListener
    {
        /// <summary>
        /// The event is an object and is written as JSON, unlike the plain text entries of the
        /// banner, interstitial and rewarded recorders, which are joined unquoted.
        /// </summary>
        public override void onIconAdImpression(QuellpatIconAdEvent adEvent) => log.Hear("onIconAdImpression " + Json(adEvent), adEvent);
        public override void onIconAdClick(QuellpatIconAdEvent adEvent) => log.Hear("onIconAdClick " + Json(adEvent), adEvent);
        public override void onIconAdRewarded(QuellpatIconAdEvent adEvent) => log.Hear("onIconAdRewarded " + Json(adEvent), adEvent);
        public override void onIconAdRewardedClick(QuellpatIconAdEvent adEvent) => log.Hear("onIconAdRewardedClick " + Json(adEvent), adEvent);
    }

    internal sealed class RevenueRecorder(ListenerLog log) : BrevintaRevenueListener
    {
        public override void onAdRevenue(AdRevenue? adRevenue) => log.Hear("onAdRevenue " + Json(adRevenue), adRevenue);
    }

    internal sealed class LtvRecorder(ListenerLog log) : BrevintaLtvListener
    {
        /// <summary>
        /// The value is kept as the text received and is not parsed into a number.
        /// </summary>
        public override void onLtv(string ltv) => log.Hear("onLtv " + ltv, ltv);
    }
}
