/*
 * Wraps a key-value store in typed properties, so each read and write goes straight to Store and
 * an absent key reads as the default given in its getter. Bind must run before stored progress is
 * read: until then an in-memory store answers. It also runs ProgressRepair, which repeats some of
 * the key names used here, so a key has to be changed in both places. Unlocks are kept as flag
 * strings handled by FlagString, and level counters under one key per theme.
 */
using System.Globalization;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;

namespace Tavrik.Game.Progress;

/// <summary>The single access point to everything the player keeps between runs.</summary>
public static class GameEnums
{
    /// <summary>
    /// Index 0 starts unlocked. The length also matters: ProgressRepair uses it as the shortest
    /// flag string it accepts, and as the longest for heroes.
    /// </summary>
    public const string DefaultFlags = "1000000000";
    /// <summary>
    /// One more than DefaultFlags has positions, so theme index 10 reads as locked until
    /// UnlockTheme lengthens the string. LevelNumbering keeps its own count of 11, which must stay
    /// equal.
    /// </summary>
    public const int ThemeCount = 11;

    /// <summary>The store behind the properties; the host binds the world's store at start-up.</summary>
    public static PreferenceStore Store { get; set; } = PreferenceStore.InMemory();

    /// <summary>Binds the store and brings values no play could have stored back into range.</summary>
    public static void Bind(PreferenceStore store, Log log)
    {
        Store = store;
        ProgressRepair.Apply(store, log);
    }

    /// <summary>Adds (or with a negative amount, spends) coins; the balance stays between 0 and int.MaxValue.</summary>
    public static void AddCoins(int amount) => TotalCoins = Math.Max(0, Saturating.Add(TotalCoins, amount));

    /// <summary>Set by the level-icon page; not stored.</summary>
    public static int currentLevelNumber { get; set; } = 1;

    /// <summary>
    /// The setter stores the value as given; AddCoins is the path that keeps the balance in range.
    /// Spending 8 from a balance of 5 there leaves 0 and reports nothing, so a caller checks the
    /// price first.
    /// </summary>
    public static int TotalCoins
    {
        get => Store.GetInt("coins", 0);
        set => Store.SetInt("coins", value);
    }

    public static int Sound
    {
        get => Store.GetInt("sound", 1);
        set => Store.SetInt("sound", value);
    }

    /// <summary>0..1, the music slider.</summary>
    public static float MusicVolume
    {
        get => Store.GetFloat("musicVolume", Level.GameSettings.DefaultMusicVolume);
        set => Store.SetFloat("musicVolume", value);
    }

    /// <summary>0..1, the effects slider.</summary>
    public static float SfxVolume
    {
        get => Store.GetFloat("sfxVolume", Level.GameSettings.DefaultSFXVolume);
        set => Store.SetFloat("sfxVolume", value);
    }

    public static int FirstTimerUser
    {
        get => Store.GetInt("firstTimeuser", 0);
        set => Store.SetInt("firstTimeuser", value);
    }

    /// <summary>1 once a new player has read and closed the first-run hints of the first level.</summary>
    public static int TutorialSeen
    {
        get => Store.GetInt("tutorialSeen", 0);
        set => Store.SetInt("tutorialSeen", value);
    }

    /// <summary>
    /// Bind brings a stored value to exactly ten characters of 0 and 1, with the first set.
    /// </summary>
    public static string CharactersUnlocked
    {
        get => Store.GetString("characters", DefaultFlags);
        set => Store.SetString("characters", value);
    }

    /// <summary>
    /// Ten or eleven characters after Bind, the eleventh being there only once theme index 10 has
    /// been written.
    /// </summary>
    public static string ThemesUnlocked
    {
        get => Store.GetString("themesUnlocked", DefaultFlags);
        set => Store.SetString("themesUnlocked", value);
    }

    /// <summary>
    /// A zero-based theme index, clamped to 0..10 when the store is bound.
    /// </summary>
    public static int LatestThemeUnlocked
    {
        get => Store.GetInt("latestunlockedtheme", 0);
        set => Store.SetInt("latestunlockedtheme", value);
    }

