using Tavrik.Engine.Core;

namespace Tavrik.Game.Level;

/// <summary>Level data kept for the whole run.</summary>
public static class GlobalGameSettings
{
    /// <summary>The first player's template, as a character selection sets it.</summary>
    public static Prefab? Player1Prefab;

    public static readonly List<LevelData> LevelData = [];

    public static int currentLevelId;

    internal static void ResetForTests()
    {
        Player1Prefab = null;
        LevelData.Clear();
        currentLevelId = 0;
    }
}
