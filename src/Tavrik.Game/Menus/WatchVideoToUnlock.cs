/*
 * Keeps one stored digit per hero, the number of rewarded videos still needed, in a string indexed
 * by hero number. Enabling the button loads the digit of the selected hero. A click asks AdManager
 * to load an ad with ShowRewardedAd as the callback. WatchVideoSuccessEvent then lowers the digit,
 * and at zero sets the hero's unlock flag through CharacterSelectionPage.
 */
using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;

namespace Tavrik.Game.Menus;

/// <summary>A watch-video button: counts down the rewarded videos a hero still needs and unlocks it at zero.</summary>
public sealed class WatchVideoToUnlock : Component
{
    public const string DigitsKey = "watchVideoToUnlock";
    /// <summary>
    /// The position is the hero and the digit is the count: hero 3 starts at 3 videos, hero 4 at 5,
    /// and the others at 0.
    /// </summary>
    public const string DefaultDigits = "000350";

    public static WatchVideoToUnlock? instance;

    public string UpgradeWatchVideoCount = "";

    public int videoIndex;

    public int videosCount;

    public UiText? videosCountText;

    public static string CountText(int videos) =>
        "Watch <color=yellow>" + videos.ToString(CultureInfo.InvariantCulture) + "</color> Videos\n<b>to Unlock</b>";

    protected override void OnEnable()
    {
        instance = this;
        var store = GameEnums.Store;
        // Seeds the counts only when the key is missing, so progress already stored is kept.
        if (!store.HasKey(DigitsKey))
        {
            store.SetString(DigitsKey, DefaultDigits);
        }

        // Taken once per enabling; WatchVideoSuccessEvent credits this hero, even if the selection
        // has changed since.
        videoIndex = CharacterSelectionPage.selectedCharNum;
        UpgradeWatchVideoCount = store.GetString(DigitsKey, DefaultDigits);
        videosCount = DigitOf(UpgradeWatchVideoCount, videoIndex);
        if (videosCountText is not null)
        {
            videosCountText.Text = videosCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Seconds the rewarded video has to load before it is asked to show.</summary>
    public const float RewardedWait = 5f;

    public void OnWatchVideoButtonClick()
    {
        if (CharacterSelectionPage.instance.IsAlive())
        {
            // Tells the page which button object started the video, before the ad request goes
            // out.
            CharacterSelectionPage.instance.currentWatchVideoObj = GameObject;
        }

        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.LoadRewardedBehindOverlay(ShowRewardedAd, RewardedWait);
        }
    }

    public void ShowRewardedAd()
    {
        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.ShowRewardedFromOverlay(AdManager.RewardType.UnlockCharacterByRewardedVideo);
        }
    }

    /// <summary>
    /// Takes one video off the hero's count and redraws the text. For hero 4 with 5 left, the digit
    /// at position 4 goes to 4; a count already at 0 leaves the store untouched.
    /// </summary>
    public void WatchVideoSuccessEvent()
    {
        var n = DigitOf(UpgradeWatchVideoCount, videoIndex);
        videosCount = n;
        if (n > 0)
        {
            videosCount = n - 1;
            var digits = UpgradeWatchVideoCount.PadRight(videoIndex + 1, '0').ToCharArray();
            digits[videoIndex] = TypeCasting.IntToChar(n - 1, 0);
            // The last video was watched: the flag goes into the page's own string first, then the
            // store, and the page redraws from there.
            if (n - 1 == 0 && CharacterSelectionPage.instance.IsAlive())
            {
                var page = CharacterSelectionPage.instance;
                page.characterBoughtString = FlagString.Set(page.characterBoughtString, videoIndex);
                GameEnums.CharactersUnlocked = page.characterBoughtString;
                page.CharacterUnlockCheckUI(videoIndex);
            }

            GameEnums.Store.SetString(DigitsKey, new string(digits));
            UpgradeWatchVideoCount = GameEnums.Store.GetString(DigitsKey, DefaultDigits);
        }

        if (videosCountText is not null)
        {
            videosCountText.Text = CountText(videosCount);
        }
    }

    /// <summary>The videos still needed by a hero; a digit that isn't there counts as none.</summary>
    private static int DigitOf(string digits, int index) =>
        index >= 0 && index < digits.Length && char.IsAsciiDigit(digits[index]) ? TypeCasting.CharToInt(digits[index]) : 0;
}
