using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;
using Tavrik.Game.Effects;

namespace Tavrik.Content.Effects;

/// <summary>The small one-shot effects of the fight, as named templates: hit sparks, block flash, jump and landing dust.</summary>
public static class EffectTemplates
{
    public const string HitName = "HitEffect";
    public const string DefendName = "DefendEffect";
    public const string DustLandName = "DustEffectLand";
    public const string DustJumpName = "DustEffectJump";

    private static readonly Rgba Dust = new(232, 222, 196, 235);

    /// <summary>A white pop with hot sparks streaking out of it.</summary>
    public static readonly Prefab Hit = Effect(HitName, 11,
        new BurstStyle(4, new Rgba(255, 255, 245, 240), new Rgba(255, 226, 130, 0), 0.7f, 1.3f, 0f, 0.3f, 0.09f, 0.13f, 180f, Vector3.Zero),
        new BurstStyle(18, new Rgba(255, 248, 180), new Rgba(255, 110, 20, 0), 0.14f, 0.04f, 4f, 9f, 0.14f, 0.3f, 180f, new Vector3(0f, -8f, 0f), 3f, 0.035f));

    /// <summary>A cold blue flash with a ring of short streaks: the hit met a guard.</summary>
    public static readonly Prefab Defend = Effect(DefendName, 23,
        new BurstStyle(4, new Rgba(210, 244, 255, 235), new Rgba(110, 170, 255, 0), 1f, 1.6f, 0f, 0.2f, 0.12f, 0.18f, 180f, Vector3.Zero),
        new BurstStyle(22, new Rgba(180, 236, 255), new Rgba(60, 120, 255, 0), 0.12f, 0.02f, 3f, 6f, 0.16f, 0.28f, 180f, Vector3.Zero, 6f, 0.03f));

    /// <summary>Puffs rolling out low along the ground.</summary>
    public static readonly Prefab DustLand = Effect(DustLandName, 37,
        new BurstStyle(16, Dust, Dust.WithAlpha(0), 0.3f, 0.85f, 1.6f, 3.6f, 0.4f, 0.7f, 86f, new Vector3(0f, 0.8f, 0f), 4f));

    public static readonly Prefab DustJump = Effect(DustJumpName, 41,
        new BurstStyle(10, Dust, Dust.WithAlpha(0), 0.25f, 0.65f, 1.2f, 2.8f, 0.3f, 0.55f, 84f, new Vector3(0f, 0.6f, 0f), 4f));

    public static IReadOnlyList<Prefab> All { get; } = [Hit, Defend, DustLand, DustJump];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var effect in All)
        {
            resources.Register(effect);
        }
    }

    private static Prefab Effect(string name, int seed, params BurstStyle[] bursts) => new(name, world => Burst(world, name, seed, bursts));

    /// <summary>A one-shot effect object: one particle burst per style, fired once, removed when the last particle is gone.</summary>
    public static GameObject Burst(World world, string name, int seed, IReadOnlyList<BurstStyle> bursts)
    {
        var root = world.CreateObject(name);
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = (i == 0 ? root : world.CreateObject(name + i, root.Transform)).AddComponent<ParticleBurst>();
            bursts[i].ApplyTo(burst);
            burst.Seed = seed + i;
        }

        root.AddComponent<OneShotEffect>();
        return root;
    }
}
