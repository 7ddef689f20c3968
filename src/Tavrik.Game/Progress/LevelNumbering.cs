namespace Tavrik.Game.Progress;

/// <summary>Level numbers 1 to 55: the position in the theme plus five per theme index; theme t is scene t + 1.</summary>
public static class LevelNumbering
{
    public const int LevelsPerTheme = 5;
    public const int ThemeCount = 11;
    public const int LevelCount = LevelsPerTheme * ThemeCount;

    public static int LevelNumber(int themeIndex, int levelNum) => levelNum + (themeIndex * LevelsPerTheme);

    public static int SceneOf(int levelNumber) => ((levelNumber - 1) / LevelsPerTheme) + 1;

    public static int ThemeSceneNumber(int themeIndex) => themeIndex + 1;
}
