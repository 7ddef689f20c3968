using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Game.Items;

namespace Tavrik.Content.Items;

/// <summary>An authored weapon: its wear, sounds and attack, its look in the fist and when broken, and what it throws.</summary>
public sealed record WeaponRow(
    int TimesToUse,
    DEGENERATETYPE DegenerateType,
    float Range,
    string UseSound,
    string BreakSound,
    string PickupSound,
    AttackTuning Attack,
    IReadOnlyList<ShapePart> Hand,
    IReadOnlyList<ShapePart> Remains,
    ProjectileRow? Projectile = null);
