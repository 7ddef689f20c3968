using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;
using Tavrik.Game.Items;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>The bot and the zone's items: it keeps out of pits, fetches health when hurt and takes weapons it passes.</summary>
public sealed partial class PlayerBot
{
    /// <summary>Below this share of its health the hero goes for a health pickup.</summary>
    public float healBelow = 0.55f;

    /// <summary>How far along the stage the hero goes out of its way for health, and for a weapon.</summary>
    public float healReach = 7f;

    public float weaponReach = 3f;

    /// <summary>With an enemy this near the hero fights on rather than fetching anything.</summary>
    public float fetchSafety = 1.4f;

    /// <summary>
    /// How far the hero's body keeps from a pit's edge. Kept small, so it can still line up with a demon beside the
    /// pit; the body's own radius (bulky or grown heroes are wider) is added to it.
    /// </summary>
    public float pitClearance = 0.05f;

    /// <summary>How far a chain of blows may push the hero on toward its target.</summary>
    public float pitPushReach = 1.5f;

    /// <summary>An item not reached in this long is given up for <see cref="FetchRest"/> seconds.</summary>
    public float fetchPatience = 4f;

    private const float FetchRest = 8f;
    private const float LookInterval = 0.5f;
    private const float StepAhead = 0.4f;

    private readonly List<KillBox> _pits = [];
    private readonly List<HealthPickup> _healthPickups = [];
    private readonly List<WeaponPickup> _weaponPickups = [];
    private float _nextLook;
    private float _pitMargin;
    private float _fetchSince = float.NegativeInfinity;
    private float _noFetchUntil;

    /// <summary>Walks to health when hurt or to a weapon nearby while no enemy presses; picks a weapon up once in reach.</summary>
    private bool TryFetch(PlayerCombat hero)
    {
        var position = hero.Transform.Position;
        if (hero.PickupOffer is not null)
        {
            Steer(Vector2.Zero);
            if (Time.Time >= _nextPress && hero.playerState!.currentState == UNITSTATE.IDLE)
            {
                _nextPress = Time.Time + pressInterval;
                Send(InputActions.Punch, BUTTONSTATE.PRESS);
            }

            return true;
        }

        if (Time.Time < _noFetchUntil || EnemyWithin(position, fetchSafety))
        {
            _fetchSince = float.NegativeInfinity;
            return false;
        }

        var goal = hero.GetComponent<HealthSystem>() is { MaxHp: > 0f } health && health.CurrentHp / health.MaxHp < healBelow
            ? Nearest(_healthPickups, position, healReach)
            : null;
        if (goal is null && hero.GetCurrentWeapon() is null)
        {
            goal = Nearest(_weaponPickups, position, weaponReach);
        }

        if (goal is not { } at)
        {
            _fetchSince = float.NegativeInfinity;
            return false;
        }

        if (float.IsNegativeInfinity(_fetchSince))
        {
            _fetchSince = Time.Time;
        }
        else if (Time.Time - _fetchSince > fetchPatience)
        {
            _noFetchUntil = Time.Time + FetchRest;
            return false;
        }

        var offset = at - position;
        Steer(new Vector2(MathF.Abs(offset.X) < 0.1f ? 0f : -Sign(offset.X), MathF.Abs(offset.Z) < 0.1f ? 0f : -Sign(offset.Z)));
        return true;
    }

