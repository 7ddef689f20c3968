namespace Tavrik.Game.Menus;

/// <summary>The scene names the flow loads by name.</summary>
public static class MenuScenes
{
    public const string MenuSceneName = "0_MenuScene";
    public const string LoadingSceneName = "0_Loading";
    public const int LoadingSceneNumber = 12;
}
