/*
 * Checks how GameEnums maps progress to stored keys: the defaults, the numbered theme properties
 * and the unlock strings, in which each position is one hero or theme. GameEnums works on a static
 * store, so the constructor gives each case an empty in-memory one and the class runs in the
 * static-state collection.
 */
using Tavrik.Engine.Storage;
using Tavrik.Game.Progress;

namespace Tavrik.Game.Tests.Progress;

[Collection(StaticStateCollection.Name)]
public sealed class GameEnumsTests
{
    public GameEnumsTests() => GameEnums.Store = PreferenceStore.InMemory();

    [Fact]
    public void Fresh_install_reads_the_defaults()
    {
        Assert.Equal(
            (0, 1, 0, "1000000000", "1000000000", 0, 0, 0, 0),
            (GameEnums.TotalCoins, GameEnums.Sound, GameEnums.FirstTimerUser, GameEnums.CharactersUnlocked, GameEnums.ThemesUnlocked,
                GameEnums.LatestThemeUnlocked, GameEnums.Facebook, GameEnums.Instagram, GameEnums.Youtube));
        Assert.All(Enumerable.Range(0, GameEnums.ThemeCount), t => Assert.Equal(1, GameEnums.GetThemeLevels(t)));
        // Reading a default must not write it: the key is still absent after TotalCoins was read.
        Assert.False(GameEnums.Store.HasKey("coins"));
    }

    [Fact]
    public void Numbered_level_properties_map_to_their_keys()
    {
        GameEnums.Theme_1_LevelsUnlocked = 3;
        GameEnums.Theme_11_LevelsUnlocked = 5;
        Assert.Equal(3, GameEnums.Store.GetInt("theme1levels", 0));
        Assert.Equal(5, GameEnums.Store.GetInt("theme11levels", 0));
        // Property names count from 1 and GetThemeLevels from 0, so Theme_11 is index 10.
        Assert.Equal(5, GameEnums.GetThemeLevels(10));
    }

    [Theory]
    [InlineData("1000000000", 3, "1001000000")]
    [InlineData("1000000000", 1, "1100000000")]
    [InlineData("1001000000", 3, "1001000000")]
    [InlineData("1000000000", 10, "10000000001")]
    [InlineData("10", 4, "10001")]
    [InlineData("", 0, "1")]
    public void Unlocking_sets_one_position_and_pads_a_short_string(string before, int index, string after)
    {
        GameEnums.CharactersUnlocked = before;
        // A short string is filled with zeros up to the index: "10" with index 4 becomes "1000"
        // and then "10001".
        GameEnums.UnlockCharacter(index);
        Assert.Equal(after, GameEnums.CharactersUnlocked);
        Assert.True(GameEnums.IsCharacterUnlocked(index));
    }

    [Theory]
    [InlineData("1000000000", 0, true)]
    [InlineData("1000000000", 1, false)]
    [InlineData("1000000000", 10, false)]
    [InlineData("1x1", 1, false)]
    [InlineData("1000000000", -1, false)]
    public void Flag_test_reads_only_a_one_and_past_the_end_as_locked(string flags, int index, bool unlocked)
    {
        GameEnums.ThemesUnlocked = flags;
        // An index of 10 in a ten-character string, an index of -1 and the character x all read as
        // locked rather than throwing.
        Assert.Equal(unlocked, GameEnums.IsThemeUnlocked(index));
    }
}
