using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Tavrik.Game.Menus;
using Tavrik.Game.Player;

namespace Tavrik.Game.Bot;

/// <summary>
/// Runs a range of levels with the bot as the player: launches each the way the command line does, lets the bot
/// fight until the level is won, lost or out of time, writes one summary line, and moves on. A level is won only when
/// its level-complete panel has opened and paid, so the coins and unlocks of every win are really written. It
/// survives the scene loads, so a window host can step it as well as the headless runner.
/// </summary>
public sealed class AutoplayDirector : Component
{
    /// <summary>Real seconds a level may take to load before it counts as unfinished.</summary>
    public const double LoadSeconds = 30;

    /// <summary>Real seconds the result stays on screen before the next level starts.</summary>
    public const double ResultSeconds = 4.5;

    /// <summary>
    /// Frames the level-complete panel may take to open after the last wave (not counting a paused game): its fade and
    /// a boss's slow motion take a few seconds, a minute at 60 frames a second means it never comes.
    /// </summary>
    public const int PanelFrameLimit = 60 * 60;

    public int fromLevel = 1;

    public int toLevel = 1;

    public int hero;

    /// <summary>Game seconds a level may last before it counts as unfinished.</summary>
    public float levelSecondsLimit = AutoplayRun.DefaultLevelSeconds;

    public Action<string>? writeLine;

    private readonly List<LevelRunSummary> _results = [];
    private readonly LevelTally _tally = new();
    private AutoplayPhase _phase = AutoplayPhase.Launch;
    private PlayerBot? _bot;
    private LevelManager? _previous;
    private FirstRunHint? _hint;
    private int _level;
    private float _levelStart;
    private double _waitUntil;
    private int _payoutsBefore;
    private int _panelFrames;
    private float _playSeconds;
    private float _heroHp;
    private int _wavesCleared;
    private int _coinsPaid;

    public IReadOnlyList<LevelRunSummary> Results => _results;

    public bool Finished => _phase == AutoplayPhase.Done;

    /// <summary>Every level of the range was cleared (false until the run is over).</summary>
    public bool AllCleared => Finished && _results.Count > 0 && _results.TrueForAll(r => r.Cleared);

    /// <summary>The run is cut short: the level in play counts as unfinished and the rest are not played.</summary>
    public void Abandon()
    {
        if (_phase is AutoplayPhase.Loading or AutoplayPhase.Playing or AutoplayPhase.AwaitingPanel)
        {
            Report(LevelRunSummary.Unfinished);
        }

        _phase = AutoplayPhase.Done;
    }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        _bot = GetComponent<PlayerBot>();
    }

    protected override void OnDestroy() => _tally.Dispose();

    protected override void Start()
    {
        _level = fromLevel;
        _hint = World.FindObjectOfType<FirstRunHint>();
        _bot?.Seed(World.Random.Seed);
        SetBot(false);
    }

    protected override void Update()
    {
        var now = World.Time.RealTime;
        switch (_phase)
        {
            case AutoplayPhase.Launch:
                Launch(now);
                break;
            case AutoplayPhase.Loading when LevelRunning():
                _phase = AutoplayPhase.Playing;
                _levelStart = Time.Time;
                _tally.Begin();
                SetBot(true);
                break;
            case AutoplayPhase.Loading when now >= _waitUntil:
                Log.Error($"autoplay: level {_level} did not start within {LoadSeconds} s");
                Finish(LevelRunSummary.Unfinished, now);
                break;
            case AutoplayPhase.Playing:
                Judge(now);
                break;
            case AutoplayPhase.AwaitingPanel:
                AwaitPanel(now);
                break;
            case AutoplayPhase.Leaving when now >= _waitUntil:
                _level++;
                _phase = AutoplayPhase.Launch;
                break;
        }
    }

    private void Launch(double now)
    {
        if (_level > toLevel)
        {
            _phase = AutoplayPhase.Done;
            return;
        }

        _previous = LevelManager.instance;
        _payoutsBefore = Payouts();
        (_playSeconds, _heroHp, _wavesCleared, _coinsPaid) = (0f, 0f, 0, 0);
        _waitUntil = now + LoadSeconds;
        _phase = AutoplayPhase.Loading;
        if (!DirectLaunch.Start(World, _level, hero))
        {
            Finish(LevelRunSummary.Unfinished, now);
        }
    }

    /// <summary>The new level's controller has built it and the hero stands in it.</summary>
    private bool LevelRunning() =>
        LevelManager.instance is { } manager && manager.IsAlive() && manager != _previous && manager.levelIns.IsAlive()
        && PlayerCombat.instance.IsAlive();

    private void Judge(double now)
    {
        CloseHints();
        var combat = PlayerCombat.instance;
        var waves = LevelManager.instance?.currentLevelEnemyWaveSystem;
        TakeStock(combat, waves);
        if (!combat.IsAlive() || combat.isDead)
        {
            Finish(LevelRunSummary.Failed, now);
        }
        else if (waves.IsAlive() && waves.currentWave >= waves.EnemyWaves.Length)
        {
            // The win is paid by the level-complete panel, which opens after the fade (and a boss's slow motion).
            SetBot(false);
            _panelFrames = 0;
            _phase = AutoplayPhase.AwaitingPanel;
        }
        else if (Time.Time - _levelStart > levelSecondsLimit)
        {
            Finish(LevelRunSummary.Unfinished, now);
        }
    }

    private void AwaitPanel(double now)
    {
        if (Payouts() > _payoutsBefore)
        {
            _coinsPaid = LevelComplete.instance?.total ?? 0;
            Finish(LevelRunSummary.Complete, now);
        }
        else if (!Time.IsHeld && ++_panelFrames > PanelFrameLimit)
        {
            Log.Error($"autoplay: level {_level} cleared its waves but its level-complete panel did not open and pay within {PanelFrameLimit} frames");
            Finish(LevelRunSummary.Unfinished, now);
        }
    }

    /// <summary>Keeps the fight's figures while it runs: the level's end removes the hero before the panel opens.</summary>
    private void TakeStock(PlayerCombat? combat, EnemyWaveSystem? waves)
    {
        _playSeconds = Time.Time - _levelStart;
        _heroHp = combat.IsAlive() && combat.GetComponent<HealthSystem>() is { } health ? health.CurrentHp : 0f;
        _wavesCleared = waves.IsAlive() ? Math.Min(waves.currentWave, waves.EnemyWaves.Length) : 0;
        _tally.Observe(World, combat);
    }

    private static int Payouts() => LevelComplete.instance.IsAlive() ? LevelComplete.instance.Payouts : 0;

    private void Finish(string result, double now)
    {
        Report(result);
        SetBot(false);
        _waitUntil = now + ResultSeconds;
        _phase = AutoplayPhase.Leaving;
    }

    private void Report(string result)
    {
        var summary = new LevelRunSummary(_level, result, _playSeconds, _heroHp, _wavesCleared, _coinsPaid)
        {
            Balance = _phase == AutoplayPhase.Loading ? null : _tally.Figures,
        };
        _results.Add(summary);
        writeLine?.Invoke(summary.ToJson());
    }

    /// <summary>The bot reads a new player's first-run hints and closes them, as a player does; an observed player closes them themself.</summary>
    private void CloseHints()
    {
        if (_bot is not null && _hint is { IsShown: true } hint)
        {
            hint.Dismiss();
        }
    }

    private void SetBot(bool on)
    {
        if (_bot is not null)
        {
            _bot.Enabled = on;
        }
    }
}
