using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Game.Effects;
using Tavrik.Game.Enemies;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;

namespace Tavrik.Game.Flow;

/// <summary>The theme scene's level controller: builds the chosen level and switches the in-level interface on.</summary>
public sealed class LevelManager : Component, IRunningLevel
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

    GameObject? IRunningLevel.LevelRoot => levelIns;

    EnemyWaveSystem? IRunningLevel.Waves => currentLevelEnemyWaveSystem;

    /// <summary>The hero's power-up effect controller, on its model (the hero's first child).</summary>
    public PowerupEffectController? powerupEffect;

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

        player = PlayerSpawnPoint.instance.IsAlive() ? PlayerSpawnPoint.instance.playerInstance : null;
        powerupEffect = player is not null && player.Transform.ChildCount > 0
            ? player.Transform.GetChild(0).GameObject.GetComponent<PowerupEffectController>()
            : null;
        if (player is not null && powerupEffect is null)
        {
            Log.Error($"{player.Name} has no power-up effect controller on its first child");
        }
    }

    /// <summary>
    /// Aims the hero's power-up at the first child of the visual object of the current wave's first enemy. With no
    /// enemy left in the wave (or every wave cleared) the target stays as it was.
    /// </summary>
    public void AssignTargetToPlayerPowerup()
    {
        var waves = currentLevelEnemyWaveSystem;
        if (powerupEffect is null || waves is null || waves.currentWave < 0 || waves.currentWave >= waves.EnemyWaves.Length)
        {
            return;
        }

        var enemies = waves.EnemyWaves[waves.currentWave].EnemyList;
        if (enemies.Count == 0 || enemies[0].GetComponent<EnemyActions>() is not { } enemy)
        {
            return;
        }

        var gfx = enemy.GFX ?? enemy.animator?.GameObject;
        if (gfx is not null && gfx.Transform.ChildCount > 0)
        {
            powerupEffect.target = gfx.Transform.GetChild(0);
        }
    }
}
