/*
 * Keeps the preview model, labels and buttons in step while the player browses heroes. The
 * browsing position lives in RunChoice.Hero, ownership in the GameEnums.CharactersUnlocked flags,
 * and chosenCharNum remembers which hero to mark. NextBtn and PrevBtn move the position and then
 * redraw. BuyBtnClick and HandleCharacterUnlockWithAds record the new owner flag first and then
 * call CharacterUnlockCheckUI, which rereads the flags; refreshing earlier would still show the
 * hero as locked. SelectBtnClicked ends the browsing by opening the theme page and hiding the
 * models.
 */
using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;

namespace Tavrik.Game.Menus;

/// <summary>
/// The hero page: one hero preview at a time with its name and its price (or "Owned", or "Selected" for the hero in play);
/// buy with coins, Select to go on.
/// </summary>
public sealed class CharacterSelectionPage : Component, IRewardReceiver
{
    public const int ThemePage = 1;
    public const float PreviewYaw = -90f;
    public const string OwnedLabel = "Owned";
    public const string SelectedLabel = "Selected";

    public static CharacterSelectionPage? instance;

    /// <summary>
    /// Forwards to RunChoice.Hero, so browsing alone already changes the run's hero, before Select
    /// is pressed.
    /// </summary>
    public static int selectedCharNum
    {
        get => RunChoice.Hero;
        set => RunChoice.Hero = value;
    }

    public List<GameObject> charactersList = [];

    public List<string> characterNames = [];

    public List<int> characterCostList = [];

    public UiText? characterNameText;

    public UiText? characterCostText;

    /// <summary>The coin beside the price, hidden once the hero is owned.</summary>
    public GameObject? characterCostCoin;

    /// <summary>Shown when Buy is pressed without the coins for it.</summary>
    public Toast? notEnoughCoinsToast;

    /// <summary>The hero the player last chose (or played): the one marked "Selected".</summary>
    public int chosenCharNum;

    public GameObject? selectBtn;

    public GameObject? buyBtn;

    public GameObject? lockObj;

    public UiButton? nextButton;

    public UiButton? prevButton;

    /// <summary>
    /// Copy of the stored ownership flags, refreshed by each IsCharacterUnlocked call; BuyBtnClick
    /// adds its flag to this copy and writes it back.
    /// </summary>
    public string characterBoughtString = "";

    public GameObject? watchVideoForChar3Btn;

    public GameObject? watchVideoForChar4Btn;

    public GameObject? currentWatchVideoObj;

    public const int char3RequiredViews = 3;

    public const int char4RequiredViews = 5;

    void IRewardReceiver.OnRewardEarned(AdManager.RewardType rewardType)
    {
        // Other reward types are ignored, as is a reward that arrives when no live watch-video
        // button is remembered.
        if (rewardType == AdManager.RewardType.UnlockCharacterByRewardedVideo && currentWatchVideoObj.IsAlive())
        {
            currentWatchVideoObj.GetComponent<WatchVideoToUnlock>()?.WatchVideoSuccessEvent();
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        characterBoughtString = GameEnums.CharactersUnlocked;
        // A player may have left the page while looking at a locked hero; the mark then stays
        // where it was. This must precede CharacterUnlockCheckUI, whose label compares against
        // chosenCharNum.
        if (IsCharacterUnlocked(selectedCharNum))
        {
            chosenCharNum = selectedCharNum;
        }

        EnableCharacter(selectedCharNum);
        MenuManager.SetMenuMusic(true);
        ShowCharacterName();
        CharacterUnlockCheckUI(selectedCharNum);
        UpdateButtonInteractability();
    }

    public bool IsCharacterUnlocked(int index)
    {
        characterBoughtString = GameEnums.CharactersUnlocked;
        return FlagString.IsSet(characterBoughtString, index);
    }

    /// <summary>
    /// Select, Buy and the lock follow the given index, while the price label and video buttons
    /// read selectedCharNum, so the two agree only when the index is the hero on show.
    /// </summary>
    public void CharacterUnlockCheckUI(int index)
    {
        var unlocked = IsCharacterUnlocked(index);
        selectBtn?.SetActive(unlocked);
        buyBtn?.SetActive(!unlocked);
        lockObj?.SetActive(!unlocked);
        ShowCharacterCost();

        // A hero bought with coins needs no more videos.
        UpdateWatchVideoButtons();
    }

    public void NextBtn()
    {
        // With five heroes the last index is 4, and 4 >= 4 stops here; an empty list stops too, as
        // 0 >= -1.
        if (selectedCharNum >= charactersList.Count - 1)
        {
            return;
        }

        selectBtn?.SetActive(false);
        lockObj?.SetActive(true);
        // The position moves before the refreshes below, since they read it rather than being told
        // what changed.
        selectedCharNum++;
        ShowCharacterName();
        EnableCharacter(selectedCharNum);
        CharacterUnlockCheckUI(selectedCharNum);
        UpdateButtonInteractability();
        UpdateWatchVideoButtons();
    }

    public void PrevBtn()
    {
        if (selectedCharNum <= 0)
        {
            return;
        }

        selectedCharNum--;
        ShowCharacterName();
        EnableCharacter(selectedCharNum);
        // Only a first guess for hero 0: CharacterUnlockCheckUI below sets both objects again from
        // the stored flags.
        if (selectedCharNum == 0)
        {
            selectBtn?.SetActive(true);
            lockObj?.SetActive(false);
        }

        UpdateButtonInteractability();
        CharacterUnlockCheckUI(selectedCharNum);
        UpdateWatchVideoButtons();
    }

    public void UpdateWatchVideoButtons()
    {
        watchVideoForChar3Btn?.SetActive(selectedCharNum == 3 && !IsCharacterUnlocked(3));
        watchVideoForChar4Btn?.SetActive(selectedCharNum == 4 && !IsCharacterUnlocked(4));
    }

    /// <summary>Counts one watched video for hero 3 or 4 and unlocks it once enough were watched.</summary>
    public void HandleCharacterUnlockWithAds(int characterIndex)
    {
        // Zero marks a hero that videos cannot unlock, and nothing is counted for it.
        var required = characterIndex switch
        {
            3 => char3RequiredViews,
            4 => char4RequiredViews,
            _ => 0,
        };
        if (required == 0)
        {
            return;
        }

        var key = GameEnums.AdViewsKey(characterIndex);
        var views = Saturating.Add(GameEnums.Store.GetInt(key, 0), 1);
        GameEnums.Store.SetInt(key, views);
        UpdateWatchVideoCounter(views, required);
        // Hero 3 needs 3 views: the first stores 1 and leaves 2 to go, the third makes 3 < 3 false
        // and falls through to the unlock. The count is stored on each call, so progress carries
        // over between calls.
        if (views < required)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Watched {0} ads for Character {1}. {2} more to go.", views, characterIndex, required - views));
            return;
        }

        GameEnums.UnlockCharacter(characterIndex);
        CharacterUnlockCheckUI(characterIndex);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Character {0} unlocked after watching {1} ads", characterIndex, views));
    }

