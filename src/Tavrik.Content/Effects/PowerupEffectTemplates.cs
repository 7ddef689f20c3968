/*
 * Turns four effect styles into prefabs and hands them out as a unit's slots. Styles fixes the
 * slot order, All runs each style through Build, and Slots wraps the shared prefabs in new slot
 * objects with the unit's bones and Lifetime. Static members initialise in textual order, so the
 * four styles must stay above Styles, and Styles above All, or null styles would reach Build.
 */
using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Effects;

namespace Tavrik.Content.Effects;

/// <summary>
/// The four power-up effects, one per slot, each with its own colour, flight, trail and impact: a fireball trailing
/// rising embers, a frost shard shedding falling crystals, a swaying storm bolt spitting sparks, and a venom glob
/// dripping green.
/// </summary>
public static class PowerupEffectTemplates
{
    /// <summary>Seconds an effect lives if it never strikes.</summary>
    public const float Lifetime = 3f;

    /// <summary>
    /// The upward gravity of the trail (y 2.5) makes the embers rise. The impact pairs 6 large,
    /// slow, short-lived particles as a flash with 30 small, fast ones as sparks.
    /// </summary>
    public static readonly PowerupEffectStyle Fire = new("PowerupFire", new Rgba(255, 170, 60), 0.5f, 8f, 0f, 90f,
        new BurstStyle(48, new Rgba(255, 200, 80, 230), new Rgba(200, 40, 10, 0), 0.32f, 0.08f, 0.3f, 1.2f, 0.25f, 0.45f, 180f, new Vector3(0f, 2.5f, 0f), 2f),
        [
            new BurstStyle(6, new Rgba(255, 240, 170, 250), new Rgba(255, 90, 20, 0), 1.6f, 3.2f, 0f, 0.4f, 0.18f, 0.28f, 180f, Vector3.Zero),
            new BurstStyle(30, new Rgba(255, 210, 90), new Rgba(220, 50, 10, 0), 0.2f, 0.05f, 4f, 9f, 0.3f, 0.6f, 180f, new Vector3(0f, 3f, 0f), 2f, 0.03f),
        ]);

    /// <summary>
    /// Gravity of y -3 with no drag lets the shed crystals fall behind the shard.
    /// </summary>
    public static readonly PowerupEffectStyle Frost = new("PowerupFrost", new Rgba(200, 245, 255), 0.4f, 9f, 0f, 70f,
        new BurstStyle(40, new Rgba(235, 252, 255, 240), new Rgba(90, 190, 255, 0), 0.14f, 0.1f, 0.2f, 0.8f, 0.35f, 0.6f, 180f, new Vector3(0f, -3f, 0f)),
        [
            new BurstStyle(5, new Rgba(225, 250, 255, 240), new Rgba(120, 200, 255, 0), 1.8f, 2.8f, 0f, 0.2f, 0.2f, 0.3f, 180f, Vector3.Zero),
            new BurstStyle(28, new Rgba(210, 245, 255), new Rgba(60, 150, 255, 0), 0.16f, 0.06f, 5f, 8f, 0.3f, 0.5f, 180f, new Vector3(0f, -6f, 0f), 3f, 0.045f),
        ]);

    /// <summary>
    /// The only style with a sway, and the fastest. Its trail sparks live at most 0.18 and feel no
    /// gravity, so they stay a short crackle around the bolt.
    /// </summary>
    public static readonly PowerupEffectStyle Storm = new("PowerupStorm", new Rgba(235, 215, 255), 0.36f, 11f, 0.25f, 120f,
        new BurstStyle(60, new Rgba(250, 240, 255), new Rgba(140, 70, 255, 0), 0.1f, 0.03f, 2f, 5f, 0.08f, 0.18f, 180f, Vector3.Zero, 4f, 0.05f),
        [
            new BurstStyle(4, new Rgba(255, 255, 255, 255), new Rgba(170, 110, 255, 0), 2.4f, 3.4f, 0f, 0.1f, 0.1f, 0.16f, 180f, Vector3.Zero),
            new BurstStyle(36, new Rgba(245, 235, 255), new Rgba(120, 60, 255, 0), 0.12f, 0.03f, 8f, 14f, 0.12f, 0.25f, 180f, Vector3.Zero, 1f, 0.06f),
        ]);

    /// <summary>
    /// Unlike the other trails, this one grows as it fades (0.22 to 0.3), which reads as drops
    /// swelling rather than sparks dying.
    /// </summary>
    public static readonly PowerupEffectStyle Venom = new("PowerupVenom", new Rgba(150, 255, 90), 0.48f, 6.5f, 0f, 50f,
        new BurstStyle(36, new Rgba(170, 255, 110, 235), new Rgba(40, 120, 20, 0), 0.22f, 0.3f, 0.1f, 0.6f, 0.4f, 0.7f, 120f, new Vector3(0f, -5f, 0f), 1f),
        [
            new BurstStyle(8, new Rgba(190, 255, 130, 230), new Rgba(60, 140, 30, 0), 1f, 2.4f, 0.4f, 1.4f, 0.4f, 0.7f, 180f, new Vector3(0f, 1.2f, 0f), 3f),
            new BurstStyle(24, new Rgba(160, 250, 90), new Rgba(50, 130, 20, 0), 0.22f, 0.12f, 2.5f, 5f, 0.4f, 0.7f, 70f, new Vector3(0f, -9f, 0f)),
        ]);

    /// <summary>Slot 1 to 4, in order.</summary>
    public static IReadOnlyList<PowerupEffectStyle> Styles { get; } = [Fire, Frost, Storm, Venom];

    /// <summary>
    /// Seeds run 101, 111, 121, 131. Build gives the trail the seed itself and the impact bursts
    /// the numbers after it, so Venom uses 131 for its trail and 132 and 133 for its impact. The
    /// step of 10 keeps styles apart for up to nine impact bursts each.
    /// </summary>
    public static IReadOnlyList<Prefab> All { get; } = [.. Styles.Select((style, i) => Build(style, 101 + (i * 10)))];

    /// <summary>A unit's four slots, starting at the one bone and turned as the other.</summary>
    public static PowerupEffectSlot?[] Slots(Transform? positionBone, Transform? rotationBone) =>
        [.. All.Select(effect => new PowerupEffectSlot { effect = effect, positionBone = positionBone, rotationBone = rotationBone, lifetime = Lifetime })];

    private static Prefab Build(PowerupEffectStyle style, int seed)
    {
        // Made outside the factory below, so every object of this style refers to the same impact
        // prefab.
        var impact = new Prefab(style.Name + "Impact", world => EffectTemplates.Burst(world, style.Name + "Impact", seed + 1, style.Impact));
        return new Prefab(style.Name, world =>
        {
            var root = world.CreateObject(style.Name);
            var core = root.AddComponent<ShapeRenderer>();
            core.Primitive = Primitive.Sphere;
            core.Size = new Vector3(style.CoreSize);
            core.Color = style.Core;
            core.Emissive = true;
            // The trail sits on a child object, so it moves with the root that carries the core
            // and the flight.
            var trail = world.CreateObject(style.Name + "Trail", root.Transform).AddComponent<ParticleBurst>();
            style.Trail.ApplyTo(trail);
            // ApplyTo leaves the seed alone, so it has to be set here.
            trail.Seed = seed;
            var flying = root.AddComponent<PowerupEffect>();
            flying.speed = style.Speed;
            flying.sway = style.Sway;
            flying.trailRate = style.TrailRate;
            flying.trail = trail;
            flying.core = core;
            flying.impactEffect = impact;
            return root;
        });
    }
}
