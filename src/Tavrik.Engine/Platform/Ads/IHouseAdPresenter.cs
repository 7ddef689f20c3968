namespace Tavrik.Engine.Platform.Ads;

/// <summary>Puts house ads on screen; called on the main thread. Without one, full-screen ads fail to open.</summary>
public interface IHouseAdPresenter
{
    void ShowBanner(HouseAdCreative creative, AdSize size, AdPosition position);

    void HideBanner();

    /// <summary>Covers the screen with the show's card; false when it cannot.</summary>
    bool Present(HouseAdShow show);
}
