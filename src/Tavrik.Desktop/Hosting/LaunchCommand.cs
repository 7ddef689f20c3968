/*
 * Declares the options of the executable, checks them and hands the result to the caller's run
 * function as one LaunchOptions record. Values are checked in two stages: custom parsers and
 * validators judge a single option, then the root command's validator judges combinations. A
 * rejected value is recorded as an error on the parse result instead of being thrown, and a parse
 * with errors does not reach the action. The help texts and the limits draw on the same constants
 * and hero catalog, so they change together.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tavrik.Content.Catalog;
using Tavrik.Engine.Platform.Ads;
using Tavrik.Game.Flow;
using Tavrik.Game.Progress;

namespace Tavrik.Desktop.Hosting;

/// <summary>The command line of the <c>tavrik</c> executable.</summary>
internal static class LaunchCommand
{
    /// <summary>
    /// The returned command only describes the work: run is called when the caller parses and
    /// invokes it without errors, and the number it returns becomes the exit code.
    /// </summary>
    public static RootCommand Create(Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for preferences and the log (default: $XDG_DATA_HOME/tavrik or ~/.local/share/tavrik)",
            HelpName = "DIR",
        };
        // This looks only at the characters in the path; whether the folder can be used is found
        // out when Launcher prepares it.
        dataDir.AcceptLegalFilePathsOnly();
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound, at a fixed 1/60 s per frame" };
        var frames = new Option<int?>("--frames")
        {
            Description = $"Run N frames, then quit (headless default: {LaunchOptions.DefaultHeadlessFrames})",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, "--frames", 1),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"Save a PNG of the last frame (frame {LaunchOptions.DefaultScreenshotFrame} unless --frames says), then quit",
            HelpName = "FILE",
        };
        screenshot.AcceptLegalFilePathsOnly();
        // The ending is compared without regard to case, so "shot.PNG" passes and "shot.jpg" is
        // refused. A null path is let through, as it means there is nothing to judge.
        screenshot.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string?>();
            if (path is not null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot must name a .png file, not \"{path}\"");
            }
        });
        // The minimum is int.MinValue, so negative seeds are accepted as well.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's random numbers (default: new each run)",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, "--seed", int.MinValue),
        };
        var gallery = new Option<bool>("--gallery") { Hidden = true, Description = "Show the renderer's test scene" };
        var crowd = new Option<int?>("--gallery-crowd")
        {
            Hidden = true,
            Description = "Add N twelve-part figures to the gallery",
            CustomParser = result => WholeNumber(result, "--gallery-crowd", 0),
        };
        var maxFps = new Option<int?>("--max-fps")
        {
            Hidden = true,
            Description = "Frame rate cap; 0 runs uncapped to measure frame cost",
            CustomParser = result => WholeNumber(result, "--max-fps", 0),
        };

        var level = new Option<int?>("--level")
        {
            Description = $"Start level N (1-{LevelNumbering.LevelCount}) straight away, bypassing the menus",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, "--level", 1, LevelNumbering.LevelCount),
        };
        // The catalog's order gives the hero numbers, so reordering it changes what an existing
        // --hero value selects. With three heroes the accepted values would be 0 to 2.
        var heroes = ContentCatalog.Heroes;
        var hero = new Option<int?>("--hero")
        {
            Description = $"Hero index for --level ({string.Join(", ", heroes.Select((h, i) => $"{i} {h.Name}"))})",
            HelpName = "H",
            CustomParser = result => WholeNumber(result, "--hero", 0, heroes.Count - 1),
        };
        var record = new Option<string?>("--record") { Description = "Write every action and direction event with its frame number to FILE", HelpName = "FILE" };
        record.AcceptLegalFilePathsOnly();
        var replay = new Option<string?>("--replay") { Description = "Feed the events of a recorded FILE back in", HelpName = "FILE" };
        replay.AcceptLegalFilePathsOnly();
        var exportSounds = new Option<string?>("--export-sounds") { Description = "Write every sound and music loop as a WAV file into DIR, then quit", HelpName = "DIR" };
        exportSounds.AcceptLegalFilePathsOnly();
        var ads = new Option<AdNetworkCondition?>("--ads")
        {
            Description = "How the house ads' pretend network behaves: online, offline, flaky or slow (default: the game's setting)",
            HelpName = "online|offline|flaky|slow",
            CustomParser = AdCondition,
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the bot play (headless: prints one JSON line per level; exit 1 if one is not cleared)" };
        var levels = new Option<(int From, int To)?>("--levels")
        {
            Description = "Levels for --autoplay, A-B or one number (default: --level or 1)",
            HelpName = "A-B",
            CustomParser = LevelRange,
        };
        var verify = new Option<bool>("--verify-determinism") { Description = "Play --level twice (the bot, or --replay) and compare the simulation every frame; exit 1 if they part" };
        var report = new Option<string?>("--report") { Description = "With --autoplay: write one CSV row of balance figures per level to FILE", HelpName = "FILE" };
        report.AcceptLegalFilePathsOnly();
        var compare = new Option<string?>("--compare") { Description = "With --report: print the levels whose time or damage moved over 20 % from the OLD report", HelpName = "OLD" };
        compare.AcceptLegalFilePathsOnly();
        var analyticsReport = new Option<bool>("--analytics-report") { Description = "Print how often each level was completed and failed, from analytics.jsonl, then quit" };
        var notifications = new Option<bool>("--notifications") { Description = "Print the scheduled reminder notifications from notifications.json, then quit" };
        var monkey = new Option<int?>("--monkey")
        {
            Description = "With --headless: send N random taps, drags, keys and pad presses from --seed; report error lines, exceptions and lock-ups (exit 1 on any)",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, "--monkey", 1),
        };
        var timing = new Option<bool>("--timing")
        {
            Hidden = true,
            Description = "With a window and --frames: print when the first frame shows, every frame's time and the resident memory (for the start-up bench)",
        };
        var page = new Option<int?>("--page")
        {
            Hidden = true,
            Description = "Open menu page N at start (for looking at pages)",
            CustomParser = result => WholeNumber(result, "--page", 0),
        };

        var root = new RootCommand("Tavrik Fighting Game")
        {
            dataDir, headless, frames, screenshot, seed, level, hero, autoplay, levels, record, replay, exportSounds, gallery, crowd, maxFps, page, ads, monkey,
            analyticsReport, notifications, verify, report, compare, timing,
        };
        // The checks are independent and add their errors side by side, so one attempt can report
        // several bad combinations.
        root.Validators.Add(command =>
        {
            if (command.GetValue(headless) && command.GetValue(screenshot) is not null)
            {
                command.AddError("--screenshot needs a window; leave out --headless");
            }

            // The level must be spelled out here, although DeterminismRun would fall back to level
            // 1.
            if (command.GetValue(verify) && (!command.GetValue(headless) || command.GetValue(level) is null))
            {
                command.AddError("--verify-determinism needs --headless and --level N");
            }

            // This reads --frames itself and not LaunchOptions.FrameLimit, so the 90 frames
            // implied by --screenshot do not satisfy it.
            if (command.GetValue(timing) && (command.GetValue(headless) || command.GetValue(frames) is null))
            {
                command.AddError("--timing needs a window and --frames N");
            }

            if (command.GetValue(report) is not null && !command.GetValue(autoplay))
            {
                command.AddError("--report needs --autoplay");
            }

            // Together with the check above, this makes --compare depend on --autoplay as well.
            if (command.GetValue(compare) is not null && command.GetValue(report) is null)
            {
                command.AddError("--compare needs --report");
            }

            // GetResult asks whether the option was given, not what it was worth. The bot is
            // excluded because Launcher sends a monkey run down its own path, which has no use for
            // a level reporter.
            if (command.GetResult(monkey) is not null && (!command.GetValue(headless) || command.GetValue(autoplay)))
            {
                command.AddError("--monkey needs --headless and no --autoplay");
            }

            // Recording opens its file for writing first, which would empty the replay before it is read.
            if (command.GetValue(record) is { } recordPath && command.GetValue(replay) is { } replayPath && SameFile(recordPath, replayPath))
            {
                command.AddError($"--record and --replay name the same file \"{replayPath}\"; record into another file");
            }
        });
        // Defaults are filled in only where the absence of an option carries no meaning, as with
        // hero 0. Level, Frames and Seed stay null when not given, because Launcher acts
        // differently then: a null Level leaves the game at its first scene, while 1 would start a
        // level.
        root.SetAction(parse => run(new LaunchOptions
        {
            DataDir = parse.GetValue(dataDir),
            Headless = parse.GetValue(headless),
            Frames = parse.GetValue(frames),
            Screenshot = parse.GetValue(screenshot),
            Seed = parse.GetValue(seed),
            Gallery = parse.GetValue(gallery),
            GalleryCrowd = parse.GetValue(crowd) ?? 0,
            MaxFps = parse.GetValue(maxFps) ?? LaunchOptions.DefaultMaxFps,
            Level = parse.GetValue(level),
            Hero = parse.GetValue(hero) ?? 0,
            Record = parse.GetValue(record),
            Replay = parse.GetValue(replay),
            ExportSounds = parse.GetValue(exportSounds),
            Page = parse.GetValue(page),
            Autoplay = parse.GetValue(autoplay),
            Levels = parse.GetValue(levels),
            AnalyticsReport = parse.GetValue(analyticsReport),
            Notifications = parse.GetValue(notifications),
            Ads = parse.GetValue(ads),
            VerifyDeterminism = parse.GetValue(verify),
            Report = parse.GetValue(report),
            Compare = parse.GetValue(compare),
            Monkey = parse.GetValue(monkey),
            Timing = parse.GetValue(timing),
        }));
        return root;
    }

    /// <summary>Reads a network condition by name, or records a plain error.</summary>
    private static AdNetworkCondition? AdCondition(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Enum.TryParse also accepts numbers, so "1" could pass for a condition; the digit check
        // turns it away, and IsDefined rejects a number that matches no member. Empty text already
        // fails the parse.
        if (Enum.TryParse<AdNetworkCondition>(text, ignoreCase: true, out var condition) && Enum.IsDefined(condition) && !char.IsDigit(text.FirstOrDefault()))
        {
            return condition;
        }

        result.AddError($"--ads needs online, offline, flaky or slow, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Both names are made absolute and followed through links first, so "run.txt" and "./run.txt"
    /// count as one file.
    /// </summary>
    private static bool SameFile(string first, string second) => string.Equals(FullTarget(first), FullTarget(second), StringComparison.Ordinal);

    // Through a link the same file hides behind another name.
    private static string FullTarget(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            // ResolveLinkTarget gives null for a path that is not a link, and the absolute path
            // then stands.
            return new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            // A path that cannot be followed, such as links that form a loop, is compared by its
            // own absolute name instead of ending the command line with an exception.
            return full;
        }
    }

    /// <summary>Reads "A-B" or "N" with levels from 1 to the last, or records a plain error.</summary>
    private static (int From, int To)? LevelRange(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Splitting into at most two parts keeps a surplus dash in the second one: "3-5-7" becomes
        // "3" and "5-7", which is no number and is refused. A single "5" leaves one part, which
        // serves as both ends and gives (5, 5).
        var parts = text.Split('-', 2);
        // NumberStyles.None allows digits only, so signs and spaces fail; "-3" splits into an
        // empty first part and is refused. A reversed range such as "7-3" fails the test that the
        // end is not below the start.
        if (parts.Length >= 1
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var from)
            && int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var to)
            && from is >= 1 and <= LevelNumbering.LevelCount && to >= from && to <= LevelNumbering.LevelCount)
        {
            return (from, to);
        }

        result.AddError($"--levels needs A-B with 1 <= A <= B <= {LevelNumbering.LevelCount}, not \"{text}\"");
        return null;
    }

    /// <summary>Reads a whole number from <paramref name="minimum"/> to <paramref name="maximum"/>, or records a plain error.</summary>
    private static int? WholeNumber(ArgumentResult result, string option, int minimum, int maximum = int.MaxValue)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Only a leading sign and digits are accepted, whatever the system's language, so "1,000"
        // is refused. A number too large for an int, such as 3000000000, also ends here and gets
        // the whole-number message instead of a range message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{option} needs a whole number, not \"{text}\"");
            return null;
        }

        // Both limits are inclusive: with a minimum of 1, the value 1 passes and 0 is refused.
        if (value < minimum)
        {
            result.AddError($"{option} must be at least {minimum}, not {value}");
            return null;
        }

        if (value > maximum)
        {
            result.AddError($"{option} must be at most {maximum}, not {value}");
            return null;
        }

        return value;
    }
}
