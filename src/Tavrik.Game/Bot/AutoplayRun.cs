using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Game.Progress;
using Tavrik.Game.Services;

namespace Tavrik.Game.Bot;

/// <summary>
/// The bot plays a range of levels: headless (<see cref="Run"/>, a fixed 1/60 s frame) or in a world a window host
/// steps (<see cref="Attach"/>). The world must have the game installed and the menu scene loaded.
/// </summary>
public static class AutoplayRun
{
    /// <summary>Game seconds a level may take: generous, a played level takes a minute or two.</summary>
    public const float DefaultLevelSeconds = 600f;

    public const string ObjectName = "Autoplay";

    /// <summary>Plays the levels headless, one summary line each; true when every one was cleared.</summary>
    public static bool Run(World world, int fromLevel, int toLevel, int hero, Action<string> writeLine, float levelSecondsLimit = DefaultLevelSeconds)
    {
        var director = Attach(world, fromLevel, toLevel, hero, writeLine, levelSecondsLimit);
        if (director is null)
        {
            return false;
        }

        // A safety net over the director's own limits: every level's time, its loading and its result screen.
        var perLevel = levelSecondsLimit + AutoplayDirector.LoadSeconds + AutoplayDirector.ResultSeconds + 10.0;
        var maxFrames = (long)Math.Ceiling((toLevel - fromLevel + 1) * perLevel / HeadlessHost.DefaultFrameSeconds);
        var host = new HeadlessHost(world);
        for (var frame = 0L; !director.Finished && frame < maxFrames; frame++)
        {
            host.RunFrames(1);
        }

        director.Abandon();
        return director.AllCleared;
    }

    /// <summary>Puts the bot and its director in the world; whoever steps the world plays the levels.</summary>
    public static AutoplayDirector? Attach(World world, int fromLevel, int toLevel, int hero, Action<string> writeLine, float levelSecondsLimit = DefaultLevelSeconds) =>
        Create(world, fromLevel, toLevel, hero, writeLine, levelSecondsLimit, withBot: true);

    /// <summary>Starts one level for a player (or a replay) and reports how it went, without the bot.</summary>
    public static AutoplayDirector? Observe(World world, int level, int hero, Action<string> writeLine) =>
        Create(world, level, level, hero, writeLine, float.MaxValue, withBot: false);

    private static AutoplayDirector? Create(World world, int fromLevel, int toLevel, int hero, Action<string> writeLine, float levelSecondsLimit, bool withBot)
    {
        if (fromLevel < 1 || toLevel > LevelNumbering.LevelCount || fromLevel > toLevel)
        {
            world.Log.Error($"autoplay: no levels {fromLevel} to {toLevel}; levels run from 1 to {LevelNumbering.LevelCount}");
            return null;
        }

        if (!(levelSecondsLimit > 0f))
        {
            world.Log.Error($"autoplay: a level's time limit must be above 0 seconds, not {levelSecondsLimit}");
            return null;
        }

        // The bot plays levels, not the ads and prompts between them; without the ad manager every ad step is skipped.
        if (withBot && AdManager.instance.IsAlive())
        {
            world.Destroy(AdManager.instance);
        }

        using (world.BeginBuild())
        {
            var obj = world.CreateObject(ObjectName);
            if (withBot)
            {
                obj.AddComponent<PlayerBot>();
            }

            var director = obj.AddComponent<AutoplayDirector>();
            director.fromLevel = fromLevel;
            director.toLevel = toLevel;
            director.hero = hero;
            director.levelSecondsLimit = levelSecondsLimit;
            director.writeLine = writeLine;
            return director;
        }
    }
}
