using Tavrik.Engine.Core;

namespace Tavrik.Content.Setup;

/// <summary>Installs the game's scenes and named templates into a fresh world.</summary>
public static class GameSetup
{
    public const string FirstScene = "0_MenuScene";

    public static void Install(World world)
    {
        world.Scenes.Register(new SceneDefinition(0, FirstScene, _ => { }));
    }
}
