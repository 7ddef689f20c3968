using Tavrik.Engine.UI;
using Tavrik.Game.Audio;
using Tavrik.Game.Input;
using Tavrik.Game.Level;

namespace Tavrik.Game.UI;

/// <summary>The game-over screen: a colour-cycling headline, and any press restarts the level (or goes on to the next).</summary>
public sealed class GameOverScrn : UISceneLoader
{
    public UiText? text;

    public UiText? subtext;

    public string TextRestart = "Press any key to restart";

    public string TextNextLevel = "Press any key to continue";

    public ColorGradient ColorTransition = new();

    public float speed = 3.5f;

    /// <summary>Set once a load was asked for; one per showing.</summary>
    public bool restartInProgress;

    private bool _heldLastFrame;

    public void OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        // Neither a press on a popup over this screen nor the press that closed it restarts.
        if (buttonState != BUTTONSTATE.PRESS || Time.IsHeld || _heldLastFrame)
        {
            return;
        }

        if (RestartsLevel())
        {
            LoadLevel(World.Scenes.ActiveScene.Name, GlobalGameSettings.currentLevelId);
        }
        else
        {
            LoadLevel(GetNextSceneName(), GlobalGameSettings.currentLevelId + 1);
        }
    }

    public bool lastLevelReached() => GlobalGameSettings.currentLevelId == Math.Max(GlobalGameSettings.LevelData.Count - 1, 0);

    /// <summary>The scene of the entry after the current one; empty when there is none.</summary>
    public string GetNextSceneName()
    {
        var next = GlobalGameSettings.currentLevelId + 1;
        return HasEntry(next) ? GlobalGameSettings.LevelData[next].sceneToLoad : "";
    }

    public void LoadLevel(string sceneName, int levelId)
    {
        if (restartInProgress)
        {
            return;
        }

        restartInProgress = true;
        GlobalAudioPlayer.PlaySFX("ButtonStart");
        GetComponentInChildren<ButtonFlicker>()?.StartButtonFlicker();
        GlobalGameSettings.currentLevelId = levelId;
        LoadScene(sceneName);
    }

    protected override void OnEnable()
    {
        InputManager.onInputEvent += OnInputEvent;
        if (subtext is not null)
        {
            subtext.Text = RestartsLevel() ? TextRestart : TextNextLevel;
        }
        else
        {
            Log.Info("no subtext assigned");
        }

        restartInProgress = false;
        _heldLastFrame = Time.IsHeld;
    }

    protected override void OnDisable() => InputManager.onInputEvent -= OnInputEvent;

    protected override void Update()
    {
        if (text is not null && text.IsActiveAndEnabled)
        {
            text.Color = ColorTransition.Evaluate(PingPong(Time.Time * speed));
        }

        // Keys, buttons and taps alike: the touch controls are down while this screen shows. The back key asks to quit.
        var input = World.Input;
        if (input.AnyPressed && !BackKey.WasPressed(input))
        {
            OnInputEvent("", BUTTONSTATE.PRESS);
        }
    }

    protected override void LateUpdate() => _heldLastFrame = Time.IsHeld;

    private static bool HasEntry(int index) => index >= 0 && index < GlobalGameSettings.LevelData.Count;

    private static float PingPong(float value)
    {
        var phase = Math.Abs(value) % 2f;
        return phase <= 1f ? phase : 2f - phase;
    }

    // A current id past the list's end has no next entry either, so it restarts rather than loading nothing.
    private bool RestartsLevel() =>
        GlobalGameSettings.LevelData.Count == 0 || lastLevelReached() || !HasEntry(GlobalGameSettings.currentLevelId + 1);
}
