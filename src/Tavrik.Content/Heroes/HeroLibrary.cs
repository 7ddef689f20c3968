using Tavrik.Content.Catalog;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Heroes;

/// <summary>
/// One world's heroes: the shared controller, each hero's tuning and a template per hero in the hero page's order.
/// The level's spawn point and the hero page both build from here, so they show the same figure.
/// </summary>
public sealed class HeroLibrary
{
    public HeroLibrary(Log log)
    {
        Controller = HeroAnimatorBuilder.Build();
        Tunings = HeroTuningCatalog.Load(log);
        var heroes = ContentCatalog.Heroes;
        Templates = [.. heroes.Select((hero, i) => new Prefab(hero.Name, world => HeroTemplateBuilder.Build(world, hero, HeroPortrait.SpriteFor(i), Tunings[i], Controller)))];
    }

    public AnimatorController Controller { get; }

    /// <summary>In the hero list's order.</summary>
    public IReadOnlyList<HeroTuning> Tunings { get; }

    /// <summary>In the hero list's order, as the spawn point indexes them.</summary>
    public IReadOnlyList<Prefab> Templates { get; }

    public GameObject BuildPreview(World world, int heroIndex) =>
        HeroPreviewBuilder.Build(world, ContentCatalog.Heroes[heroIndex], Tunings[heroIndex].Look ?? new HeroLook(), Controller);
}
