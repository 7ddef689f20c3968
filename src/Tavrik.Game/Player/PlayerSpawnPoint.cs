using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Player;

/// <summary>Creates the hero chosen on the hero page at this point when the theme scene is built.</summary>
public sealed class PlayerSpawnPoint : Component
{
    public static PlayerSpawnPoint? instance;

    /// <summary>One hero template per hero index of the hero page, in the same order.</summary>
    public List<Prefab?> playersList = [];

    public Prefab? defaultPlayerTemplate;

    public GameObject? playerInstance;

    /// <summary>
    /// Creates the hero at the spawn point, facing Right as every unit starts; the engine places a copy with an
    /// explicit rotation, so the template's own root rotation is not kept.
    /// </summary>
    public void loadPlayer(Prefab template)
    {
        playerInstance = Instantiate(template, Transform.Position, Facing.RootRotation(DIRECTION.Right));
        if (!playerInstance.ActiveSelf)
        {
            playerInstance.SetActive(true);
        }
    }

    internal static void ResetForTests() => instance = null;

    protected override void Awake()
    {
        instance = this;
        var index = RunChoice.Hero;
        defaultPlayerTemplate = index >= 0 && index < playersList.Count ? playersList[index] : null;
        if (defaultPlayerTemplate is null)
        {
            Log.Error($"{GameObject.Name}: assign a hero template for hero {index} to the spawn point (it holds {playersList.Count})");
            return;
        }

        loadPlayer(defaultPlayerTemplate);
    }
}
