using Tavrik.Engine.Core;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Ambient;

/// <summary>
/// A theme scene's ambience: laughter for 8 s, 30 s of quiet, birds for 7 s, 30 s of quiet, and round again
/// (a 75 s cycle). Each step schedules the next on the game clock, so the cycle stands still while the game is held.
/// </summary>
public sealed class ThemeSound : Component
{
    /// <summary>The level-complete panel silences the ambience by switching off the object of this name.</summary>
    public const string ObjectName = LevelComplete.ThemeSoundName;

    public const float FirstDelaySeconds = 1f;
    public const float LaughSeconds = 8f;
    public const float BirdsSeconds = 7f;
    public const float QuietSeconds = 30f;

    /// <summary>Carries the laughing sound, which plays while the object is active.</summary>
    public GameObject? laughSound;

    /// <summary>Carries the bird sound, which plays while the object is active.</summary>
    public GameObject? birdsSound;

    /// <summary>Odd after a step plays laughter next, even plays birds.</summary>
    public int rand = 1;

    public void EnableLaughSound()
    {
        Switch(laughSound, nameof(laughSound), true);
        Invoke(DisableLaughSound, LaughSeconds);
    }

    public void DisableLaughSound()
    {
        Switch(laughSound, nameof(laughSound), false);
        Invoke(EnableRandomSound, QuietSeconds);
    }

    public void EnableBirdsSound()
    {
        Switch(birdsSound, nameof(birdsSound), true);
        Invoke(DisableBirdsSound, BirdsSeconds);
    }

    public void DisableBirdsSound()
    {
        Switch(birdsSound, nameof(birdsSound), false);
        Invoke(EnableRandomSound, QuietSeconds);
    }

    /// <summary>Not random at all: the counter alternates laughter and birds.</summary>
    public void EnableRandomSound()
    {
        rand++;
        if (rand % 2 != 0)
        {
            EnableLaughSound();
        }
        else
        {
            EnableBirdsSound();
        }
    }

    protected override void Start() => Invoke(EnableLaughSound, FirstDelaySeconds);

    // A missing sound object leaves its turn silent; the cycle carries on.
    private void Switch(GameObject? sound, string field, bool on)
    {
        if (sound.IsAlive())
        {
            sound.SetActive(on);
        }
        else if (on)
        {
            Log.Warn($"{GameObject.Name}: {field} is not set; its turn stays silent");
        }
    }
}
