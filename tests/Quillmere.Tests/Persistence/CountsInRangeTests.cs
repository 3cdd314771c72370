/*
 * Writes out-of-range counts straight into the preferences, past the classes that would normally
 * save them, and checks how those classes read them back. The order matters: set, save, restart,
 * then read, so that the value comes from the file and not from a record already loaded. A mended
 * value must also leave a warning naming its key, while values inside their range must pass
 * silently.
 */
using Quillmere.Challenge;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>Counts that cannot be negative are read into their range from a record that holds them out of it.</summary>
[Collection(GameCollection.Name)]
public sealed class CountsInRangeTests : IDisposable
{
    readonly FreshStore store = new();
    readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// The reads are delegates, so they run inside the test after the restart and not while the
    /// table is built. Moves have a lower bound of 0, stars lie between 0 and 3: seven stars become
    /// 3, minus one becomes 0, and the third entry is valid and stays as it is.
    /// </summary>
    public static TheoryData<string, string, string, Func<object>, object> Records => new()
    {
        { "coins", CoinPersistence.CoinKey, """{"Coins":-40}""", () => CoinPersistence.data.Coins, 0 },
        { "power-ups", PowerUpPersistence.PowerUpsKey, """{"undos":-1,"tips":3,"wildCards":-2147483648,"addTubes":1}""",
            () => PowerUpPersistence.data, new PowerUpData { undos = 0, tips = 3, wildCards = 0, addTubes = 1 } },
        { "stars towards the gift", CollectedStarPersistence.CollectedStarsKey, """{"CollectedStars":-5}""", () => CollectedStarPersistence.data.CollectedStars, 0 },
        { "a level's moves and stars", LevelWonPersistence.Key(0), """{"Wons":[{"M":-3,"S":7},{"M":12,"S":-1},{"M":9,"S":2}]}""",
            () => (LevelWonPersistence.LoadData(0), LevelWonPersistence.LoadData(1), LevelWonPersistence.LoadData(2)),
            (new LevelWonStats(0, 3), new LevelWonStats(12, 0), new LevelWonStats(9, 2)) },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_with_negative_counts_is_mended_to_their_range(string what, string key, string stored, Func<object> read, object mended)
    {
        store.Preferences.SetString(key, stored);
        store.Preferences.Save();
        store.Restart();

        Assert.Equal(mended, read());
        Assert.True(log.Any(LogLevel.Warning, $"Stored \"{key}\" held counts out of their range"), what);
    }

    /// <summary>
    /// The last level won goes down to -1, because index 0 is already a level; so -7 becomes -1,
    /// while the other two numbers stop at 0.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> Numbers => new()
    {
        { LevelWonPersistence.LastLevelWonKey, -7, LevelWonPersistence.GetLastLevelWon, -1 },
        { LevelWonPersistence.LevelToPlay, -3, () => LevelWonPersistence.GetLevelToPlay(100), 0 },
        { ChallengePersistence.ChallengeWonsKey, -9, ChallengePersistence.LoadChallengesWon, 0 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_negative_stored_number_is_mended_to_its_range(string key, int stored, Func<int> read, int mended)
    {
        store.Preferences.SetInt(key, stored);
        store.Preferences.Save();
        store.Restart();

        Assert.Equal(mended, read());
        Assert.True(log.Any(LogLevel.Warning, $"Stored \"{key}\" held a count out of its range"), key);
    }

    /// <summary>
    /// Uses the edges of the ranges, 0 coins, 0 and 3 stars and -1 for the last level, so a check
    /// that is off by one would log a warning here.
    /// </summary>
    [Fact]
    public void Counts_in_their_range_are_read_as_they_are_without_a_word()
    {
        store.Preferences.SetString(CoinPersistence.CoinKey, """{"Coins":0}""");
        store.Preferences.SetString(LevelWonPersistence.Key(0), """{"Wons":[{"M":0,"S":0},{"M":40,"S":3}]}""");
        store.Preferences.SetInt(LevelWonPersistence.LastLevelWonKey, -1);
        store.Preferences.Save();
        store.Restart();

        Assert.Equal((0, new LevelWonStats(40, 3), -1), (CoinPersistence.data.Coins, LevelWonPersistence.LoadData(1), LevelWonPersistence.GetLastLevelWon()));
        Assert.DoesNotContain(log.Lines, line => line.level >= LogLevel.Warning);
    }
}
