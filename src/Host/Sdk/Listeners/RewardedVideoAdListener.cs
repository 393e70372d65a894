namespace BrevintaNS;

/// <summary>
/// Hears a rewarded video. The events of one video come as play start, play clicked, reward,
/// closed, not in the order declared here.
/// </summary>
public abstract class RewardedVideoAdListener
{
    public abstract void onRewardedVideoAdPlayStart(string gameEntry);

    public abstract void onRewardedVideoAdClosed(string gameEntry);

    public abstract void onRewardedVideoAdPlayClicked(string gameEntry);

    public abstract void onReward(string gameEntry);
}
