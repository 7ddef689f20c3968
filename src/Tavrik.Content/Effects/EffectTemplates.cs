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

    private static readonly Rgba Dust = new(196, 184, 160, 210);

    public static readonly Prefab Hit = Effect(HitName, 11,
        new BurstStyle(5, new Rgba(255, 255, 240, 230), new Rgba(255, 220, 120, 0), 0.45f, 0.9f, 0f, 0.3f, 0.08f, 0.12f, 180f, Vector3.Zero),
        new BurstStyle(16, new Rgba(255, 246, 170), new Rgba(255, 96, 16, 0), 0.12f, 0.02f, 3f, 7.5f, 0.15f, 0.35f, 180f, new Vector3(0f, -6f, 0f), 2f));

    public static readonly Prefab Defend = Effect(DefendName, 23,
        new BurstStyle(4, new Rgba(200, 240, 255, 190), new Rgba(120, 180, 255, 0), 0.6f, 1.1f, 0f, 0.2f, 0.1f, 0.14f, 180f, Vector3.Zero),
        new BurstStyle(18, new Rgba(170, 232, 255), new Rgba(60, 120, 255, 0), 0.1f, 0.01f, 2f, 4.5f, 0.18f, 0.3f, 180f, Vector3.Zero, 5f));

    public static readonly Prefab DustLand = Effect(DustLandName, 37,
        new BurstStyle(12, Dust, Dust.WithAlpha(0), 0.16f, 0.5f, 0.8f, 2.2f, 0.35f, 0.6f, 84f, new Vector3(0f, 0.6f, 0f), 3f));

    public static readonly Prefab DustJump = Effect(DustJumpName, 41,
        new BurstStyle(7, Dust, Dust.WithAlpha(0), 0.12f, 0.36f, 0.6f, 1.6f, 0.25f, 0.45f, 80f, new Vector3(0f, 0.4f, 0f), 3f));

    public static IReadOnlyList<Prefab> All { get; } = [Hit, Defend, DustLand, DustJump];

    public static void Register(ResourceRegistry resources)
    {
        foreach (var effect in All)
        {
            resources.Register(effect);
        }
    }

    private static Prefab Effect(string name, int seed, params BurstStyle[] bursts) => new(name, world =>
    {
        var root = world.CreateObject(name);
        for (var i = 0; i < bursts.Length; i++)
        {
            var burst = (i == 0 ? root : world.CreateObject(name + i, root.Transform)).AddComponent<ParticleBurst>();
            bursts[i].ApplyTo(burst);
            burst.Seed = seed + i;
        }

        root.AddComponent<OneShotEffect>();
        return root;
    });
}
