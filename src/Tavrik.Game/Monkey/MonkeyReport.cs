using System.Globalization;

namespace Tavrik.Game.Monkey;

/// <summary>What a monkey run did and found.</summary>
public sealed class MonkeyReport
{
    /// <summary>Findings listed one by one; beyond these only counted.</summary>
    public const int ListedFindings = 50;

    private readonly List<MonkeyFinding> _findings = [];
    private readonly SortedSet<int> _scenes = [];

    public int Seed { get; init; }

    public int Events { get; internal set; }

    public int Frames { get; internal set; }

    public double GameSeconds { get; internal set; }

    /// <summary>Frames played in a level scene.</summary>
    public int LevelFrames { get; internal set; }

    /// <summary>Times a level scene was entered.</summary>
    public int LevelsEntered { get; internal set; }

    /// <summary>The exit popup's Yes was pressed. Headless that only raises the quit flag, so the run goes on in the same game.</summary>
    public bool QuitRequested { get; internal set; }

    public int FindingCount { get; private set; }

    public IReadOnlyList<MonkeyFinding> Findings => _findings;

    public IReadOnlyCollection<int> Scenes => _scenes;

    public bool Clean => FindingCount == 0;

    /// <summary>One line: the figures and the verdict.</summary>
    public string Summary => string.Create(
        CultureInfo.InvariantCulture,
        $"monkey {(Clean ? "clean" : "FOUND PROBLEMS")}: seed {Seed}, {Events} events, {Frames} frames, {GameSeconds:0} game s, " +
        $"scenes {string.Join(',', _scenes)}, {LevelsEntered} levels entered ({LevelFrames} frames in levels), quit {(QuitRequested ? "asked" : "never asked")}, {FindingCount} findings");

    internal void Add(MonkeyFinding finding)
    {
        FindingCount++;
        if (_findings.Count < ListedFindings)
        {
            _findings.Add(finding);
        }
    }

    internal void SawScene(int buildIndex) => _scenes.Add(buildIndex);
}
