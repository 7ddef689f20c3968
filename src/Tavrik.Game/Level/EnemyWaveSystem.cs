using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Game.Audio;
using Tavrik.Game.Camera;
using Tavrik.Game.Enemies;
using Tavrik.Game.Player;
using Tavrik.Game.Screens;

namespace Tavrik.Game.Level;

/// <summary>
/// Releases a level's enemies one wave at a time. A running wave's area box is solid; once the wave is cleared the box
/// becomes a trigger, the hand blinks, and walking into the box releases the next wave. After the last wave the level
/// completes: a fade-out with "LEVEL COMPLETE" and the "LevelComplete" screen, 3 s of game time after the last death.
/// </summary>
/// <remarks>
/// An enemy removed without dying (a kill box, a level torn down) leaves its wave like one that died: the running
/// wave drops entries whose objects are gone every frame, and a wave left empty that way is cleared. A wave without
/// enemies is cleared as soon as it starts, and a cleared wave without an area box releases the next at once.
/// </remarks>
public sealed class EnemyWaveSystem : Component
{
    /// <summary>How many enemies engage the player at once.</summary>
    public int MaxAttackers = EnemyManager.DefaultMaxAttackers;

    public EnemyWave[] EnemyWaves = [];

    /// <summary>Index of the running wave; equals the number of waves once all are cleared.</summary>
    public int currentWave;

    public bool activateSlowMotionOnLastHit;

    /// <summary>Seconds of the slow motion on the last hit.</summary>
    public float effectDuration = 1.5f;

    /// <summary>Load <see cref="levelName"/> instead of showing the results panel.</summary>
    public bool loadNewLevel;

    public string levelName = "";

    public const float FadeOutSeconds = 2f;

    private static readonly WaitForSeconds BeforeFade = new(1f);
    private static readonly WaitForSeconds FadeOut = new(FadeOutSeconds);

    private bool _waveRunning;
    private ScheduledCall? _continueEnemies;

    /// <summary>Switches every wave's enemies off until their wave starts, dropping missing entries.</summary>
    public void DisableAllEnemies()
    {
        foreach (var wave in EnemyWaves)
        {
            wave.RemoveMissing();
            foreach (var enemy in wave.EnemyList)
            {
                enemy.SetActive(false);
            }
        }
    }

    /// <summary>The cleared wave's box becomes a trigger that waits for the player; the current wave's box appears.</summary>
    public void UpdateAreaColliders()
    {
        if (Wave(currentWave - 1)?.AreaCollider is { } cleared)
        {
            cleared.Enabled = true;
            cleared.IsTrigger = true;
            cleared.GameObject.AddComponent<AreaColliderTrigger>().EnemyWaveSystem = this;
        }

        Wave(currentWave)?.AreaCollider?.GameObject.SetActive(true);

        if (World.FindObjectOfType<CameraFollow>() is { } follow)
        {
            follow.CurrentAreaCollider = Wave(currentWave)?.AreaCollider;
        }

        World.FindObjectOfType<HandPointer>()?.ActivateHandPointer();
    }

