using System.Globalization;
using Tavrik.Engine.Core;
using Tavrik.Game.Contracts;

namespace Tavrik.Game.Combat;

/// <summary>Hit points of a unit or prop; at exactly 0 it sends "Death" to its object.</summary>
public sealed class HealthSystem : Component
{
    public float MaxHp = 100f;

    public float CurrentHp = 20f;

    public bool invulnerable;

    /// <summary>Picture key of the portrait on the hero's health bar.</summary>
    public string? HUDPortrait;

    public string? PlayerName;

    /// <summary>One event for every health component: the bars filter by the unit's tag.</summary>
    public static event OnHealthChange? onHealthChange;

    public void SubstractHealth(float damage)
    {
        if (!invulnerable)
        {
            if (float.IsNaN(damage))
            {
                // NaN would stick in CurrentHp for good and the unit could never die.
                Log.Warn($"{GameObject.Name}: ignored a damage that is not a number");
            }
            else
            {
                Log.Info("subtract health::" + damage.ToString(CultureInfo.InvariantCulture));
                CurrentHp = Limit(CurrentHp - damage);
                if (CurrentHp == 0f)
                {
                    SendMessage(Messages.Death);
                }
            }
        }

        SendHealthUpdateEvent();
    }

    public void AddHealth(int amount)
    {
        CurrentHp = Limit(CurrentHp + amount);
        SendHealthUpdateEvent();
    }

    public bool isDead() => CurrentHp == 0f;

    public void SendHealthUpdateEvent()
    {
        // A bar cannot show a fraction of a maximum that is not above 0.
        var percentage = MaxHp > 0f ? CurrentHp * (1f / MaxHp) : 0f;
        onHealthChange?.Invoke(percentage, GameObject);
    }

    internal static void ResetForTests() => onHealthChange = null;

    protected override void OnEnable()
    {
        if (!(MaxHp > 0f))
        {
            Log.Error($"{GameObject.Name}: MaxHp {MaxHp.ToString(CultureInfo.InvariantCulture)} must be above 0");
        }

        SendHealthUpdateEvent();
    }

    private float Limit(float hp) => hp < 0f ? 0f : hp > MaxHp ? MaxHp : hp;
}
