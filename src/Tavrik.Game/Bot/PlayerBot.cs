using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Flow;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>
/// Plays the hero by sending the input manager the same events the touch controls send: it walks up to the nearest
/// enemy, lines up in depth, chains punches or kicks, blocks some attacks, finishes fallen enemies with ground attacks
/// and, with a wave cleared, walks into the next area box. The same seed and world give the same fight.
/// </summary>
public sealed class PlayerBot : Component
{
    private const string Punch = "Punch";
    private const string Kick = "Kick";

    /// <summary>Share of enemy attacks the bot tries to block.</summary>
    public float blockChance = 0.3f;

    public float blockSeconds = 0.45f;

    /// <summary>Seconds between presses while fighting; presses during an attack queue the chain's next blow.</summary>
    public float pressInterval = 0.12f;

    /// <summary>Share of chains thrown with kicks rather than punches.</summary>
    public float kickChance = 0.4f;

    /// <summary>How far apart in depth the hero and its target may be and still trade blows.</summary>
    public float depthTolerance = 0.3f;

    /// <summary>Nearer than this along X the hero steps back, since a target straight above it is never faced.</summary>
    public float minGap = 0.45f;

    private const float StuckSeconds = 0.5f;
    private const float StuckDistance = 0.05f;
    private const float DetourSeconds = 0.6f;

    private RandomSource _random = new(0);
    private InputManager? _input;
    private Vector2 _stick;
    private float _nextPress;
    private bool _kickChain;
    private bool _blocking;
    private float _blockUntil;
    private float _judgedAttack = -1f;
    private Vector3 _stuckFrom;
    private float _stuckCheck;
    private float _detourUntil;
    private float _detourSide = 1f;

    public void Seed(int seed) => _random = new RandomSource(seed);

    /// <summary>Lets go of the stick and the defend button, as a player lifting their thumbs.</summary>
    public void LetGo()
    {
        Steer(Vector2.Zero);
        if (_blocking)
        {
            _blocking = false;
            Send(InputManager.DefendAction, BUTTONSTATE.RELEASE);
        }
    }

    protected override void OnDisable() => LetGo();

    protected override void Update()
    {
        _input = InputManager.Resolve(World, _input);
        var hero = PlayerCombat.instance;
        if (_input is null || !hero.IsAlive() || hero.isDead || hero.playerState is null)
        {
            LetGo();
            return;
        }

        if (_blocking)
        {
            if (Time.Time >= _blockUntil)
            {
                LetGo();
            }

            return;
        }

        var target = NearestEnemy(hero.Transform.Position);
        if (target is null)
        {
            Steer(TowardNextArea(hero.Transform.Position));
            return;
        }

        Fight(hero, target);
    }

    private static float Sign(float value) => value < 0f ? -1f : 1f;

    private void Fight(PlayerCombat hero, EnemyActions target)
    {
        var position = hero.Transform.Position;
        var offset = target.Transform.Position - position;
        var lying = target.enemyState == UNITSTATE.KNOCKDOWNGROUNDED;
        var reach = lying ? hero.GroundAttackDistance * 0.7f : Reach(hero);
        var ax = MathF.Abs(offset.X);
        var aligned = MathF.Abs(offset.Z) < depthTolerance;

        // Stick right walks toward -X and stick up toward -Z.
        if (!aligned || ax > reach || ax < minGap)
        {
            var x = ax > reach ? -Sign(offset.X) : ax < minGap ? Sign(offset.X) : 0f;
            Steer(new Vector2(x, aligned ? 0f : -Sign(offset.Z)));
            return;
        }

        Steer(Vector2.Zero);
        if (!hero.isFacingTarget(target.GameObject))
        {
            Flick(-Sign(offset.X));
            return;
        }

        if (!lying && TryBlock(hero, target))
        {
            return;
        }

        Strike(hero.playerState!.currentState);
    }

    /// <summary>Once per enemy attack, a roll whether to hold the defend button through it.</summary>
    private bool TryBlock(PlayerCombat hero, EnemyActions target)
    {
        if (target.enemyState != UNITSTATE.ATTACK || target.lastAttackTime == _judgedAttack || !hero.DefendStates.Contains(hero.playerState!.currentState))
        {
            return false;
        }

        _judgedAttack = target.lastAttackTime;
        if (_random.Value >= blockChance)
        {
            return false;
        }

        _blocking = true;
        _blockUntil = Time.Time + blockSeconds;
        Send(InputManager.DefendAction, BUTTONSTATE.PRESS);
        return true;
    }

