namespace Engine;

/// <summary>
/// Where the game hands its listeners to the ad-mediation SDK: one per kind of advertisement, the
/// last one set replacing the one before. No mediation SDK runs on the desktop, so nothing calls
/// them unless a driver (a test, a platform) reads them here and reports events, from any thread.
/// </summary>
public static class MediationAds
{
    private static IMediationBannerListener? s_banner;
    private static IMediationInterstitialListener? s_interstitial;
    private static IMediationRewardedVideoListener? s_rewardedVideo;
    private static IMediationNativeListener? s_native;

    public static IMediationBannerListener? BannerListener
    {
        get => Volatile.Read(ref s_banner);
        set => Volatile.Write(ref s_banner, value);
    }

    public static IMediationInterstitialListener? InterstitialListener
    {
        get => Volatile.Read(ref s_interstitial);
        set => Volatile.Write(ref s_interstitial, value);
    }

    public static IMediationRewardedVideoListener? RewardedVideoListener
    {
        get => Volatile.Read(ref s_rewardedVideo);
        set => Volatile.Write(ref s_rewardedVideo, value);
    }

    public static IMediationNativeListener? NativeListener
    {
        get => Volatile.Read(ref s_native);
        set => Volatile.Write(ref s_native, value);
    }
}
