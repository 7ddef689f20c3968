using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;

namespace Tavrik.Content.Heroes;

/// <summary>
/// The hero page's figure: the same model the level spawns, idling on a turntable. The page turns the root; the
/// turntable (its first child, which the drag control spins) shows the hero three-quarters on, looking the way a
/// level starts.
/// </summary>
public static class HeroPreviewBuilder
{
    public const string TurntableName = "Turntable";

    /// <summary>Yaw of the turntable under the page's own turn of the root.</summary>
    public const float TurntableYaw = 150f;

    public static GameObject Build(World world, HeroDefinition hero, HeroLook look, AnimatorController controller)
    {
        var root = world.CreateObject(hero.Name);
        var turntable = world.CreateObject(TurntableName, root.Transform);
        turntable.Transform.LocalRotation = QuaternionMath.Euler(0f, TurntableYaw, 0f);
        var figure = HeroModelBuilder.Build(world, look, HeroPalette.Of(hero, look), controller);
        figure.Model.Transform.SetParent(turntable.Transform, worldPositionStays: false);
        return root;
    }
}
