using Engine;

namespace Host.Tests.Sdk;

/// <summary>
/// Stands in for the ad-mediation SDK: fires the events of the listeners handed to
/// <see cref="MediationAds"/> from a worker thread of its own, as the SDK's callback thread would.
/// </summary>
internal static class MediationDriver
{
    public static void OnWorker(Action fire)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { fire(); }
            catch (Exception e) { failure = e; }
        });
        worker.Start();
        worker.Join();
        if (failure is not null) throw new InvalidOperationException("the event failed on the worker thread", failure);
    }

    public static void Banner(Action<IMediationBannerListener> fire) => OnWorker(() => fire(MediationAds.BannerListener!));

    public static void Interstitial(Action<IMediationInterstitialListener> fire) => OnWorker(() => fire(MediationAds.InterstitialListener!));

    public static void RewardedVideo(Action<IMediationRewardedVideoListener> fire) => OnWorker(() => fire(MediationAds.RewardedVideoListener!));

    public static void Native(Action<IMediationNativeListener> fire) => OnWorker(() => fire(MediationAds.NativeListener!));

    /// <summary>The SDK's callback information: an opaque object the game hands on.</summary>
    public sealed class Info : IMediationCallbackInfo
    {
        public override string ToString() => "info";
    }
}
