using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Ambient;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Menus;

/// <summary>The hero page: one hero preview at a time with name and price; buy with coins, Select to go on.</summary>
public sealed class CharacterSelectionPage : Component
{
    public const int ThemePage = 1;
    public const float PreviewYaw = -90f;

    public static CharacterSelectionPage? instance;

    public static int selectedCharNum;

    public List<GameObject> charactersList = [];

    public List<string> characterNames = [];

    public List<int> characterCostList = [];

    public UiText? characterNameText;

    public UiText? characterCostText;

    public GameObject? selectBtn;

    public GameObject? buyBtn;

    public GameObject? lockObj;

    public UiButton? nextButton;

    public UiButton? prevButton;

    public string characterBoughtString = "";

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        characterBoughtString = GameEnums.CharactersUnlocked;
        EnableCharacter(selectedCharNum);
        MenuManager.SetMenuMusic(true);
        CharacterUnlockCheckUI(selectedCharNum);
        UpdateButtonInteractability();
    }

    public bool IsCharacterUnlocked(int index)
    {
        characterBoughtString = GameEnums.CharactersUnlocked;
        return FlagString.IsSet(characterBoughtString, index);
    }

    public void CharacterUnlockCheckUI(int index)
    {
        var unlocked = IsCharacterUnlocked(index);
        selectBtn?.SetActive(unlocked);
        buyBtn?.SetActive(!unlocked);
        lockObj?.SetActive(!unlocked);
    }

    public void NextBtn()
    {
        if (selectedCharNum >= charactersList.Count - 1)
        {
            return;
        }

        selectBtn?.SetActive(false);
        lockObj?.SetActive(true);
        selectedCharNum++;
        ShowCharacterName();
        EnableCharacter(selectedCharNum);
        ShowCharacterCost();
        CharacterUnlockCheckUI(selectedCharNum);
        UpdateButtonInteractability();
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
        if (selectedCharNum == 0)
        {
            selectBtn?.SetActive(true);
            lockObj?.SetActive(false);
        }

        UpdateButtonInteractability();
        ShowCharacterCost();
        CharacterUnlockCheckUI(selectedCharNum);
    }

    public void SelectBtnClicked()
    {
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.EnablePages(ThemePage);
        }

        DisableAllCharacters();
    }

    public void BuyBtnClick(int index)
    {
        var hero = selectedCharNum;
        var price = hero < characterCostList.Count ? characterCostList[hero] : 0;
        if (GameEnums.TotalCoins < price)
        {
            return;
        }

        characterBoughtString = FlagString.Set(characterBoughtString, hero);
        GameEnums.CharactersUnlocked = characterBoughtString;
        GameEnums.TotalCoins -= price;
        if (MenuManager.instance.IsAlive())
        {
            MenuManager.instance.UpdateCoinsText();
        }

        CharacterUnlockCheckUI(hero);
    }

    public void EnableCharacter(int charNum)
    {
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
        var turntable = model.Transform.ChildCount > 0 ? model.Transform.GetChild(0).GameObject.GetComponent<RotateObject>() : null;
        if (turntable is not null)
        {
            turntable.Enabled = on;
        }
    }

    public void ShowCharacterCost()
    {
        if (characterCostText is not null && selectedCharNum < characterCostList.Count)
        {
            characterCostText.Text = characterCostList[selectedCharNum].ToString(CultureInfo.InvariantCulture);
        }
    }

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
