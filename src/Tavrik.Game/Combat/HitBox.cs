using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Combat;

/// <summary>
/// Where an attack reaches: an unrotated box in front of the attacker, collDistance along X times the facing sign,
/// collHeight up, CollSize wide and high and the depth range deep.
/// </summary>
public static class HitBox
{
    public static Vector3 Center(Vector3 attacker, DamageObject attack, DIRECTION facing) =>
        attacker + new Vector3(attack.collDistance * (int)facing, attack.collHeight, 0f);

    public static Vector3 HalfExtents(DamageObject attack, float depthRange) =>
        new(attack.CollSize * 0.5f, attack.CollSize * 0.5f, depthRange * 0.5f);

    /// <summary>Fills <paramref name="results"/> with the colliders in the box on the mask; returns how many.</summary>
    public static int Overlap(World world, Vector3 attacker, DamageObject attack, DIRECTION facing, float depthRange, Collider[] results, int layerMask) =>
        world.Physics.OverlapBox(Center(attacker, attack, facing), HalfExtents(attack, depthRange), Quaternion.Identity, results, layerMask);
}
