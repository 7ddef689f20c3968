/*
 * Mutes the game while the pause page is enabled and handles its buttons. Muting and unmuting hang
 * on OnEnable and OnDisable, so any way of hiding the page brings the sound back. The clock is not
 * touched here; GameClockHold does that for the object it sits on.
 */
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;

namespace Tavrik.Game.Flow;

/// <summary>The pause page: silences the game and offers Resume, Retry, Home and more games; it holds the clock while shown.</summary>
public sealed class PauseScript : Component
{
    protected override void OnEnable()
    {
        if (AdManager.instance.IsAlive())
        {
            // Requested on opening, ahead of the Resume, Retry and Home clicks that show it.
            AdManager.instance.LoadInterstitialAd();
        }

        AudioSystem.Of(World).MasterVolume = 0f;
    }

    /// <summary>
    /// Volume comes from the saved setting, not from its value before the pause: Sound 1 gives full
    /// volume, anything else silence.
    /// </summary>
    protected override void OnDisable() => AudioSystem.Of(World).MasterVolume = GameEnums.Sound == 1 ? 1f : 0f;

    public void ResumeBtnClicked()
    {
        ShowInterstitial();
        // Hiding the page runs OnDisable, which restores the volume.
        GameObject.SetActive(false);
    }

    public void RetryBtnClicked()
    {
        ShowInterstitial();
        // Retry reuses the scene LevelSelection last had chosen; without a live LevelSelection no
        // reload starts.
        if (LevelSelection.instance.IsAlive())
        {
            LevelSelection.instance.LoadLevelNow();
        }
    }

    public void HomeBtnClicked()
    {
        ShowInterstitial();
        MenuReturn.Leave(GameObject);
    }

    private static void ShowInterstitial()
    {
        if (AdManager.instance.IsAlive())
        {
            AdManager.instance.ShowInterstitial();
        }
    }

    public void MoreGamesBtnClicked()
    {
        if (MenuManager.instance.IsAlive())
        {
            World.App.OpenUrl(MenuManager.instance.urls.DeveloperPage);
        }
    }
}
