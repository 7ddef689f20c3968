using Tavrik.Content.Effects;
using Tavrik.Content.Heroes;
using Tavrik.Content.Scenes;
using Tavrik.Engine.Core;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Setup;

/// <summary>Installs the game's scenes and named templates into a fresh world.</summary>
public static class GameSetup
{
    public const string FirstScene = MenuScenes.MenuSceneName;

    public static void Install(World world)
    {
        GameEnums.Store = world.Prefs;
        var heroes = new HeroLibrary(world.Log);
        world.Scenes.Register(MenuSceneBuilder.Define(heroes.BuildPreview));
        for (var theme = 0; theme < LevelNumbering.ThemeCount; theme++)
        {
            world.Scenes.Register(ThemeSceneBuilder.Define(theme, heroes));
        }

        world.Scenes.Register(LoadingSceneBuilder.Define());
        EffectTemplates.Register(world.Resources);
    }
}
