using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Contracts;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Player;

namespace Tavrik.Game.UI;

/// <summary>The special-power buttons: the mace, the four power-ups with their one tracked cool-down, and growth.</summary>
public sealed partial class UIManager
{
    /// <summary>One cool-down overlay per power-up button, in button order.</summary>
    public List<UiImage?> powerUpFillImg = [];

    /// <summary>The power-up buttons, in number order: the pressed one is found by its number.</summary>
    public List<UiButton?> powerupButtons = [];

    /// <summary>A cool-down is running.</summary>
    public bool fillPowerupUpImg;

    /// <summary>Number (1 to 4) of the power-up last started; it selects the effect.</summary>
    public int powerupCount;

    public UiButton? currentClickedPowerupBtn;

    /// <summary>Fill drained per second of game time: a full cool-down lasts 1 / 0.15, about 6.7 s.</summary>
    public float powerupCooldownRate = 0.15f;

    // Every button waiting on the tracked cool-down, with its overlay; they come back together when it ends.
    private readonly List<(UiButton? Button, UiImage? Overlay)> _cooling = [];
    private float _fill;

    public void GadhaAttack()
    {
        Log.Error("gadha attack");
        if (Hero() is not { } hero)
        {
            return;
        }

        if ((Routes()?.maceRoute ?? PowerRoute.Action) == PowerRoute.Action)
        {
            hero.OnInputEvent(InputActions.GadhaAttack, BUTTONSTATE.PRESS);
        }
        else
        {
            hero.MakeGadhaAttack();
        }
    }

    /// <summary>
    /// Starts power-up <paramref name="num"/>: its button is switched off, the hero casts and the cool-down starts
    /// full on that button's overlay. A number without a button plays the cast and creates no effect.
    /// </summary>
    public void PowerupAttack(int num)
    {
        if (Hero() is not { } hero)
        {
            return;
        }

        var index = num - 1;
        var button = index >= 0 && index < powerupButtons.Count ? powerupButtons[index] : null;
        if (button is { Interactable: false })
        {
            Log.Info($"power-up {num} is cooling down");
            return;
        }

        if (!Cast(hero))
        {
            Log.Info($"power-up {num} not cast: the hero is busy");
            return;
        }

        powerupCount = num;
        if (index < 0 || index >= powerUpFillImg.Count)
        {
            Log.Warn($"power-up {num} has no button overlay: it casts without an effect or a cool-down");
            return;
        }

        if (button is not null)
        {
            button.Interactable = false;
        }

        currentClickedPowerupBtn = button;
        var overlay = powerUpFillImg[index];
        overlay?.GameObject.SetActive(true);
        _cooling.Add((button, overlay));
        _fill = 1f;
        ShowFill();
        fillPowerupUpImg = true;
    }

    public void ScalePlayerButtonClicked()
    {
        if (ScalePlayer.instance.IsAlive() && ScalePlayer.instance.StartScaling())
        {
            RunningLevel()?.Waves?.StopEnemiesAtTheirPlaces();
        }
    }

    /// <summary>The power buttons send their own actions; each becomes the matching operation here.</summary>
    private void OnPowerInput(string action, BUTTONSTATE buttonState)
    {
        if (buttonState != BUTTONSTATE.PRESS)
        {
            return;
        }

        if (action == InputActions.Mace)
        {
            GadhaAttack();
        }
        else if (action == InputActions.Growth)
        {
            ScalePlayerButtonClicked();
        }
        else if (InputActions.PowerupNumber(action) is > 0 and var number)
        {
            PowerupAttack(number);
        }
    }

    /// <summary>Casts by the level's route; the hero's own attack may be refused (busy, in the air), which costs no cool-down.</summary>
    private bool Cast(PlayerCombat hero)
    {
        if ((Routes()?.powerupRoute ?? PowerRoute.Button) == PowerRoute.Button)
        {
            hero.Attack1();
            return true;
        }

        hero.OnInputEvent(InputActions.Attack1, BUTTONSTATE.PRESS);
        return hero.lastAttack is { } started && started == hero.powerupAttack && hero.lastAttackTime == Time.Time;
    }

    /// <summary>Every frame on game time, so a pause stops it; the buttons waiting on it come back when it runs out.</summary>
    private void DrainPowerupCooldown()
    {
        if (!fillPowerupUpImg)
        {
            return;
        }

        _fill -= powerupCooldownRate * Time.DeltaTime;
        if (_fill > 0f)
        {
            ShowFill();
            return;
        }

        foreach (var (button, overlay) in _cooling)
        {
            overlay?.GameObject.SetActive(false);
            if (button is not null)
            {
                button.Interactable = true;
            }
        }

        _cooling.Clear();
        fillPowerupUpImg = false;
    }

    private void ShowFill()
    {
        foreach (var (_, overlay) in _cooling)
        {
            if (overlay is not null)
            {
                overlay.FillAmount = _fill;
            }
        }
    }

    private static PlayerCombat? Hero()
    {
        var hero = PlayerCombat.instance;
        return hero.IsAlive() && !hero.isDead ? hero : null;
    }

    private LevelPowers? Routes() => RunningLevel()?.LevelRoot?.GetComponent<LevelPowers>();

    private IRunningLevel? RunningLevel() => World.FindObjectOfType<IRunningLevel>(includeInactive: true);
}
