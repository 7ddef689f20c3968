/*
 * Plays the same seeded fight twice and demands identical samples of its state. The first run
 * attaches the bot and records its input into a string; the second feeds that string to a replayer
 * and only observes. Both go through Play, which builds a new game from the given seed, so the
 * recorded text is what carries the first run's input into the second.
 */
using System.Numerics;
using Tavrik.Game.Bot;
using Tavrik.Game.Combat;
using Tavrik.Game.Enemies;
using Tavrik.Game.Input;
using Tavrik.Game.Player;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Bot;

[Collection(StaticStateCollection.Name)]
public sealed class ReplayDeterminismTests
{
    private const int Frames = 2400;

    [Fact]
    public void The_same_seed_and_the_same_recorded_input_give_the_same_fight_frame_for_frame()
    {
        var record = new StringWriter();
        var played = Play(seed: 5, game =>
        {
            _ = new InputRecorder(game.World, record);
            AutoplayRun.Attach(game.World, 3, 3, 0, _ => { });
        });

        var replayed = Play(seed: 5, game =>
        {
            // The record is read as a whole here, so the first run must have finished before this
            // one starts.
            InputReplayer.Start(game.World, new StringReader(record.ToString()));
            AutoplayRun.Observe(game.World, 3, 0, _ => { });
        });

        // Two empty lists would compare equal, so this rules out a pass in which no sample was
        // taken.
        Assert.NotEmpty(played);
        Assert.Equal(played, replayed);

        // The bot's special powers travel in the record like any other press.
        Assert.Contains(" A Powerup1 PRESS", record.ToString());
    }

    /// <summary>The fight's state sampled every 50 frames: the hero's place, size and health and every enemy's place.</summary>
    private static List<string> Play(int seed, Action<GameFixture> drive)
    {
        var game = new GameFixture(seed: seed);
        drive(game);

        var samples = new List<string>();
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Host.RunFrames(1);
            // Frames 0, 50 and so on up to 2350 qualify, which gives at most 48 samples. A frame
            // without a living hero object is skipped, and the frame number in each sample keeps
            // such a gap visible in the comparison.
            if (frame % 50 == 0 && PlayerCombat.instance is { } hero && hero.GameObject is { IsDestroyed: false })
            {
                var enemies = string.Join(";", EnemyManager.enemyList.Select(e => Round(e.Transform.Position)));
                samples.Add($"{frame}: {Round(hero.Transform.Position)} {Round(hero.Transform.LocalScale)} {hero.GetComponent<HealthSystem>()!.CurrentHp} | {enemies}");
            }
        }

        return samples;
    }

    /// <summary>
    /// Three decimals in the invariant culture, so the text does not depend on the machine's number
    /// format.
    /// </summary>
    private static string Round(Vector3 v) => FormattableString.Invariant($"{v.X:F3},{v.Y:F3},{v.Z:F3}");
}
