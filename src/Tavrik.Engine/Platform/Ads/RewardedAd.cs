namespace Tavrik.Engine.Platform.Ads;

/// <summary>A full-screen video card; the reward callback runs only when the player watched it to the end.</summary>
public sealed class RewardedAd(HouseAdService service, HouseAdCreative creative, string responseId)
    : FullScreenAd(service, creative, responseId)
{
    private Action<AdReward>? _onReward;

    public void Show(Action<AdReward> onUserEarnedReward)
    {
        _onReward = onUserEarnedReward;
        ShowCard(Service.Settings.RewardedSeconds, rewarded: true);
    }

    internal override void RaiseEarned()
    {
        var reward = new AdReward(Service.Settings.RewardType, Service.Settings.RewardAmount);
        var callback = _onReward;
        Service.Later(() => callback?.Invoke(reward));
    }
}
