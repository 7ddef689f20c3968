/*
 * Picks the screen edge that a BannerView passes to the presenter.
 */
namespace Tavrik.Engine.Platform.Ads;

public enum AdPosition
{
    Top,
    Bottom,
}