    /// <summary>
    /// Changes a stick that would walk the hero into a pit: coming at it in depth it walks along beside it, past its
    /// nearer end; coming at it along the stage, or already at its edge, it steps toward the middle of the strip.
    /// </summary>
    private Vector2 AvoidPits(Vector2 stick, Vector3 position)
    {
        var ahead = position + (new Vector3(-stick.X, 0f, -stick.Y) * StepAhead);
        foreach (var pit in _pits)
        {
            if (!pit.IsAlive() || pit.GetComponent<Collider>() is not { } box)
            {
                continue;
            }

            var (centre, half) = (box.Bounds.Center, box.Bounds.Extents + new Vector3(_pitMargin));
            if (MathF.Abs(ahead.X - centre.X) > half.X || MathF.Abs(ahead.Z - centre.Z) > half.Z)
            {
                continue;
            }

            var besideIt = MathF.Abs(position.X - centre.X) <= half.X;
            var atEdge = besideIt && MathF.Abs(position.Z - centre.Z) <= half.Z;

            // Stick up walks toward -Z, so toward the middle of the strip is the pit's own side.
            var towardMiddle = Sign(centre.Z);
            if (atEdge || !besideIt)
            {
                return new Vector2(0f, towardMiddle);
            }

            // Beside it and heading for the depth behind it: walk on past its nearer end (stick right is toward -X).
            return new Vector2(stick.X != 0f ? stick.X : -Sign(position.X - centre.X), 0f);
        }

        return stick;
    }

    /// <summary>True when a pit lies within <paramref name="length"/> of the hero the way the stick side points.</summary>
    private bool PitAlong(Vector3 from, float stickSide, float length)
    {
        var to = from.X - (stickSide * length);
        var (low, high) = (MathF.Min(from.X, to), MathF.Max(from.X, to));
        foreach (var pit in _pits)
        {
            if (pit.IsAlive() && pit.GetComponent<Collider>() is { } box)
            {
                var (centre, half) = (box.Bounds.Center, box.Bounds.Extents + new Vector3(_pitMargin));
                if (MathF.Abs(from.Z - centre.Z) <= half.Z && high >= centre.X - half.X && low <= centre.X + half.X)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void LookAround(PlayerCombat hero)
    {
        if (Time.Time < _nextLook)
        {
            return;
        }

        // The body's world radius: a capsule standing upright is as wide as its radius along X.
        _pitMargin = pitClearance + (hero.GetComponent<CapsuleCollider>() is { } body ? body.Bounds.Extents.X : 0f);

        // The search adds to the lists, so each look starts them empty.
        _nextLook = Time.Time + LookInterval;
        _pits.Clear();
        _healthPickups.Clear();
        _weaponPickups.Clear();
        World.FindObjectsOfType(_pits);
        World.FindObjectsOfType(_healthPickups);
        World.FindObjectsOfType(_weaponPickups);
    }

    private bool EnemyWithin(Vector3 position, float distance)
    {
        foreach (var enemy in Enemies())
        {
            if (enemy.IsAlive() && enemy.ActiveInHierarchy && Vector3.Distance(enemy.Transform.Position, position) < distance)
            {
                return true;
            }
        }

        return false;
    }

    private Vector3? Nearest<T>(List<T> items, Vector3 from, float reach)
        where T : Component
    {
        Vector3? best = null;
        var bestDistance = reach;
        foreach (var item in items)
        {
            if (!item.IsAlive() || item.GameObject.IsDestroyPending || !item.IsActiveAndEnabled)
            {
                continue;
            }

            var at = item.Transform.Position;
            var distance = MathF.Abs(at.X - from.X);
            if (distance < bestDistance && !InPit(at) && InOpenReach(from, at))
            {
                bestDistance = distance;
                best = at;
            }
        }

        return best;
    }

    /// <summary>No wall, prop or closed area box stands between the hero and the item.</summary>
    private bool InOpenReach(Vector3 from, Vector3 at)
    {
        var start = from + JumpProbeHeight;
        var way = (at + JumpProbeHeight) - start;
        var length = way.Length();
        return length < 0.01f || !World.Physics.Raycast(start, way / length, length, out _, WallLayers | Layers.MaskOf(Layers.DestroyableObject));
    }

    private bool InPit(Vector3 at)
    {
        foreach (var pit in _pits)
        {
            if (pit.IsAlive() && pit.GetComponent<Collider>() is { } box
                && MathF.Abs(at.X - box.Bounds.Center.X) <= box.Bounds.Extents.X + _pitMargin && MathF.Abs(at.Z - box.Bounds.Center.Z) <= box.Bounds.Extents.Z + _pitMargin)
            {
                return true;
            }
        }

        return false;
    }
}
