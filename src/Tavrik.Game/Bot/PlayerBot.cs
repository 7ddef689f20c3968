using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>
/// Plays the hero by sending the input manager the same events the touch controls send: it walks up to the nearest
/// enemy, lines up in depth, chains punches or kicks, blocks some attacks, finishes fallen enemies with ground attacks
/// and, with a wave cleared, walks into the next area box; caught between enemies it jumps clear. It keeps out of
/// pits, fetches health when hurt and takes up weapons it passes. It throws power-ups,
/// swings the mace and grows when that helps. The same seed and world give the same fight.
/// </summary>
public sealed partial class PlayerBot : Component
{
    /// <summary>Share of enemy attacks the bot tries to block.</summary>
    public float blockChance = 0.85f;

    /// <summary>How long the hero guards against an enemy poised to swing before trying something else.</summary>
    public float guardSeconds = 0.6f;

    /// <summary>Seconds between presses while fighting; presses during an attack queue the chain's next blow.</summary>
    public float pressInterval = 0.12f;

    /// <summary>Share of chains thrown with kicks rather than punches.</summary>
    public float kickChance = 0.4f;

    /// <summary>How far apart in depth the hero and its target may be and still trade blows.</summary>
    public float depthTolerance = 0.3f;

    /// <summary>Enemies this near along X on both sides of the hero make it jump clear.</summary>
    public float flankReach = 2.2f;

    /// <summary>Nearer than this along X the hero steps back, since a target straight above it is never faced.</summary>
    public float minGap = 0.45f;

    private const float StuckSeconds = 0.5f;
    private const float StuckDistance = 0.05f;
    private const float DetourSeconds = 0.6f;
    private const float JumpProbeLength = 4f;
    private const float WallProbeLength = 1f;

    private static readonly Vector3 JumpProbeHeight = new(0f, 1f, 0f);
    private static readonly int WallLayers = Layers.GetMask("Environment");

    private readonly List<EnemyActions> _judged = [];
    private RandomSource _random = new(0);
    private InputManager? _input;
    private Vector2 _stick;
    private float _nextPress;
    private bool _kickChain;
    private bool _blocking;
    private float _blockUntil;
    private Vector3 _stuckFrom;
    private float _stuckCheck;
    private float _detourUntil;
    private float _detourSide = 1f;
    private bool _detourAlongStage;
    private float _jumpSide;

    public void Seed(int seed) => _random = new RandomSource(seed);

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

        LookAround(hero);
        if (_blocking)
        {
            if (Time.Time >= _blockUntil)
            {
                LetGo();
            }

            return;
        }

        if (hero.playerState.currentState is UNITSTATE.JUMPING or UNITSTATE.JUMPKICK)
        {
            Steer(new Vector2(_jumpSide, 0f));
            return;
        }

        if (TryBlock(hero) || TryJumpClear(hero) || TryFetch(hero))
        {
            return;
        }

        var target = ChooseTarget(hero.Transform.Position, Reach(hero));
        if (target is null)
        {
            Steer(TowardNextArea(hero.Transform.Position));
            return;
        }

        if (!TryPower(hero, target))
        {
            Fight(hero, target);
        }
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
            var x = ax > reach ? -Sign(offset.X) : ax < minGap ? StepBack(position, offset.X) : 0f;
            Steer(new Vector2(x, aligned ? 0f : -Sign(offset.Z)));
            return;
        }

        // A blow's push could carry the hero after its target into a pit: back off and let the demon come.
        if (PitAlong(position, -Sign(offset.X), pitPushReach))
        {
            Steer(new Vector2(Sign(offset.X), 0f));
            return;
        }

        Steer(Vector2.Zero);
        if (!hero.isFacingTarget(target.GameObject))
        {
            Flick(-Sign(offset.X));
            return;
        }

        Strike(hero.playerState!.currentState);
    }

    /// <summary>
    /// The stick side that opens the gap to a target too near along X: away from it, or on past it with a wall right
    /// behind the hero (the hero stops dead facing a wall, so backing into one would pin it there).
    /// </summary>
    private float StepBack(Vector3 from, float offsetX)
    {
        var away = Sign(offsetX);
        return World.Physics.Raycast(from + JumpProbeHeight, new Vector3(-away, 0f, 0f), WallProbeLength, out _, WallLayers) ? -away : away;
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
        Send(_kickChain ? InputActions.Kick : InputActions.Punch, BUTTONSTATE.PRESS);
    }

    /// <summary>Where the first blow of the punch chain reaches, with a little margin.</summary>
    private static float Reach(PlayerCombat hero)
    {
        var first = hero.PunchCombo.Length > 0 ? hero.PunchCombo[0] : null;
        return first is null ? 1f : (first.collDistance + (first.CollSize * 0.5f)) * 0.85f;
    }
}
