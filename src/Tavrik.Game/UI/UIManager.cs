/*
 * Keeps the level's screens in the UIMenus array and switches them by comparing names; showing one
 * first hides the rest unless told not to, then fades the picture in. ShowMenu and
 * SetTouchScreenControls call each other, since showing a screen also settles whether the touch
 * controls' own entry is shown or closed. Awake publishes the component in the static instance and
 * hides the screens, so a screen shown before Awake goes dark again. While enabled, the component
 * listens for input events, and Update drains the power-up cool-down.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Input;
using Tavrik.Game.Screens;

namespace Tavrik.Game.UI;

/// <summary>
/// Switches the level's screens on and off by name and fades the picture in whenever one is shown. It also hosts the
/// special-power buttons and the power-up cool-down (its partial file).
/// </summary>
public sealed partial class UIManager : Component, IInLevelScreens
{
    public const string TouchScreenControlsName = "TouchScreenControls";
    public const string GameOverName = IInLevelScreens.GameOverName;
    public const string LevelCompleteName = IInLevelScreens.LevelCompleteName;
    public const float ShowFadeSeconds = 0.5f;
    public const float ShowFadeDelay = 0.3f;

    public static UIManager? instance;

    public UIFader? UI_fader;

    /// <summary>Every screen; several entries may share a name.</summary>
    public UI_Screen[] UIMenus = [];

    public void ShowMenu(string name) => ShowMenu(name, true);

    /// <summary>
    /// Returns false when no fader is set, so the caller can tell that no fade was started and need
    /// not wait for one.
    /// </summary>
    public bool FadeOut(float seconds, bool levelComplete)
    {
        if (UI_fader is not { } fader)
        {
            return false;
        }

        // Only a level-complete fade switches the fader's object on first; for other fades the
        // object stays as active or inactive as it was.
        if (levelComplete)
        {
            fader.GameObject.SetActive(true);
        }

        fader.Fade(UIFader.FADE.FadeOut, seconds, 0f, levelComplete);
        return true;
    }

    public void ShowMenu(string name, bool disableAllScreens)
    {
        if (disableAllScreens)
        {
            DisableAllScreens();
        }

        // Runs through the whole array, because entries that share a name are shown together. A
        // name that matches nothing shows no screen, yet the fade below still starts.
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Name != name)
            {
                continue;
            }

            if (screen.UI_Object is null)
            {
                Log.Info("no menu found with name: " + name);
                continue;
            }

            screen.UI_Object.SetActive(true);
            SetTouchScreenControls(screen);
        }

        if (UI_fader is not null)
        {
            UI_fader.GameObject.SetActive(true);
            UI_fader.Fade(UIFader.FADE.FadeIn, ShowFadeSeconds, ShowFadeDelay, false);
        }
    }

    public void CloseMenu(string name)
    {
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Name == name)
            {
                screen.UI_Object?.SetActive(false);
            }
        }
    }

    public void DisableAllScreens()
    {
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Object is null)
            {
                Log.Info("Null ref found in UI with name: " + screen.UI_Name);
                continue;
            }

            screen.UI_Object.SetActive(false);
        }
    }

    /// <summary>On touch input, keeps the touch controls up or takes them down as the shown screen asks.</summary>
    public void SetTouchScreenControls(UI_Screen screen)
    {
        // Ends the mutual recursion with ShowMenu: without this return, a touch controls entry
        // with showTouchControls set would show itself again without end.
        if (screen.UI_Name == TouchScreenControlsName)
        {
            return;
        }

        var input = World.FindObjectOfType<InputManager>();
        if (input is null || input.inputType != INPUTTYPE.TOUCHSCREEN)
        {
            return;
        }

        if (screen.showTouchControls)
        {
            // Passing false keeps the screen that was just shown; the one-argument ShowMenu would
            // hide it again.
            ShowMenu(TouchScreenControlsName, false);
        }
        else
        {
            CloseMenu(TouchScreenControlsName);
        }
    }

    internal static void ResetForTests() => instance = null;

    protected override void Awake()
    {
        instance = this;
        DisableAllScreens();
    }

    /// <summary>
    /// The event is static and holds on to its handlers, so OnDisable has to remove the same method
    /// that is added here.
    /// </summary>
    protected override void OnEnable() => InputManager.onInputEvent += OnPowerInput;

    protected override void OnDisable() => InputManager.onInputEvent -= OnPowerInput;

    protected override void Update() => DrainPowerupCooldown();
}