    /// <summary>
    /// Switches the current wave's enemies on; they register themselves and get tactics 0.1 s later. A wave with a
    /// boss drives the music harder; any other wave brings it back.
    /// </summary>
    public void StartNewWave()
    {
        World.FindObjectOfType<HandPointer>()?.DeActivateHandPointer();
        if (Wave(currentWave) is not { } wave)
        {
            return;
        }

        if (wave.EnemyList.Count == 0)
        {
            Log.Warn($"{GameObject.Name}: wave {currentWave} '{wave.WaveName}' has no enemies; it counts as cleared");
        }

        foreach (var enemy in wave.EnemyList)
        {
            if (enemy.IsAlive())
            {
                enemy.SetActive(true);
            }
        }

        _waveRunning = true;
        GlobalAudioPlayer.SetMusicIntensity(wave.HasBoss() ? MusicIntensity.Boss : MusicIntensity.Normal);
        Invoke(SetEnemyTactics, 0.1f);
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    /// <summary>
    /// Every enemy of every wave stands where it is, its animation still, until the growth power's
    /// <see cref="ScalePlayer.waitDuration"/> of game time has passed.
    /// </summary>
    public void StopEnemiesAtTheirPlaces()
    {
        Log.Info("Stop enemies");
        ForEachEnemy(static enemy => enemy.StopAtPlace());
        var wait = ScalePlayer.instance.IsAlive() ? ScalePlayer.instance.waitDuration : 0f;
        _continueEnemies?.Cancel();
        _continueEnemies = Invoke(ContinueEnemies, wait);
    }

    public void ContinueEnemies() => ForEachEnemy(static enemy => enemy.ContinueFromPlace());

    /// <summary>An enemy has ended: it leaves the running wave, which may now be cleared.</summary>
    public void onUnitDestroy(GameObject g)
    {
        if (!_waveRunning || Wave(currentWave) is not { } wave)
        {
            return;
        }

        wave.RemoveEnemyFromWave(g);
        if (wave.EnemyList.Count == 0)
        {
            WaveCleared();
        }
    }

    /// <summary>True when no wave has an enemy left (also when there are no waves).</summary>
    public bool allWavesCompleted()
    {
        foreach (var wave in EnemyWaves)
        {
            if (!wave.waveComplete())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A second, a 2 s fade-out with "LEVEL COMPLETE", the hero gone, then the results screen (or the next scene).</summary>
    public IEnumerator LevelComplete()
    {
        if (activateSlowMotionOnLastHit && CamSlowMotionDelay.OfMainCamera(World) is { } slowMotion)
        {
            slowMotion.StartSlowMotionDelay(effectDuration);
            yield return new WaitForSeconds(effectDuration);
        }

        yield return BeforeFade;
        var ui = World.FindObjectOfType<IInLevelScreens>(includeInactive: true);
        if (ui is not null)
        {
            ui.FadeOut(FadeOutSeconds, levelComplete: true);
            yield return FadeOut;
        }

        RemovePlayers();
        if (loadNewLevel)
        {
            if (!string.IsNullOrEmpty(levelName))
            {
                World.Scenes.LoadScene(levelName);
            }
        }
        else if (ui is not null)
        {
            ui.DisableAllScreens();
            ui.ShowMenu(IInLevelScreens.LevelCompleteName);
        }
    }

    protected override void Awake()
    {
        if (Enabled)
        {
            DisableAllEnemies();
        }
    }

    // The limit applies while this level runs: set again at the start, as builders set it after adding the component.
    protected override void OnEnable()
    {
        EnemyActions.OnUnitDestroy += onUnitDestroy;
        EnemyManager.AttackerLimit = MaxAttackers;
    }

    protected override void OnDisable()
    {
        EnemyActions.OnUnitDestroy -= onUnitDestroy;
        EnemyManager.AttackerLimit = EnemyManager.DefaultMaxAttackers;
    }

    protected override void Start()
    {
        EnemyManager.AttackerLimit = MaxAttackers;
        currentWave = 0;
        UpdateAreaColliders();
        if (EnemyWaves.Length == 0)
        {
            Log.Warn($"{GameObject.Name}: the level has no waves; it completes at once");
            StartCoroutine(LevelComplete());
            return;
        }

        StartNewWave();
    }

    protected override void Update()
    {
        if (!_waveRunning || Wave(currentWave) is not { } wave)
        {
            return;
        }

        // Enemies removed without dying are never announced; the running wave lets them go here.
        var gone = wave.RemoveMissing();
        if (gone > 0)
        {
            Log.Info($"{GameObject.Name}: {gone} enemies left wave {currentWave} '{wave.WaveName}' without dying");
        }

        if (wave.EnemyList.Count == 0)
        {
            WaveCleared();
        }
    }

    private void ForEachEnemy(Action<EnemyAI> act)
    {
        foreach (var wave in EnemyWaves)
        {
            foreach (var enemy in wave.EnemyList)
            {
                if (enemy.IsAlive() && enemy.GetComponent<EnemyAI>() is { } ai)
                {
                    act(ai);
                }
            }
        }
    }

    private EnemyWave? Wave(int index) => index >= 0 && index < EnemyWaves.Length ? EnemyWaves[index] : null;

    private void WaveCleared()
    {
        _waveRunning = false;
        var cleared = EnemyWaves[currentWave];
        currentWave++;
        if (allWavesCompleted())
        {
            StartCoroutine(LevelComplete());
            return;
        }

        UpdateAreaColliders();
        if (cleared.AreaCollider is null)
        {
            Log.Warn($"{GameObject.Name}: wave {currentWave - 1} '{cleared.WaveName}' has no area box; the next wave starts at once");
            StartNewWave();
        }
    }

    private void RemovePlayers()
    {
        var players = new List<GameObject>();
        World.FindGameObjectsWithTag(Tags.Player, players);
        foreach (var player in players)
        {
            Destroy(player);
        }
    }
}
