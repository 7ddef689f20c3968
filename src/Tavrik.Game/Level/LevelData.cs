namespace Tavrik.Game.Level;

/// <summary>One entry of the level list the game-over screen follows to the next level.</summary>
public sealed class LevelData
{
    public string levelTitle = "";

    /// <summary>Picture key of the level's image.</summary>
    public string? levelSprite;

    public string sceneToLoad = "";

    public int levelId;
}
