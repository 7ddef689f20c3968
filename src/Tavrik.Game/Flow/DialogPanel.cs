/*
 * Enabling the page picks the theme's title and story; a story that is shown waits for a button,
 * and with none to show the level launches in the same call.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Flow;

/// <summary>The story page: a theme's story before its first level, otherwise straight into the level.</summary>
public sealed class DialogPanel : Component
{
    public List<GameObject?> dialogPanelsList = [];

    public List<string> themeNamesList = [];

    public UiText? themeNameText;

    protected override void OnEnable() => ShowCurrentDialog();

    public void ShowCurrentDialog()
    {
        var t = ThemeManager.currentThemeNumber;
        if (themeNameText is not null && t >= 0 && t < themeNamesList.Count)
        {
            themeNameText.Text = themeNamesList[t];
        }

        // Clears the story left active by an earlier opening, so two themes' panels never show
        // together.
        foreach (var panel in dialogPanelsList)
        {
            panel?.SetActive(false);
        }

        // Both list indices are zero-based, but levelNum counts from 1 within the theme: theme 2,
        // level 1 shows entry 2, while level 2, a null entry or a short list falls through to the
        // launch.
        if (LevelSelection.levelNum == 1 && t is >= 0 and <= 10 && t < dialogPanelsList.Count && dialogPanelsList[t] is { } story)
        {
            story.SetActive(true);
            return;
        }

        FightBtnClicked();
    }

    /// <summary>Back to the level page the story was opened from.</summary>
    public void BackBtnClicked()
    {
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(MenuManager.LevelPage);
        }
    }

    public void FightBtnClicked()
    {
        if (LevelSelection.instance.IsAlive())
        {
            LevelSelection.instance.LoadLevelNow();
        }
        else
        {
            Log.Error("no level page to launch the level from");
        }
    }
}
