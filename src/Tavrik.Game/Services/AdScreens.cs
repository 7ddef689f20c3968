using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Services;

/// <summary>
/// Draws the house ads: the top banner and the full-screen card. An interstitial can be closed once its countdown
/// ends; a rewarded video fills its progress bar and pays at the end, and skipping it forfeits the reward. Everything
/// here runs on real time, as the card holds the game clock.
/// </summary>
public sealed class AdScreens : Component, IHouseAdPresenter
{
    public const string CloseLabel = "CLOSE";
    public const string SkipLabel = "SKIP";

    public GameObject? banner;

    public UiImage? bannerPicture;

    public UiText? bannerHeadline;

    public GameObject? card;

    public UiImage? cardPicture;

    public UiImage? cardPortrait;

    public UiText? cardHeadline;

    public UiText? cardTagline;

    /// <summary>"Ad" with the seconds left, or what the player earned.</summary>
    public UiText? cardStatus;

    public GameObject? progressBar;

    public UiImage? progressFill;

    public GameObject? closeButton;

    public UiText? closeLabel;

    private HouseAdShow? _show;
    private double _shownAt;
    private int _shownSeconds = -1;
    private bool _earned;

    public bool IsShowing => _show is not null;

    protected override void Awake() => World.Ads.Presenter = this;

    protected override void OnDestroy()
    {
        if (World.Ads.Presenter == this)
        {
            World.Ads.Presenter = null;
        }
    }

    public void ShowBanner(HouseAdCreative creative, AdSize size, AdPosition position)
    {
        if (banner is null)
        {
            return;
        }

        if (bannerPicture is not null)
        {
            bannerPicture.Sprite = creative.Picture;
        }

        if (bannerHeadline is not null)
        {
            bannerHeadline.Text = creative.Headline;
        }

        banner.SetActive(true);
    }

    public void HideBanner() => banner?.SetActive(false);

    public bool Present(HouseAdShow show)
    {
        if (card is null || _show is not null)
        {
            return false;
        }

        _show = show;
        _shownAt = Time.RealTime;
        _shownSeconds = -1;
        _earned = false;
        var creative = show.Creative;
        cardPicture?.GameObject.SetActive(!creative.Portrait);
        cardPortrait?.GameObject.SetActive(creative.Portrait);
        var picture = creative.Portrait ? cardPortrait : cardPicture;
        if (picture is not null)
        {
            picture.Sprite = creative.Picture;
        }

        SetText(cardHeadline, creative.Headline);
        SetText(cardTagline, creative.Tagline);
        progressBar?.SetActive(show.Rewarded);
        SetFill(0f);
        closeButton?.SetActive(show.Rewarded);
        SetText(closeLabel, show.Rewarded ? SkipLabel : CloseLabel);
        card.SetActive(true);
        Refresh();
        return true;
    }

    /// <summary>The card's button: closes it, forfeiting the reward of an unfinished video.</summary>
    public void Close()
    {
        var show = _show;
        if (show is null)
        {
            return;
        }

        _show = null;
        card?.SetActive(false);
        show.ReportClosed();
    }

    /// <summary>A press on the picture, which a real ad would follow to its advertiser.</summary>
    public void CardClicked() => _show?.ReportClicked();

    protected override void Update()
    {
        if (_show is not null)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var show = _show!;
        var elapsed = (float)(Time.RealTime - _shownAt);
        var left = Math.Max(0f, show.Seconds - elapsed);
        if (show.Rewarded)
        {
            SetFill(show.Seconds > 0f ? Math.Min(1f, elapsed / show.Seconds) : 1f);
            if (left <= 0f && !_earned)
            {
                _earned = true;
                show.ReportEarned();
                SetText(closeLabel, CloseLabel);
                SetText(cardStatus, "Reward earned!");
            }
        }
        else if (left <= 0f)
        {
            closeButton?.SetActive(true);
        }

        var seconds = (int)MathF.Ceiling(left);
        if (seconds == _shownSeconds || _earned)
        {
            return;
        }

        // Only when the shown number changes, so the frame path stays free of new strings.
        _shownSeconds = seconds;
        SetText(cardStatus, seconds > 0 ? string.Create(CultureInfo.InvariantCulture, $"Ad · {seconds}") : "Ad");
    }

    private void SetFill(float amount)
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = amount;
        }
    }

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
