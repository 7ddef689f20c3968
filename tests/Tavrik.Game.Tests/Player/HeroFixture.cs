/*
 * Builds a headless world with ground, a hero and an input manager, and gives the player tests
 * short calls for driving it. The constructor resets the class-level values, assembles the hero in
 * one build scope, hands itself to the test's callback and then runs 20 frames, so a test starts
 * with a settled hero. Tests send input with Press, Release and Stick, move time with Step or
 * StepUntil, and read the outcome from the exposed components. Dispose resets the class-level
 * values again, so disposing one fixture while a later one is in use would reset them under that
 * one.
 */
using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Content.Menus;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;
using Tavrik.Game.Audio;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Enemies;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Player;

/// <summary>
/// A headless fight: ground on the Environment layer, the hero as the templates build it (root with body, capsule,
/// state, health, movement and combat; model child with animator and bridge) and an input manager to press with.
/// Every frame is one physics step long.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    /// <summary>
    /// Converts the frame counts in the tests to seconds: 5 frames are 0.1 s and 30 frames are 0.6
    /// s.
    /// </summary>
    public const float Frame = 0.02f;

    public HeroFixture(Action<HeroFixture>? configure = null)
    {
        ResetClassValues();
        // LogLines is filled by its property initializer, which runs before this body, so the log
        // can already use it.
        World = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(LogLines) });
        Sounds = new SoundProbe(World, "HeroJump", "ClubBreak", "EnemyDeath", "EnemyGroundPunchHit", "Drop", "DefendHit");
        Host = new HeadlessHost(World);
        // Centred at y -0.5 and 1 high, the slab has its top at y 0, the height at which the hero
        // and the enemies stand.
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 10f));
        using (World.BeginBuild())
        {
            Hero = World.CreateObject("Hero");
            Hero.Tag = Tags.Player;
            Hero.Layer = Layers.Player;
            Body = Hero.AddComponent<Rigidbody>();
            var capsule = Hero.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            // Half of the 1.8 height, which puts the capsule's bottom at the object's origin, so
            // position y 0 means feet on the ground.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            State = Hero.AddComponent<UnitState>();
            Health = Hero.AddComponent<HealthSystem>();
            Health.CurrentHp = Health.MaxHp;
            Movement = Hero.AddComponent<PlayerMovement>();
            Movement.jumpUpVoice = "HeroJump";
            Combat = Hero.AddComponent<PlayerCombat>();
            Author(Combat);
            Model = World.CreateObject("Model", Hero.Transform);
            Animator = Model.AddComponent<Animator>();
            Animator.Controller = TestHeroController.Build();
            Bridge = Model.AddComponent<UnitAnimator>();
            WeaponBone = World.CreateObject("Hand", Model.Transform).Transform;
            WeaponBone.LocalPosition = new Vector3(0f, 1.2f, 0.2f);
            Combat.weaponBone = WeaponBone;
        }

        Input = World.CreateObject("InputManager").AddComponent<InputManager>();
        // Runs after the attacks are authored and before any frame, so a test can edit an entry
        // such as PunchCombo[0] or a setting and have it in force from the first frame.
        configure?.Invoke(this);

        // Land, and let the first hit-threshold window pass.
        Step(20);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink LogLines { get; } = new();

    public SoundProbe Sounds { get; }

    public GameObject Hero { get; }

    public GameObject Model { get; }

    public Rigidbody Body { get; }

    public UnitState State { get; }

    public HealthSystem Health { get; }

    public PlayerMovement Movement { get; }

    public PlayerCombat Combat { get; }

    public Animator Animator { get; }

    public UnitAnimator Bridge { get; }

    public Transform WeaponBone { get; }

    public InputManager Input { get; }

    /// <summary>
    /// Read from the component on each access, so a StepUntil condition that uses it sees the state
    /// of the latest frame.
    /// </summary>
    public UNITSTATE Current => State.currentState;

    /// <summary>
    /// Returns a new object on each call. That lets tests identify a combo entry by reference, and
    /// lets one test change an entry without touching another. The inflictor is left null here.
    /// </summary>
    public static DamageObject Attack(string trigger, float duration = 0.3f) =>
        new(10, null) { animTrigger = trigger, duration = duration, CollSize = 1f, collDistance = 0.8f, collHeight = 1f };

    public static void ResetClassValues() => ClassValues.Reset();

    public void Step(int frames = 1) => Host.RunFrames(frames, Frame);

    public int StepUntil(Func<bool> condition, string what, int maxFrames = 200) => Host.StepUntil(condition, maxFrames, what, Frame);

    /// <summary>
    /// The hero reacts within this call: tests read the new state straight after a press, without
    /// stepping a frame.
    /// </summary>
    public void Press(string action) => Input.OnTouchScreenInputEvent(action, BUTTONSTATE.PRESS);

    public void Release(string action) => Input.OnTouchScreenInputEvent(action, BUTTONSTATE.RELEASE);

    /// <summary>
    /// Uses the static InputManager.DirectionEvent, not the Input instance. The direction stays in
    /// force over the following frames until another call changes it, so a walk ends with
    /// Stick(0f).
    /// </summary>
    public void Stick(float x, float y = 0f, bool doubleTap = false) => InputManager.DirectionEvent(new Vector2(x, y), doubleTap);

    /// <summary>Turns both facings without walking: a stick flick and release between two frames.</summary>
    public void Face(DIRECTION dir)
    {
        // A value other than Right flicks left. The second call centres the stick before the frame
        // runs, which is why the hero turns but stays in place.
        Stick(dir == DIRECTION.Right ? 1f : -1f);
        Stick(0f);
        Step();
    }

    /// <summary>
    /// The game's touch controls on a 1920x1080 canvas, shown and bound to the desktop's keys and pad: the hero then
    /// takes input as a desktop player gives it, through <see cref="World"/>'s input state.
    /// </summary>
    public GameObject AddTouchControls()
    {
        World.Screen.Width = 1920;
        World.Screen.Height = 1080;
        Input.keyBoardControls = [.. InputBindings.Defaults.Keyboard];
        Input.joypadControls = [.. InputBindings.Defaults.Joypad];
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var controls = TouchControlsBuilder.Build(new MenuWidgets(World), canvas.Transform);
        controls.SetActive(true);
        return controls;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Environment)
    {
        var box = World.CreateObject(name).AddComponent<BoxCollider>();
        box.GameObject.Layer = layer;
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    /// <summary>A registered enemy standing (or lying) at the given X, level with the hero.</summary>
    public EnemyDummy Enemy(float x, UNITSTATE state = UNITSTATE.IDLE, string name = "Enemy")
    {
        var obj = World.CreateObject(name);
        obj.Tag = Tags.Enemy;
        obj.Layer = Layers.Enemy;
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var dummy = obj.AddComponent<EnemyDummy>();
        dummy.State = state;
        // This list belongs to the class and not to the world, so entries are visible to code that
        // knows nothing of this fixture.
        EnemyManager.enemyList.Add(obj);
        return dummy;
    }

    public void Dispose() => ResetClassValues();

    private static void Author(PlayerCombat combat)
    {
        // The three entries of a chain are separate objects with their own triggers, so both a
        // reference check and a trigger name tell which attack ran.
        combat.PunchCombo = [Attack("Punch1"), Attack("Punch2"), Attack("Punch3")];
        combat.KickCombo = [Attack("Kick1"), Attack("Kick2"), Attack("Kick3")];
        combat.RunningPunch = Attack("RunPunch");
        combat.RunningKick = Attack("RunKick");
        combat.JumpKickData = Attack("JumpKick");
        combat.GroundPunchData = Attack("GroundPunch");
        combat.GroundKickData = Attack("GroundKick");
        combat.gadhaAttack = Attack("Gadha");
        combat.powerupAttack = Attack("Powerup");
    }
}
