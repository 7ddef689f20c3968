using System.Collections;
using System.Numerics;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Contracts;
using Tavrik.Game.Enemies;
using Tavrik.Game.Items;
using Tavrik.Game.Player;

namespace Tavrik.Game.Combat;

/// <summary>
/// Sits on a unit's model, next to its animator: relays the clips' events to the logic on the unit's root, shows
/// the unit's small effects and runs the push and flicker routines.
/// </summary>
public sealed class UnitAnimator : Component
{
    /// <summary>A push lasts 1 / PushSpeed seconds.</summary>
    public const float PushSpeed = 8f;

    public const float HitEffectHeight = 1.6f;
    public const float DefendEffectHeight = 1.3f;
    public const float DustEffectHeight = 0.13f;
    public const float SoundHeight = 1f;

    public DIRECTION currentDirection = DIRECTION.Right;

    public Prefab? DustEffectLand;

    public Prefab? DustEffectJump;

    public Prefab? HitEffect;

    public Prefab? DefendEffect;

    public Animator? animator;

    /// <summary>Whether the unit is the hero; fixed when the model is created.</summary>
    public bool isplayer;

    private readonly List<ShapeRenderer> _flickering = [];

    /// <summary>The unit's root: the model's parent (the model itself when it has none).</summary>
    public GameObject Unit => Transform.Parent?.GameObject ?? GameObject;

    public void Ready() => Unit.GetComponent<IUnitBody>()?.Ready();

    public void Check4Hit()
    {
        if (!isplayer)
        {
            Log.Info("Enemy is hit now and checkforhit");
        }

        if (Unit.GetComponent<IUnitBody>() is { } body)
        {
            body.CheckForHit();
        }
        else
        {
            Log.Error($"Check4Hit: no unit body on {Unit.Name}");
        }
    }

    /// <summary>The animation's shake event: shakes the main camera when it has a shake.</summary>
    public void CamShake(float intensity) => Camera.CamShake.OfMainCamera(World)?.Shake(intensity);

    public void PlaySFX(string sfxName) => CombatSounds.Play(sfxName, UnitPosition(SoundHeight));

    /// <summary>Starts the push routine on this component, so stopping the bridge's routines stops the push.</summary>
    public void AddForce(float force) => StartCoroutine(AddForceRoutine(force));

    /// <summary>Hands the projectile event to the unit that throws; units without a throw ignore it.</summary>
    public void SpawnProjectile(string name) => Unit.GetComponent<IProjectileThrower>()?.SpawnProjectile(name);

    public void SetDirection(DIRECTION dir) => currentDirection = dir;

    /// <summary>
    /// When the animation moves the model, the offset goes to the unit's root instead, scaled by <paramref name="along"/>
    /// (the facing as the unit's model is turned), so the model stays on the root.
    /// </summary>
    public void CarryRootMotion(float along)
    {
        if (animator is not { ApplyRootMotion: true })
        {
            return;
        }

        var offset = Transform.LocalPosition;
        if (offset.LengthSquared() >= 1e-10f)
        {
            Transform.LocalPosition = Vector3.Zero;
            Unit.Transform.Position += offset * along;
        }
    }

    /// <summary>
    /// Slides the unit's body along X for 1 / <see cref="PushSpeed"/> s: toward its attack side for a positive force,
    /// away from it for a negative one, easing out toward the vertical speed. The facing is taken once, at the start.
    /// </summary>
    public IEnumerator AddForceRoutine(float force)
    {
        if (Unit.GetComponent<Rigidbody>() is not { } body)
        {
            Log.Error($"push: {Unit.Name} has no Rigidbody");
            yield break;
        }

        var side = (float)(int)currentDirection;
        var t = 0f;
        while (t < 1f)
        {
            yield return WaitForFixedUpdate.Instance;
            var vertical = body.Velocity.Y;
            body.Velocity = new Vector3(side * Lerp(force, vertical, MathUtilities.Sinerp(0f, 1f, t)), 0f, 0f);
            t += Time.FixedDeltaTime * PushSpeed;
        }
    }

    /// <summary>After the delay, blinks the model ever faster for 2 s of game time, then removes the whole unit.</summary>
    public IEnumerator FlickerRoutine(float delayBeforeStart)
    {
        yield return new WaitForSeconds(delayBeforeStart);
        var renderers = _flickering;
        renderers.Clear();
        GameObject.GetComponentsInChildren(renderers);
        var t = 0f;
        while (t < 1f && renderers.Count > 0)
        {
            var rate = Math.Clamp(15f + (20f * MathUtilities.Coserp(0f, 1f, t)), 15f, 35f);
            SetVisible(renderers, MathF.Sin(Time.Time * rate) > 0f);
            t += Time.FrameDeltaTime * 0.5f;
            yield return null;
        }

        SetVisible(renderers, false);
        Destroy(Unit);
    }

    /// <summary>Makes room for the model's renderers now (when the unit is built), so the death flicker finds them without allocating.</summary>
    public void PrepareFlicker()
    {
        GameObject.GetComponentsInChildren(_flickering, includeInactive: true);
        _flickering.Clear();
    }

    public void ShowHitEffect()
    {
        ShowEffect(HitEffect, HitEffectHeight);
        ShowHitFlash();
    }

    public void ShowDefendEffect()
    {
        ShowEffect(DefendEffect, DefendEffectHeight);
        Unit.GetComponent<CombatCue>()?.ShowBlock();
    }

    /// <summary>The unit flashes: a hit has landed on it.</summary>
    public void ShowHitFlash() => Unit.GetComponent<CombatCue>()?.ShowHit();

    public void ShowDustEffectLand() => ShowEffect(DustEffectLand, DustEffectHeight);

    public void ShowDustEffectJump() => ShowEffect(DustEffectJump, DustEffectHeight);

    public void SetAnimatorTrigger(string name) => animator?.SetTrigger(name);

    public void SetAnimatorBool(string name, bool value) => animator?.SetBool(name, value);

    public void SetAnimatorFloat(string name, float value) => animator?.SetFloat(name, value);

    public bool GetAnimatorBool(string name) => animator?.GetBool(name) ?? false;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        isplayer = Transform.Parent?.GameObject.CompareTag(Tags.Player) == true;
    }

    protected override void Start()
    {
        if (animator is null)
        {
            Log.Error($"No Animator on the model {GameObject.Name} of {Unit.Name}; its animation parameters are ignored");
        }
    }

    private static float Lerp(float a, float b, float s) => a + ((b - a) * s);

    private static void SetVisible(List<ShapeRenderer> renderers, bool visible)
    {
        foreach (var renderer in renderers)
        {
            renderer.Visible = visible;
        }
    }

    private Vector3 UnitPosition(float height) => Unit.Transform.Position + new Vector3(0f, height, 0f);

    private void ShowEffect(Prefab? effect, float height)
    {
        if (effect is not null)
        {
            World.Pool.Spawn(effect, UnitPosition(height), Quaternion.Identity);
        }
    }
}
