using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Flow;

/// <summary>The theme scene's level controller: builds the chosen level and switches the in-level interface on.</summary>
public sealed class LevelManager : Component
{
    public static readonly Vector3 LevelPosition = new(0f, 0f, -1.5f);

    public static LevelManager? instance;

    /// <summary>Entry n - 1 is the template of level n.</summary>
    public List<Prefab?> levelsList = [];

    public bool isTesting;

    public int testLevelNum;

    public GameObject? levelIns;

    /// <summary>The wave system of the level in play.</summary>
    public EnemyWaveSystem? currentLevelEnemyWaveSystem;

    public GameObject? player;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var menu = MenuManager.instance;
        if (menu.IsAlive())
        {
            menu.DisableAllPages();
        }

        EnableLevel();
        if (menu.IsAlive())
        {
            menu.hud?.SetActive(true);
            menu.pauseBtn?.SetActive(true);
            menu.touchScreenControls?.SetActive(true);
        }
    }

    public void EnableLevel()
    {
        var n = isTesting ? testLevelNum : LevelSelection.currentLevelNumber;
        if (n < 1 || n > levelsList.Count || levelsList[n - 1] is not { } template)
        {
            Log.Error($"level {n} has no template in this scene");
            return;
        }

        levelIns = Instantiate(template, LevelPosition, Quaternion.Identity);
        if (!levelIns.ActiveSelf)
        {
            levelIns.SetActive(true);
        }

        currentLevelEnemyWaveSystem = levelIns.GetComponentInChildren<EnemyWaveSystem>();
        if (currentLevelEnemyWaveSystem is null)
        {
            Log.Error($"level {n} has no EnemyWaveSystem");
        }
    }
}