    public void UpdateWatchVideoCounter(int currentViews, int requiredViews)
    {
        // A mouse click selects nothing, so the pressed watch-video button is the better guide.
        var selected = currentWatchVideoObj.IsAlive() ? currentWatchVideoObj : UiEventSystem.Of(World).Selected;
        var counter = selected?.Transform.Find("VideoCounter")?.GameObject.GetComponent<UiText>();
        if (counter is not null)
        {
            // With 1 of 3 videos watched this gives 2, shown both as the yellow number and in the
            // sentence.
            var left = requiredViews - currentViews;
            counter.Text = string.Format(CultureInfo.InvariantCulture, "<color=yellow>{0}</color>\nWatch {1} videos to unlock", left, left);
        }
    }

    public void SelectBtnClicked()
    {
        chosenCharNum = selectedCharNum;
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(ThemePage);
        }

        DisableAllCharacters();
    }

    public void BuyBtnClick()
    {
        var hero = selectedCharNum;
        // A hero beyond the end of the cost list is free. Having exactly the price is enough to
        // buy, as only a smaller balance is refused.
        var price = hero < characterCostList.Count ? characterCostList[hero] : 0;
        if (GameEnums.TotalCoins < price)
        {
            Log.Info($"hero {hero} costs {price} coins, the player has {GameEnums.TotalCoins}");
            notEnoughCoinsToast?.Show();
            return;
        }

        characterBoughtString = FlagString.Set(characterBoughtString, hero);
        GameEnums.CharactersUnlocked = characterBoughtString;
        GameEnums.AddCoins(-price);
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.UpdateCoinsText();
        }

        notEnoughCoinsToast?.Hide();
        CharacterUnlockCheckUI(hero);
    }

    public void EnableCharacter(int charNum)
    {
        // Clears the whole list first so that one model at most is visible; an index outside the
        // list leaves them all hidden. Resetting the rotation gives each hero the same starting
        // angle.
        foreach (var model in charactersList)
        {
            model.SetActive(false);
            model.Transform.LocalRotation = QuaternionMath.Euler(0f, PreviewYaw, 0f);
        }

        if (charNum >= 0 && charNum < charactersList.Count)
        {
            charactersList[charNum].SetActive(true);
            SetTurntable(charactersList[charNum], true);
        }
    }

    public void DisableAllCharacters()
    {
        foreach (var model in charactersList)
        {
            model.SetActive(false);
            SetTurntable(model, false);
        }
    }

    private static void SetTurntable(GameObject model, bool on)
    {
        // The turntable is looked for on the model's first child only; a model without a child or
        // without a RotateObject there simply stays still.
        var turntable = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0).GameObject.GetComponent<RotateObject>() : null;
        if (turntable is not null)
        {
            turntable.Enabled = on;
        }
    }

    public void ShowCharacterCost()
    {
        if (characterCostText is null || selectedCharNum < 0 || selectedCharNum >= characterCostList.Count)
        {
            return;
        }

        var owned = IsCharacterUnlocked(selectedCharNum);
        // Ownership is tested first, so a locked hero shows its price even if it is the chosen
        // one. With heroes 0 and 2 owned and 0 chosen, 0 reads "Selected" and 2 reads "Owned".
        characterCostText.Text = !owned ? characterCostList[selectedCharNum].ToString(CultureInfo.InvariantCulture)
            : selectedCharNum == chosenCharNum ? SelectedLabel
            : OwnedLabel;
        characterCostCoin?.SetActive(!owned);
    }

    /// <summary>
    /// Uses the same limits as PrevBtn and NextBtn, so a button goes dead exactly where its press
    /// would do nothing; with a single hero at index 0 both are off.
    /// </summary>
    public void UpdateButtonInteractability()
    {
        if (prevButton is not null)
        {
            prevButton.Interactable = selectedCharNum > 0;
        }

        if (nextButton is not null)
        {
            nextButton.Interactable = selectedCharNum < charactersList.Count - 1;
        }
    }

    private void ShowCharacterName()
    {
        if (characterNameText is not null && selectedCharNum < characterNames.Count)
        {
            characterNameText.Text = characterNames[selectedCharNum];
        }
    }
}
