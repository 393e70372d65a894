/*
 * Passes each game entry unchanged to the shared BrevintaSDK and keeps no state, so any order
 * between preloading and showing is left to the SDK; showRewardedAdImmediate hands back the SDK's
 * own bool.
 */
namespace BrevintaNS;

/// <summary>The three rewarded-advertisement calls that carry a game entry, passed to the bridge.</summary>
public sealed class BrevintaRewardedAdUtils
{
    private static readonly BrevintaRewardedAdUtils s_instance = new();

    private BrevintaRewardedAdUtils()
    {
    }

    public static BrevintaRewardedAdUtils getInstance() => s_instance;

    public void rewardedAdBtnExposure(string gameEntry) => BrevintaSDK.getInstance().rewardedAdBtnExposure(gameEntry);

    public void preLoadRewardedAd(string gameEntry) => BrevintaSDK.getInstance().preLoadRewardedAd(gameEntry);

    public bool showRewardedAdImmediate(string gameEntry) => BrevintaSDK.getInstance().showRewardedAdImmediate(gameEntry);
}
