using System.Globalization;
using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Core;
using Tavrik.Game.Flow;

namespace Tavrik.Content.Scenes;

/// <summary>The eleven theme scenes: camera, sky and light of the theme, and a level manager over all 55 levels.</summary>
public static class ThemeSceneBuilder
{
    public static SceneDefinition Define(int themeIndex)
    {
        var theme = ContentData.Themes[themeIndex];
        var name = "Theme" + (themeIndex + 1).ToString(CultureInfo.InvariantCulture) + "_" + theme.Name.Replace(" ", "", StringComparison.Ordinal);
        return new SceneDefinition(LevelNumbering.ThemeSceneNumber(themeIndex), name, world => Build(world, theme));
    }

    private static void Build(World world, ThemeDefinition theme)
    {
        SceneLighting.AddSkyAndLight(world, theme);
        SceneLighting.AddCamera(world, new Vector3(0f, 3.6f, 10.5f), new Vector3(0f, 1.2f, 0f));
        var manager = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        for (var n = 1; n <= LevelNumbering.LevelCount; n++)
        {
            manager.levelsList.Add(LevelTemplate(n));
        }
    }

    /// <summary>The theme's world as its picture on the theme page shows it: sky, light and a stage seen at an angle.</summary>
    public static void BuildPreview(World world, int themeIndex)
    {
        var theme = ContentData.Themes[themeIndex];
        SceneLighting.AddSkyAndLight(world, theme);
        SceneLighting.AddCamera(world, new Vector3(-3f, 4.2f, 8.5f), new Vector3(6f, 1f, -2f), 50f);
        StageBuilder.Build(world, theme, "Preview");
    }

    private static Prefab LevelTemplate(int levelNumber)
    {
        var theme = ContentData.Themes[LevelNumbering.SceneOf(levelNumber) - 1];
        var name = "Level" + levelNumber.ToString(CultureInfo.InvariantCulture);
        return new Prefab(name, world => StageBuilder.Build(world, theme, name));
    }
}
