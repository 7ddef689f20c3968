using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Game.Input;

/// <summary>The player's bindings for this run: read from controls.json at start-up, saved after every change.</summary>
public static class PlayerControls
{
    public const string FileName = "controls.json";

    private static SettingsFile? _file;

    // A damaged file is not made the backup when the first change replaces it.
    private static bool _fileIsGood = true;

    /// <summary>The bindings every control, hint and help text reads; the authored defaults until the host loads the file.</summary>
    public static ControlBindings Current { get; private set; } = new([]);

    public static ControlBindings Defaults { get; private set; } = new([]);

    /// <summary>Goes up with every change, so texts and controls showing keys can tell theirs are stale.</summary>
    public static int Version { get; private set; }

    /// <summary>Reads the file over the defaults; whatever it lacks comes from the defaults, said in one log line.</summary>
    public static void Load(SettingsFile file, ControlBindings defaults, Log log)
    {
        _file = file;
        Defaults = defaults.Copy();
        var (bindings, problem) = ControlsJson.Read(file.Read(), Defaults);
        _fileIsGood = problem is null;
        if (problem is not null)
        {
            log.Warn($"{FileName} {problem}");
        }

        Current = bindings;
        Version++;
    }

    public static void BindKey(string action, Key key) => Change(() => Current.BindKey(action, key));

    public static void BindPad(string action, GamepadButton pad) => Change(() => Current.BindPad(action, pad));

    public static void ResetToDefaults() => Change(() => Current = Defaults.Copy());

    private static void Change(Action change)
    {
        change();
        _file?.Write(ControlsJson.Write(Current), _fileIsGood);
        _fileIsGood = true;
        Version++;
    }
}
