/*
 * Records live input as text, replays it in a second fixture and compares the events, then tests
 * how the replayer and recorder handle bad lines and an unusable path. The recorder must be
 * disposed before its text is read, and the live fixture before the replay one is made, because
 * InputManager keeps static state.
 */
using System.Numerics;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

[Collection(StaticStateCollection.Name)]
public sealed class InputRecordTests
{
    [Fact]
    public void A_replayed_record_raises_the_same_events_in_the_same_frames()
    {
        var record = new StringWriter();
        List<RecordedInput> played;
        bool defendAtEnd;
        using (var live = new TouchControlsFixture())
        {
            using (new InputRecorder(live.World, record))
            {
                live.Key(Key.J, down: true, frames: 2);
                live.Key(Key.J, down: false);
                live.Key(Key.L, down: true, frames: 3);
                // Set without advancing a frame, so Left and Up go down together and give a
                // diagonal.
                live.World.Input.SetKey(Key.Left, true);
                live.Key(Key.Up, down: true, frames: 4);
                live.World.Input.ReleaseAll();
                live.Frames(5);
                // Press, release and press again within a few frames, to get a double tap into the
                // record.
                live.Key(Key.Left, down: true, frames: 2);
                live.Key(Key.Left, down: false, frames: 2);
                live.Key(Key.Left, down: true, frames: 2);
                live.Pointer(live.JoystickCentre + new Vector2(13f, -7f), down: true);
                live.Pointer(live.JoystickCentre, down: false);
                live.Frames(60);
                // Left down on purpose, so the recording ends in the middle of a press and the
                // flag is compared in that state.
                live.Key(Key.L, down: true);
            }

            // Copied out along with the defend flag before the fixture is disposed, since the
            // replay works on the same static values.
            played = [.. live.Events];
            defendAtEnd = InputManager.defendKeyDown;
        }

        using var replay = new TouchControlsFixture();
        var replayer = InputReplayer.Start(replay.World, new StringReader(record.ToString()));
        replay.StepUntil(() => replayer.IsFinished, "replay finished", maxFrames: 400);
        // A few frames more, so that an event raised after the replayer reports its end would
        // break the comparison.
        replay.Frames(5);

        // This check and the next guard the recording itself: without a double tap and a direction
        // off the axes, equal lists would prove less.
        Assert.Contains(played, e => e.DoubleTapActive);
        Assert.Contains(played, e => e.Direction.X is not (0f or 1f or -1f));
        // Recorded inputs carry their frame number, so equality covers the timing as well as the
        // order and content.
        Assert.Equal(played, replay.Events);
        Assert.Equal(defendAtEnd, InputManager.defendKeyDown);
    }

    [Theory]
    [InlineData("12 A Punch", "expected FRAME A ACTION STATE")]
    [InlineData("twelve A Punch PRESS", "no frame number")]
    [InlineData("-4 A Punch PRESS", "no frame number")]
    [InlineData("12 A Punch TAP", "unknown button state")]
    [InlineData("12 A Punch 0", "unknown button state")]
    [InlineData("12 D 1 up 0", "two finite numbers")]
    [InlineData("12 D NaN 0 0", "two finite numbers")]
    [InlineData("12 D 1 0 yes", "double-tap flag")]
    [InlineData("12 X Punch PRESS", "expected FRAME A ACTION STATE")]
    [InlineData("3 A Punch PRESS", "is before frame 10")]
    public void A_malformed_line_is_skipped_with_one_log_line_and_the_rest_plays(string badLine, string reason)
    {
        using var f = new TouchControlsFixture();
        var text = string.Join('\n', InputRecordFormat.Header, "10 A Kick PRESS", badLine, "", "14 D 0 -1 1");
        var replayer = InputReplayer.Start(f.World, new StringReader(text));
        f.StepUntil(() => replayer.IsFinished, "replay finished");

        var warning = Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Warn);
        Assert.Contains("line 3", warning.Message, StringComparison.Ordinal);
        Assert.Contains(reason, warning.Message, StringComparison.Ordinal);
        // The line after the bad one still plays: "14 D 0 -1 1" becomes a downward direction in
        // frame 14 with the double-tap flag set.
        Assert.Equal([RecordedInput.ForAction(10, "Kick", BUTTONSTATE.PRESS), RecordedInput.ForDirection(14, -Vector2.UnitY, true)], f.Events);
    }

    [Fact]
    public void A_record_file_that_cannot_be_created_is_logged_and_nothing_is_recorded()
    {
        using var f = new TouchControlsFixture();
        // The parent directory has a fresh random name and is not created, so opening the file
        // fails.
        var missing = Path.Combine(Path.GetTempPath(), $"tavrik-missing-{Guid.NewGuid():N}", "input.txt");
        Assert.Null(InputRecorder.ToFile(f.World, missing));
        Assert.Single(f.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
