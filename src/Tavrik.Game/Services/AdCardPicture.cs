using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Services;

/// <summary>The card's picture takes a press as an ad click; it is not a button, so keys never land on it.</summary>
public sealed class AdCardPicture : Component, IPointerClickHandler
{
    public AdScreens? screens;

    public void OnPointerClick(UiPointerEventData eventData) => screens?.CardClicked();
}