    public static int Facebook
    {
        get => Store.GetInt("facebook", 0);
        set => Store.SetInt("facebook", value);
    }

    public static int Instagram
    {
        get => Store.GetInt("instagram", 0);
        set => Store.SetInt("instagram", value);
    }

    public static int Youtube
    {
        get => Store.GetInt("youtube", 0);
        set => Store.SetInt("youtube", value);
    }

    /// <summary>
    /// These names count themes from 1 while the index counts from 0: Theme_1 uses index 0, which
    /// ThemeLevelsKey turns back into "theme1levels".
    /// </summary>
    public static int Theme_1_LevelsUnlocked { get => GetThemeLevels(0); set => SetThemeLevels(0, value); }

    public static int Theme_2_LevelsUnlocked { get => GetThemeLevels(1); set => SetThemeLevels(1, value); }

    public static int Theme_3_LevelsUnlocked { get => GetThemeLevels(2); set => SetThemeLevels(2, value); }

    public static int Theme_4_LevelsUnlocked { get => GetThemeLevels(3); set => SetThemeLevels(3, value); }

    public static int Theme_5_LevelsUnlocked { get => GetThemeLevels(4); set => SetThemeLevels(4, value); }

    public static int Theme_6_LevelsUnlocked { get => GetThemeLevels(5); set => SetThemeLevels(5, value); }

    public static int Theme_7_LevelsUnlocked { get => GetThemeLevels(6); set => SetThemeLevels(6, value); }

    public static int Theme_8_LevelsUnlocked { get => GetThemeLevels(7); set => SetThemeLevels(7, value); }

    public static int Theme_9_LevelsUnlocked { get => GetThemeLevels(8); set => SetThemeLevels(8, value); }

    public static int Theme_10_LevelsUnlocked { get => GetThemeLevels(9); set => SetThemeLevels(9, value); }

    public static int Theme_11_LevelsUnlocked { get => GetThemeLevels(10); set => SetThemeLevels(10, value); }

    /// <summary>The level counter of theme index 0..10 ("theme1levels" … "theme11levels").</summary>
    public static int GetThemeLevels(int themeIndex) => Store.GetInt(ThemeLevelsKey(themeIndex), 1);

    /// <summary>
    /// Writes the value unchecked; the range 1 to 5 is enforced only by the repair in Bind.
    /// </summary>
    public static void SetThemeLevels(int themeIndex, int value) => Store.SetInt(ThemeLevelsKey(themeIndex), value);

    public static bool IsCharacterUnlocked(int heroIndex) => FlagString.IsSet(CharactersUnlocked, heroIndex);

    /// <summary>
    /// Reads the string, sets one position and stores it again; repeating it changes nothing, and a
    /// negative index leaves the flags as they were.
    /// </summary>
    public static void UnlockCharacter(int heroIndex) => CharactersUnlocked = FlagString.Set(CharactersUnlocked, heroIndex);

    public static bool IsThemeUnlocked(int themeIndex) => FlagString.IsSet(ThemesUnlocked, themeIndex);

    /// <summary>
    /// Unlocking index 10 on the default flags pads them to eleven characters, "10000000001".
    /// LatestThemeUnlocked is a separate value and is not moved by this call.
    /// </summary>
    public static void UnlockTheme(int themeIndex) => ThemesUnlocked = FlagString.Set(ThemesUnlocked, themeIndex);

    /// <summary>
    /// ProgressRepair builds its keys through this method too, so both agree on the name. The
    /// invariant culture keeps the key independent of the device's language settings.
    /// </summary>
    public static string ThemeLevelsKey(int themeIndex) => string.Create(CultureInfo.InvariantCulture, $"theme{themeIndex + 1}levels");

    /// <summary>The key of a hero's watched rewarded videos.</summary>
    public static string AdViewsKey(int heroIndex) => string.Format(CultureInfo.InvariantCulture, "Char{0}AdViews", heroIndex);
}
