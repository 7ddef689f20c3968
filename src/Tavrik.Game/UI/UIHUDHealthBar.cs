using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;

namespace Tavrik.Game.UI;

/// <summary>A health bar of the HUD: the hero's, or that of the enemy hit last, which hides a while after it dies.</summary>
/// <remarks>An enemy coming on at full health (a new wave, a restart) is announced too; the enemy bar opens only for
/// one that has lost health, so it never shows a full bar before its enemy has even been named.</remarks>
public sealed class UIHUDHealthBar : Component
{
    public const float EnemyHideDelay = 2f;

    public UiText? nameField;

    public UiImage? playerPortrait;

    /// <summary>0..1.</summary>
    public UiSlider? HpSlider;

    /// <summary>Shows the hero; otherwise the enemy hit last.</summary>
    public bool isPlayer;

    private Action? _hide;

    /// <summary>The enemy the bar shows; null while hidden.</summary>
    private GameObject? _shown;

    public void UpdateHealth(float percentage, GameObject go)
    {
        if (isPlayer)
        {
            if (go.CompareTag(Tags.Player) && HpSlider is not null)
            {
                HpSlider.Value = percentage;
            }

            return;
        }

        if (!go.CompareTag(Tags.Enemy) || (percentage >= 1f && go != _shown))
        {
            return;
        }

        _shown = go;

        if (HpSlider is not null)
        {
            HpSlider.GameObject.SetActive(true);
            HpSlider.Value = percentage;
        }

        if (nameField is not null)
        {
            nameField.Text = go.GetComponent<IEnemyBody>()?.enemyName ?? "";
        }

        if (percentage == 0f)
        {
            Invoke(_hide ??= HideOnDestroy, EnemyHideDelay);
        }
    }

    public void SetPlayerPortraitAndName()
    {
        if (playerPortrait is null || World.FindWithTag(Tags.Player)?.GetComponent<HealthSystem>() is not { } health)
        {
            return;
        }

        playerPortrait.Sprite = health.HUDPortrait;
        if (nameField is not null)
        {
            nameField.Text = health.PlayerName ?? "";
        }
    }

    public void HideOnDestroy()
    {
        Log.Info("HideOnDestroy");
        _shown = null;
        HpSlider?.GameObject.SetActive(false);
        if (nameField is not null)
        {
            nameField.Text = "";
        }
    }

    // The bar outlives the units it shows: the hero's portrait and name are taken again each time it is shown, and the
    // enemy bar starts hidden until the next hit.
    protected override void OnEnable()
    {
        if (HpSlider is not null)
        {
            HpSlider.Value = 1f;
        }

        HealthSystem.onHealthChange += UpdateHealth;
        if (isPlayer)
        {
            SetPlayerPortraitAndName();
        }
        else
        {
            HideOnDestroy();
        }
    }

    protected override void OnDisable() => HealthSystem.onHealthChange -= UpdateHealth;
}
