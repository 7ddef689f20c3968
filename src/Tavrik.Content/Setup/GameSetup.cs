using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Content.Effects;
using Tavrik.Content.Enemies;
using Tavrik.Content.Heroes;
using Tavrik.Content.Input;
using Tavrik.Content.Items;
using Tavrik.Content.Layouts;
using Tavrik.Content.Menus;
using Tavrik.Content.Scenes;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Storage;
using Tavrik.Game.Input;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Setup;

/// <summary>Installs the game's scenes and named templates into a fresh world.</summary>
public static class GameSetup
{
    public const string FirstScene = MenuScenes.MenuSceneName;

    // The synthesized sounds never change, so every world of the process shares one table.
    private static readonly Lazy<SoundTable> Sounds = new(SoundTable.Build);

    public static SoundTable SoundTable => Sounds.Value;

    public static void Install(World world)
    {
        GameEnums.Bind(world.Prefs, world.Log);
        LogDataProblems(world);

        // F11 and Alt+Enter switch the window; a run without one gets the stand-in.
        WindowModes.Of(world);
        PlayerControls.Load(SettingsFile.Beside(world.Prefs, PlayerControls.FileName, world.Log), InputBindings.Defaults, world.Log);
        world.Ads.Settings = AdServiceSettings.For(ContentCatalog.Ads, world.Log);
        var heroes = new HeroLibrary(world.Log);
        var levels = new LevelTemplates(new DemonLibrary(world.Log), world.Log);

        // Taken last: a host that started making the table on a worker lets it run alongside the libraries above.
        var sounds = Sounds.Value;
        world.Scenes.Register(MenuSceneBuilder.Define(heroes.BuildPreview, sounds));
        for (var theme = 0; theme < LevelNumbering.ThemeCount; theme++)
        {
            world.Scenes.Register(ThemeSceneBuilder.Define(theme, heroes, levels, sounds));
        }

        world.Scenes.Register(LoadingSceneBuilder.Define());
        world.Resources.Register(new Prefab(InputManagerTemplate.Name, InputManagerTemplate.Build));
        EffectTemplates.Register(world.Resources);
        ItemLibrary.Default.Register(world.Resources);
        world.Resources.Register(new Prefab(AudioPlayerTemplate.Name, w => AudioPlayerTemplate.Build(w, sounds)));
        world.Resources.Register(new Prefab(LevelUiTemplate.Name, LevelUiTemplate.Build));
        world.Resources.Register(new Prefab(GameCameraTemplate.Name, GameCameraTemplate.Build));
        world.Resources.RegisterAsset(GameSettings.AssetName, new GameSettings());
    }

    /// <summary>Reads the authored files the setup needs, so a host can have them read on a worker ahead of it.</summary>
    public static void ReadContent() => _ = DataProblems.Count();

    private static IEnumerable<string> DataProblems => ContentCatalog.Problems.Concat(ItemCatalog.Problems).Concat(SoundMixCatalog.Problems);

    // The files read without a log keep what is wrong in them until a world has one.
    private static void LogDataProblems(World world)
    {
        foreach (var problem in DataProblems)
        {
            world.Log.Error(problem);
        }
    }
}
