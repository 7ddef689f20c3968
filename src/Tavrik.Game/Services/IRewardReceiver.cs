namespace Tavrik.Game.Services;

/// <summary>A page that shows what a rewarded video gave: the coin counter, or the hero the video unlocks.</summary>
public interface IRewardReceiver
{
    void OnRewardEarned(AdManager.RewardType rewardType);
}
