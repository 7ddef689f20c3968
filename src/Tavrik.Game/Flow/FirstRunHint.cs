using Tavrik.Engine.Core;
using Tavrik.Engine.Input;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Flow;

/// <summary>
/// The first-run hints: shown when a new player's first level starts, the fight waiting (the panel holds the clock)
/// until a key, a pad button or the button closes them. The store remembers them closed, so they come once.
/// </summary>
public sealed class FirstRunHint : Component
{
    /// <summary>Holds the game clock while it shows.</summary>
    public GameObject? panel;

    public int levelNumber = 1;

    /// <summary>Game seconds after the level appears: its fade-in first, so the hints show over the stage, not black.</summary>
    public float showDelay = 1f;

    public Key dismissKey = Key.Enter;

    public GamepadButton dismissButton = GamepadButton.A;

    /// <summary>The practice that follows the hints.</summary>
    public FirstRunSteps? steps;

    public bool IsShown => panel is { ActiveSelf: true };

    public void Dismiss()
    {
        if (!IsShown)
        {
            return;
        }

        panel!.SetActive(false);
        GameEnums.TutorialSeen = 1;
        steps?.Begin();
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded += ShowForNewPlayer;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= ShowForNewPlayer;

    protected override void Update()
    {
        if (IsShown && (World.Input.WasKeyPressed(dismissKey) || World.Input.WasButtonPressed(dismissButton)))
        {
            Dismiss();
        }
    }

    // Any other scene (the menu, another level) takes unread hints away; they come again with the first level.
    private void ShowForNewPlayer(Scene scene)
    {
        CancelInvoke();
        panel?.SetActive(false);
        if (LevelManager.instance.IsAlive() && LevelSelection.currentLevelNumber == levelNumber && GameEnums.TutorialSeen == 0)
        {
            Invoke(Show, showDelay);
        }
    }

    private void Show() => panel?.SetActive(true);
}
