using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Camera;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Player;

/// <summary>Turning action events into attacks, and the end of each action.</summary>
public sealed partial class PlayerCombat
{
    private static readonly WaitForSeconds JumpKickHitDelay = new(0.1f);

    private readonly List<GameObject> _jumpKickStruck = [];
    private ScheduledCall? _pendingReady;
    private Action? _ready;
    private Routine? _jumpKick;

    /// <summary>Takes the first rule that applies to the action in the hero's current situation.</summary>
    public void OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        if (!CanAct() || !AttackStates.Contains(State))
        {
            return;
        }

        var pressed = buttonState == BUTTONSTATE.PRESS;
        var punch = pressed && action == InputActions.Punch;
        var kick = pressed && action == InputActions.Kick;
        var state = State;
        if ((punch || kick) && state == UNITSTATE.RUN && isGrounded)
        {
            animator?.SetAnimatorBool(AnimatorParameters.Run, false);
            AttackIfUsable(punch ? RunningPunch : RunningKick, UNITSTATE.ATTACK, action);
            return;
        }

        if (punch && isGrounded && itemInRange.IsAlive() && currentWeapon is null)
        {
            interactWithItem();
            return;
        }

        if (punch && isGrounded && currentWeapon is not null)
        {
            useCurrentWeapon();
            return;
        }

        if (isGrounded && ((punch && state != UNITSTATE.PUNCH) || (kick && state != UNITSTATE.KICK)) && NearbyEnemyDown())
        {
            AttackIfUsable(punch ? GroundPunchData : GroundKickData, punch ? UNITSTATE.GROUNDPUNCH : UNITSTATE.GROUNDKICK, action);
            return;
        }

        if (resetComboChainOnChangeCombo && action != lastAttackInput)
        {
            attackNum = -1;
        }

        if ((punch || kick) && !isGrounded)
        {
            // The jump kick counts as a kick whichever button started it.
            if (Usable(JumpKickData))
            {
                doAttack(JumpKickData, UNITSTATE.JUMPKICK, InputActions.Kick);
                StartJumpKick();
            }

            return;
        }

        if (punch || kick)
        {
            ChainPress(punch);
            return;
        }

        if (pressed && action == InputActions.GadhaAttack && state != UNITSTATE.GADHAATTACK && isGrounded && gadhaAttack is not null)
        {
            doAttack(gadhaAttack, UNITSTATE.GADHAATTACK, action);
            return;
        }

        if (action == InputActions.Attack1 && state != UNITSTATE.ATTACK && isGrounded && powerupAttack is not null)
        {
            Log.Error("Knockdown enemy now");
            doAttack(powerupAttack, UNITSTATE.ATTACK, action);
        }
    }

    /// <summary>Starts an attack: trigger, state, record, facing, lunge and the end of the action after its duration.</summary>
    public void doAttack(DamageObject d, UNITSTATE state, string inputAction)
    {
        animator?.SetAnimatorTrigger(d.animTrigger);
        State = state;
        lastAttack = d;
        d.inflictor = GameObject;
        lastAttackTime = Time.Time;
        lastAttackInput = inputAction;
        lastAttackDirection = currentDirection;
        TurnToDir(currentDirection);
        if (isGrounded)
        {
            SetVelocity(Vector3.Zero);
        }

        if (d.forwardForce > 0f)
        {
            animator?.AddForce(d.forwardForce);
        }

        if (state == UNITSTATE.JUMPKICK)
        {
            // The landing ends a jump kick; an earlier action's end must not.
            _pendingReady?.Cancel();
        }
        else
        {
            ScheduleReady(d.duration);
        }
    }

    /// <summary>The action is over: carry out a queued chain press, or go back to IDLE.</summary>
    public void Ready()
    {
        if (!CanAct())
        {
            return;
        }

        if (comboContinueOnHit && !targetHit)
        {
            continuePunchCombo = false;
            continueKickCombo = false;
            lastAttackTime = 0f;
        }

        if (continuePunchCombo || continueKickCombo)
        {
            var punch = continuePunchCombo;
            continuePunchCombo = false;
            continueKickCombo = false;
            var chain = punch ? PunchCombo : KickCombo;
            attackNum = attackNum >= chain.Length - 1 ? 0 : attackNum + 1;
            var entry = Entry(chain);
            if (Usable(entry))
            {
                doAttack(entry, punch ? UNITSTATE.PUNCH : UNITSTATE.KICK, punch ? InputActions.Punch : InputActions.Kick);
                return;
            }
        }

        State = UNITSTATE.IDLE;
    }

    private static bool Usable([NotNullWhen(true)] DamageObject? d) =>
        d is not null && !string.IsNullOrEmpty(d.animTrigger);

    /// <summary>A press during a chain attack queues the next entry; otherwise it starts or steps the chain.</summary>
    private void ChainPress(bool punch)
    {
        var chain = punch ? PunchCombo : KickCombo;
        var state = State;
        if (state is UNITSTATE.PUNCH or UNITSTATE.KICK)
        {
            var queued = punch ? continuePunchCombo : continueKickCombo;
            if (state == (punch ? UNITSTATE.PUNCH : UNITSTATE.KICK) && !queued && attackNum < chain.Length - 1)
            {
                continuePunchCombo = punch;
                continueKickCombo = !punch;
            }

            return;
        }

        // The window is measured on whatever attack came last, and the counter is shared by both chains.
        var inWindow = lastAttack is not null && Time.Time < lastAttackTime + lastAttack.duration + lastAttack.comboResetTime;
        var continueFlag = punch ? continuePunchCombo : continueKickCombo;
        attackNum = inWindow && !continueFlag && attackNum < chain.Length - 1 ? attackNum + 1 : 0;
        var entry = Entry(chain);
        if (punch ? Usable(entry) : entry is not null)
        {
            doAttack(entry!, punch ? UNITSTATE.PUNCH : UNITSTATE.KICK, punch ? InputActions.Punch : InputActions.Kick);
        }
    }

    private DamageObject? Entry(DamageObject?[] chain) => attackNum >= 0 && attackNum < chain.Length ? chain[attackNum] : null;

    private void AttackIfUsable(DamageObject? d, UNITSTATE state, string inputAction)
    {
        if (Usable(d))
        {
            doAttack(d, state, inputAction);
        }
    }

    /// <summary>Only the latest action's end is pending: an earlier one must not cut a later action short.</summary>
    private void ScheduleReady(float delay)
    {
        _pendingReady?.Cancel();
        _pendingReady = Invoke(_ready ??= Ready, delay);
    }

    private void StartJumpKick()
    {
        StopCoroutine(_jumpKick);
        _jumpKick = StartCoroutine(JumpKickRoutine());
    }

    /// <summary>While the jump kick lasts, every frame strikes each object in its box once.</summary>
    private IEnumerator JumpKickRoutine()
    {
        _jumpKickStruck.Clear();
        yield return JumpKickHitDelay;
        while (State == UNITSTATE.JUMPKICK && lastAttack is not null)
        {
            var count = HitBox.Overlap(World, Transform.Position, lastAttack, currentDirection, hitZRange, _hitBuffer, HitLayerMask);
            for (var i = 0; i < count; i++)
            {
                var target = _hitBuffer[i].GameObject;
                if (!_jumpKickStruck.Contains(target))
                {
                    _jumpKickStruck.Add(target);

                    CamShake.OfMainCamera(World)?.Shake(HitShake);
                    target.GetComponent<IDamagable<DamageObject>>()?.Hit(lastAttack);
                }
            }

            Array.Clear(_hitBuffer, 0, count);
            yield return null;
        }
    }
}
