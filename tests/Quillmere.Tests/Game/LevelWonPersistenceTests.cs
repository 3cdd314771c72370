/*
 * Checks how wins, the last level won and the level to play are written to the preferences and
 * read back. Stored seeds the raw keys, a test then calls the persistence class, and the
 * assertions look at both the raw values and the class's own answers. Wins are kept as JSON, one
 * string for each group of 25 levels, with an entry's position standing for its level. The tests
 * that save a win load that level first.
 */
using Quillmere.Game;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class LevelWonPersistenceTests : IDisposable
{
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    void Stored(int lastLevelWon, int levelToPlay, params (int group, string json)[] groups)
    {
        store.Preferences.SetInt("llw", lastLevelWon);
        store.Preferences.SetInt("level_to_play", levelToPlay);
        foreach (var (group, json) in groups)
            store.Preferences.SetString("levels_wons_g" + group, json);
    }

    [Fact]
    public void FirstWinOfTheNextLevelMovesEverythingForward()
    {
        // Group 1 starts at level 25, so these two entries are levels 25 and 26, and level 27
        // becomes the third entry.
        Stored(26, 27, (1, "{\"Wons\":[{\"M\":20,\"S\":3},{\"M\":18,\"S\":1}]}"));

        Assert.Equal(LevelWonPersistence.NeverWon, LevelWonPersistence.LoadData(27));
        LevelWonPersistence.SaveData(27, 14, 2);

        Assert.Equal("{\"Wons\":[{\"M\":20,\"S\":3},{\"M\":18,\"S\":1},{\"M\":14,\"S\":2}]}", store.Preferences.GetString("levels_wons_g1", ""));
        Assert.Equal(28, store.Preferences.GetInt("level_to_play", 0));
        Assert.Equal(27, store.Preferences.GetInt("llw", -1));
        // Saving a win must also flush the preferences, or the progress would be lost if the game
        // stopped here.
        Assert.False(store.Preferences.HasUnsavedChanges);
    }

    [Fact]
    public void SavingPastTheEndOfAGroupPadsWithEmptyEntries()
    {
        Stored(29, 30, (1, "{\"Wons\":[{\"M\":5,\"S\":3},{\"M\":6,\"S\":3},{\"M\":7,\"S\":3}]}"));
        LevelWonPersistence.LoadData(30);
        LevelWonPersistence.SaveData(30, 11, 1);
        // Level 30 sits at position 30 - 25 = 5, so positions 3 and 4 are filled with zeros;
        // without them the new entry would be read as level 28.
        Assert.Equal("{\"Wons\":[{\"M\":5,\"S\":3},{\"M\":6,\"S\":3},{\"M\":7,\"S\":3},{\"M\":0,\"S\":0},{\"M\":0,\"S\":0},{\"M\":11,\"S\":1}]}",
            store.Preferences.GetString("levels_wons_g1", ""));
        Assert.Equal(new LevelWonStats(0, 0), LevelWonPersistence.LoadData(28));
    }

    [Theory]
    [InlineData(3, 10, 10, 4)]   // replaying an older level
    [InlineData(12, 10, 10, 13)] // a level past the next one does not move the last level won
    [InlineData(11, 10, 11, 12)]
    public void LastLevelWonOnlyMovesForwardByOne(int won, int lastLevelWon, int expectedLast, int expectedToPlay)
    {
        Stored(lastLevelWon, lastLevelWon + 1);
        LevelWonPersistence.LoadData(won);
        LevelWonPersistence.SaveData(won, 10, 3);
        Assert.Equal(expectedLast, store.Preferences.GetInt("llw", -1));
        Assert.Equal(expectedLast, LevelWonPersistence.GetLastLevelWon());
        Assert.Equal(expectedToPlay, store.Preferences.GetInt("level_to_play", 0));
        // The level handed out is held to one past the last win: with 13 stored and 10 as the last
        // win, the answer is 11.
        Assert.Equal(Math.Min(expectedToPlay, expectedLast + 1), LevelWonPersistence.GetLevelToPlay(100));
    }

    [Theory]
    [InlineData(9, 20, 5, 5)]
    [InlineData(9, 20, 100, 9)]
    [InlineData(30, 20, 100, 21)]
    public void LevelToPlayIsCappedByProgressAndCatalogue(int stored, int lastLevelWon, int maxLevelIndex, int expected)
    {
        Stored(lastLevelWon, stored);
        // The result is the smallest of the stored level, the last win plus one and the
        // catalogue's last index: 30, 21 and 100 give 21.
        Assert.Equal(expected, LevelWonPersistence.GetLevelToPlay(maxLevelIndex));
    }

    [Fact]
    public void SavedLevelToPlayIsReadBackByLaterRequests()
    {
        LevelWonPersistence.SaveLevelToPlay(6);
        Assert.Equal(6, store.Preferences.GetInt("level_to_play", 0));
        // Changing the store directly shows that the next read comes from the store and not from a
        // remembered 6.
        store.Preferences.SetInt("level_to_play", 2);
        Assert.Equal(2, LevelWonPersistence.LoadLevelToPlay());
    }

    [Theory]
    [InlineData(0, 0, 0, "levels_wons_g0")]
    [InlineData(24, 0, 24, "levels_wons_g0")]
    [InlineData(25, 1, 0, "levels_wons_g1")]
    [InlineData(260, 10, 10, "levels_wons_g10")]
    public void LevelsAreGroupedByTwentyFive(int level, int group, int position, string key)
    {
        // Division gives the group and the remainder the position: 260 is 10 * 25 + 10, so both
        // are 10.
        Assert.Equal(group, LevelWonPersistence.GetGroupIndex(level));
        Assert.Equal(position, LevelWonPersistence.GetLevelIndexOnGroup(level));
        Assert.Equal(key, LevelWonPersistence.Key(group));
    }

    [Theory]
    [InlineData(0, 0, 99, 1, true)]   // nothing recorded yet
    [InlineData(12, 2, 11, 1, true)]  // fewer moves
    [InlineData(12, 2, 12, 3, true)]  // more stars
    [InlineData(12, 2, 12, 2, false)]
    [InlineData(12, 3, 13, 3, false)]
    public void HasImproved(int moves, int stars, int newMoves, int newStars, bool improved) =>
        Assert.Equal(improved, new LevelWonStats(moves, stars).HasImproved(newMoves, newStars));

    [Fact]
    public void StarsOfTheCollectedStarsRecordAreStored()
    {
        // The record is static, so loading it first makes the count start from this test's store,
        // and adding 3 then gives exactly 3.
        CollectedStarPersistence.LoadData();
        CollectedStarPersistence.data.CollectedStars += 3;
        CollectedStarPersistence.SaveData();
        Assert.Equal("{\"CollectedStars\":3}", store.Preferences.GetString("collectedStars", ""));
    }
}
