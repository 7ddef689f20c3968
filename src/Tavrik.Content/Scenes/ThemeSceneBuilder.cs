using System.Globalization;
using Tavrik.Content.Audio;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.UI;

namespace Tavrik.Content.Scenes;

/// <summary>The eleven theme scenes: the level initialiser, sky and light of the theme, and a level manager over all 55 levels.</summary>
public static class ThemeSceneBuilder
{
    public static SceneDefinition Define(int themeIndex)
    {
        var theme = ContentData.Themes[themeIndex];
        var name = "Theme" + (themeIndex + 1).ToString(CultureInfo.InvariantCulture) + "_" + theme.Name.Replace(" ", "", StringComparison.Ordinal);
        return new SceneDefinition(LevelNumbering.ThemeSceneNumber(themeIndex), name, world => Build(world, themeIndex, theme));
    }

    private static void Build(World world, int themeIndex, ThemeDefinition theme)
    {
        AddLevelInit(world, themeIndex);
        SceneLighting.AddSkyAndLight(world, theme);
        var manager = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        for (var n = 1; n <= LevelNumbering.LevelCount; n++)
        {
            manager.levelsList.Add(LevelTemplate(n));
        }
    }

    /// <summary>First in the scene: it brings the camera, sound, input and screens before anything else wakes.</summary>
    private static void AddLevelInit(World world, int themeIndex)
    {
        var obj = world.CreateObject("LevelInit");
        var init = obj.AddComponent<LevelInit>();
        init.LevelMusic = AudioPlayerTemplate.MusicName(themeIndex);
        init.showMenuAtStart = UIManager.TouchScreenControlsName;
        init.createInputManager = true;
        init.createUI = true;
        init.createAudioPlayer = true;
        init.createGameCamera = true;

        // The level's own start: its music, and its screens fading in from black.
        var start = obj.AddComponent<SceneStartCalls>();
        start.onStart += init.PlayMusic;
        start.onStart += init.ShowMenuAtStart;
    }

    private static Prefab LevelTemplate(int levelNumber)
    {
        var theme = ContentData.Themes[LevelNumbering.SceneOf(levelNumber) - 1];
        var name = "Level" + levelNumber.ToString(CultureInfo.InvariantCulture);
        return new Prefab(name, world => StageBuilder.Build(world, theme, name));
    }
}
