/*
 * Turns polled frames and button events into one level's fight figures. Begin clears the counts
 * and the remembered state, then Observe compares each frame's health and states with those kept
 * from the call before. Power presses arrive separately, through the input event. Apart from
 * those, whatever starts and ends between two Observe calls goes unseen.
 */
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>
/// Counts a level's fight from outside it, frame by frame: health drops on either side are hits, a demon falling into
/// its knockdown is a knockdown, a hero stooping to pick up is an item, a pressed power button is a power.
/// </summary>
public sealed class LevelTally : IDisposable
{
    private readonly List<EnemyActions> _enemies = [];
    private readonly Dictionary<EnemyActions, (float Hp, UNITSTATE State)> _lastSeen = [];
    private float _heroHp = float.NaN;
    private UNITSTATE _heroState;
    private int _blocks;
    private float _hpLost;
    private int _hitsLanded;
    private int _hitsTaken;
    private int _knockdowns;
    private int _mostEngaging;
    private int _powers;
    private int _items;

    /// <summary>
    /// The event is static, so it keeps hold of this tally and feeds it presses until Dispose.
    /// </summary>
    public LevelTally() => InputManager.onInputEvent += OnInput;

    public void Dispose() => InputManager.onInputEvent -= OnInput;

    public LevelBalance Figures => new(_hpLost, _hitsLanded, _hitsTaken, _blocks, _knockdowns, _mostEngaging, _powers, _items);

    /// <summary>Starts counting a new level.</summary>
    public void Begin()
    {
        _lastSeen.Clear();
        // NaN compares false with any number, so the first look at the hero sets a baseline and
        // counts no hit.
        _heroHp = float.NaN;
        _heroState = UNITSTATE.IDLE;
        (_blocks, _hpLost, _hitsLanded, _hitsTaken, _knockdowns, _mostEngaging, _powers, _items) = (0, 0f, 0, 0, 0, 0, 0, 0);
    }

    public void Observe(World world, PlayerCombat? hero)
    {
        if (hero.IsAlive())
        {
            ObserveHero(hero);
        }

        _enemies.Clear();
        world.FindObjectsOfType(_enemies);
        var engaging = 0;
        foreach (var enemy in _enemies)
        {
            var hp = enemy.GetComponent<HealthSystem>()?.CurrentHp ?? 0f;
            if (_lastSeen.TryGetValue(enemy, out var last))
            {
                // A drop is one hit however many blows made it: 30 to 18 between frames adds 1.
                _hitsLanded += hp < last.Hp ? 1 : 0;
                _knockdowns += enemy.enemyState == UNITSTATE.KNOCKDOWN && last.State != UNITSTATE.KNOCKDOWN ? 1 : 0;
            }

            _lastSeen[enemy] = (hp, enemy.enemyState);
            engaging += hp > 0f && enemy.enemyTactic == ENEMYTACTIC.ENGAGE ? 1 : 0;
        }

        _mostEngaging = Math.Max(_mostEngaging, engaging);
    }

    private void ObserveHero(PlayerCombat hero)
    {
        var hp = hero.GetComponent<HealthSystem>()?.CurrentHp ?? 0f;
        if (hp < _heroHp)
        {
            // Healing takes nothing back: health going 50, 42, 60, 55 gives 13 lost in two hits.
            _hpLost += _heroHp - hp;
            _hitsTaken++;
        }

        _heroHp = hp;
        var state = hero.playerState?.currentState ?? UNITSTATE.IDLE;
        _items += state == UNITSTATE.PICKUPITEM && _heroState != UNITSTATE.PICKUPITEM ? 1 : 0;
        _heroState = state;
        _blocks = hero.BlockedHits;
    }

    private void OnInput(string action, BUTTONSTATE buttonState)
    {
        // The release is not counted, and a press counts whether or not the power then goes off.
        if (buttonState == BUTTONSTATE.PRESS && (action is InputActions.Mace or InputActions.Growth || InputActions.PowerupNumber(action) > 0))
        {
            _powers++;
        }
    }
}
