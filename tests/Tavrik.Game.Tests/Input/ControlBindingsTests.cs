/*
 * Runs PlayerControls through loading, rebinding, saving and resetting, with a settings file held
 * in memory. Each case gives the file's text, an optional rebinding and the expected rows as short
 * text. Rebind turns the second into a call, and Describe writes the resulting bindings in the
 * form of the third. The bindings live in static state, so each test calls Load before anything
 * else.
 */
using Tavrik.Content.Input;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Game.Contracts;
using Tavrik.Game.Input;

namespace Tavrik.Game.Tests.Input;

/// <summary>Rebinding swaps with the action that had the key or button; controls.json keeps what is sound and fills in the rest.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ControlBindingsTests
{
    /// <summary>
    /// The defaults as the writer puts them out. Cases damage this text by replacing one quoted
    /// key, so they depend on the writer's quoting of key names.
    /// </summary>
    private static readonly string FullFile = ControlsJson.Write(InputBindings.Defaults);

    /// <summary>
    /// In a swap, the other action receives the key the first one gave up, in the same position.
    /// "key Punch Up" moves J from Punch into the slot where Up was, so W,Up becomes W,J. Nothing
    /// after the slash means no pad button. In the damaged files an unusable entry falls back to
    /// the default: with K replaced by J, Kick asks for a key Punch already has and keeps K.
    /// </summary>
    public static TheoryData<string, string?, string?, string, bool> Cases => new()
    {
        // name, file text, rebinding, expected "Action=keys/pads" of the actions named, one warning
        { "no file", null, null, "Punch=J/X Kick=K/Y Help=F1/", false },
        { "the file as written", FullFile, null, "Punch=J/X Kick=K/Y Help=F1/", false },
        { "key taken by another swaps", null, "key Punch K", "Punch=K/X Kick=J/Y", false },
        { "pad taken by another swaps", null, "pad Punch Y", "Punch=J/Y Kick=K/X", false },
        { "a second key of a direction swaps in place", null, "key Punch Up", "Punch=Up/X Up=W,J/DPadUp", false },
        { "a free key just binds", null, "key Punch F", "Punch=F/X Kick=K/Y", false },
        { "the same key again changes nothing", null, "key Punch J", "Punch=J/X Kick=K/Y", false },
        { "a pad for the help, which had none", null, "pad Help LeftStickClick", "Help=F1/LeftStickClick", false },
        { "not JSON", "{ \"Punch\": { \"keys\": [\"F\"", null, "Punch=J/X Kick=K/Y", true },
        { "an array, not an object", "[1, 2]", null, "Punch=J/X", true },
        { "only one action: the rest from the defaults", "{ \"Punch\": { \"keys\": [\"F\"], \"pads\": [\"X\"] } }", null, "Punch=F/X Kick=K/Y", true },
        { "an unknown key name", FullFile.Replace("\"J\"", "\"Banana\"", StringComparison.Ordinal), null, "Punch=J/X Kick=K/Y", true },
        { "a key already taken by an earlier action", FullFile.Replace("\"K\"", "\"J\"", StringComparison.Ordinal), null, "Punch=J/X Kick=K/Y", true },
        { "an action with no keys left", FullFile.Replace("\"J\"", "", StringComparison.Ordinal), null, "Punch=J/X", true },
        { "a damaged file, then a rebinding", "garbage", "key Kick F", "Punch=J/X Kick=F/Y", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bindings_load_swap_and_come_back_from_the_file(string name, string? file, string? rebind, string expected, bool warns)
    {
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        var store = SettingsFile.InMemory(log, file);

        PlayerControls.Load(store, InputBindings.Defaults, log);
        // Does nothing when the case has no rebinding, so those rows test loading alone.
        Rebind(rebind);

        Assert.True(Describe(PlayerControls.Current, expected) == expected, $"{name}: {Describe(PlayerControls.Current, expected)}");
        // Warnings are counted by messages that begin with the file name, so a file with several
        // faults must still give just one.
        Assert.Equal(warns ? 1 : 0, sink.Entries.Count(e => e.Message.StartsWith(PlayerControls.FileName, StringComparison.Ordinal)));
        // Checked after each case, damaged files included, because a fallback to defaults could
        // hand out a key that the file gave to another action.
        AssertNoKeySendsTwoActions(PlayerControls.Current);

        // What was saved reads back as it is, with no complaint.
        if (rebind is not null)
        {
            var (reread, problem) = ControlsJson.Read(store.Read(), InputBindings.Defaults);
            Assert.Null(problem);
            Assert.Equal(expected, Describe(reread, expected));
        }
    }

    [Fact]
    public void Reset_brings_back_the_defaults_and_saves_them()
    {
        var log = new Log(new MemoryLogSink());
        var file = SettingsFile.InMemory(log);
        PlayerControls.Load(file, InputBindings.Defaults, log);
        // K belongs to Kick, so this swap changes two rows, and the reset has to restore both.
        PlayerControls.BindKey(InputActions.Punch, Key.K);

        PlayerControls.ResetToDefaults();

        // The stored text must equal the written defaults exactly, which shows that the reset was
        // saved and not only applied in memory.
        Assert.Equal(FullFile, file.Read());
        Assert.Equal("Punch=J/X Kick=K/Y", Describe(PlayerControls.Current, "Punch Kick"));
    }

    private static void Rebind(string? rebind)
    {
        // Expects three words: device, action and name. Null or any other number of words leaves
        // the bindings alone.
        if (rebind?.Split(' ') is not [var device, var action, var name])
        {
            return;
        }

        if (device == "key")
        {
            PlayerControls.BindKey(action, Enum.Parse<Key>(name));
        }
        else
        {
            PlayerControls.BindPad(action, Enum.Parse<GamepadButton>(name));
        }
    }

    /// <summary>"Punch=J/X Kick=K/Y" for the actions the expectation names.</summary>
    private static string Describe(ControlBindings bindings, string expected) =>
        string.Join(" ", expected.Split(' ').Select(part => part.Split('=')[0]).Select(action =>
        {
            // Only the actions named in the expectation are described, in its order, so a case can
            // leave out rows it does not care about.
            var row = bindings.Row(action)!;
            return $"{action}={string.Join(",", row.Keys)}/{string.Join(",", row.Pads)}";
        }));

    private static void AssertNoKeySendsTwoActions(ControlBindings bindings)
    {
        // Keys and pads are compared separately across all rows. A repeat within one row counts as
        // a duplicate too.
        var keys = bindings.Rows.SelectMany(r => r.Keys).ToList();
        var pads = bindings.Rows.SelectMany(r => r.Pads).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
    }
}
