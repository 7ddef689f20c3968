
namespace Tavrik.Game.Screens;

/// <summary>
/// The in-level screens as the fight drives them: a fall, the hero's death and the level's end fade the picture and
/// bring up a screen by name. It sits below the fight, so the fight reaches the screens without depending on them.
/// </summary>
public interface IInLevelScreens
{
    public const string GameOverName = "GameOver";
    public const string LevelCompleteName = "LevelComplete";

    /// <summary>Fades the picture out over the given seconds; at the level's end the fader is switched on first. False when there is no fader.</summary>
    bool FadeOut(float seconds, bool levelComplete);

    void ShowMenu(string name);

    void DisableAllScreens();
}