    private void Strike(UNITSTATE state)
    {
        if (Time.Time < _nextPress || state is not (UNITSTATE.IDLE or UNITSTATE.PUNCH or UNITSTATE.KICK))
        {
            return;
        }

        if (state == UNITSTATE.IDLE)
        {
            _kickChain = _random.Value < kickChance;
        }

        _nextPress = Time.Time + pressInterval;
        Send(_kickChain ? Kick : Punch, BUTTONSTATE.PRESS);
    }

    /// <summary>Where the first blow of the punch chain reaches, with a little margin.</summary>
    private static float Reach(PlayerCombat hero)
    {
        var first = hero.PunchCombo.Length > 0 ? hero.PunchCombo[0] : null;
        return first is null ? 1f : (first.collDistance + (first.CollSize * 0.5f)) * 0.85f;
    }

    /// <summary>The nearest enemy of the running wave (or of the registry, without a wave system) that is still alive.</summary>
    private EnemyActions? NearestEnemy(Vector3 from)
    {
        var waves = WaveSystem();
        var list = waves is not null && waves.currentWave < waves.EnemyWaves.Length ? waves.EnemyWaves[waves.currentWave].EnemyList : EnemyManager.enemyList;
        EnemyActions? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in list)
        {
            if (!enemy.IsAlive() || !enemy.ActiveInHierarchy || enemy.GetComponent<EnemyActions>() is not { isDead: false } body)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(from, enemy.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = body;
            }
        }

        return nearest;
    }

    /// <summary>With a wave cleared, the cleared wave's box is a trigger waiting for the hero.</summary>
    private Vector2 TowardNextArea(Vector3 from)
    {
        var waves = WaveSystem();
        if (waves is null || waves.currentWave < 1 || waves.currentWave >= waves.EnemyWaves.Length
            || waves.EnemyWaves[waves.currentWave - 1].AreaCollider is not { IsDestroyed: false, IsTrigger: true } box)
        {
            return Vector2.Zero;
        }

        var dx = box.Bounds.Center.X - from.X;
        return MathF.Abs(dx) < 0.05f ? Vector2.Zero : new Vector2(-Sign(dx), 0f);
    }

    private EnemyWaveSystem? WaveSystem() =>
        LevelManager.instance is { } manager && manager.IsAlive() && manager.currentLevelEnemyWaveSystem.IsAlive() ? manager.currentLevelEnemyWaveSystem : null;

    /// <summary>Holds the stick, as a thumb dragging it, detouring in depth when the hero makes no headway.</summary>
    private void Steer(Vector2 stick)
    {
        if (stick != Vector2.Zero && PlayerCombat.instance is { } hero)
        {
            stick = Detour(stick, hero.Transform.Position);
        }

        if (stick == Vector2.Zero && _stick == Vector2.Zero)
        {
            return;
        }

        _stick = stick;
        _input?.OnTouchScreenJoystickEvent(stick);
    }

    private Vector2 Detour(Vector2 stick, Vector3 position)
    {
        if (Time.Time < _detourUntil)
        {
            return stick with { Y = _detourSide };
        }

        if (Time.Time >= _stuckCheck)
        {
            if (Vector3.Distance(position, _stuckFrom) < StuckDistance && _stick != Vector2.Zero)
            {
                _detourSide = _random.Value < 0.5f ? -1f : 1f;
                _detourUntil = Time.Time + DetourSeconds;
            }

            _stuckFrom = position;
            _stuckCheck = Time.Time + StuckSeconds;
        }

        return stick;
    }

    /// <summary>A quick push and release of the stick: it turns the hero without walking it.</summary>
    private void Flick(float x)
    {
        _input?.OnTouchScreenJoystickEvent(new Vector2(x, 0f));
        _input?.OnTouchScreenJoystickEvent(Vector2.Zero);
        _stick = Vector2.Zero;
    }

    private void Send(string action, BUTTONSTATE state) => _input?.OnTouchScreenInputEvent(action, state);
}
