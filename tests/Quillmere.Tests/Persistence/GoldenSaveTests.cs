/*
 * Puts a stored fixture file in place of a fresh store and reads it through the game's own
 * records. The constructor copies the file and restarts the store, so each test begins with
 * exactly those contents. The expected values are those in the fixture: a failure means that saves
 * already on players' devices would be read differently.
 */
using Quillmere.Custom;
using Quillmere.Economy;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Puzzle;
using Quillmere.Services;
using Quillmere.Settings;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Persistence;

/// <summary>
/// A player's store file as an earlier build wrote it, kept as a fixture: every record must read it into
/// the values it held, so no key, field name or stored form can change unnoticed.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GoldenSaveTests : IDisposable
{
    readonly FreshStore store = new();
    readonly LogRecorder log = new();

    public GoldenSaveTests()
    {
        // The fixture overwrites the store's own file, and the restart after it is needed because
        // the store was already opened by FreshStore.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures", "golden-save.json"), store.FilePath, overwrite: true);
        store.Restart();
    }

    public void Dispose()
    {
        log.Dispose();
        store.Dispose();
    }

    [Fact]
    public void Every_record_reads_the_saved_values()
    {
        Assert.Equal(875, CoinPersistence.data.Coins);
        Assert.Equal(new PowerUpData { undos = 4, tips = 3, wildCards = 2, addTubes = 5 }, PowerUpPersistence.data);
        Assert.Equal(new DateTime(2024, 3, 5, 18, 30, 0, DateTimeKind.Utc), DoubleCoinPersistence.data.DoubleCoinLastTime);
        Assert.Equal(17, CollectedStarPersistence.data.CollectedStars);
        Assert.Equal(26, LevelWonPersistence.GetLastLevelWon());
        // The last level won is 26, so the next to play is 27, well below the limit of 999 passed
        // in.
        Assert.Equal(27, LevelWonPersistence.GetLevelToPlay(999));
        Assert.Equal(new LevelWonStats(10, 1), LevelWonPersistence.LoadData(0));
        Assert.Equal(new LevelWonStats(34, 1), LevelWonPersistence.LoadData(24));
        Assert.Equal(new LevelWonStats(36, 3), LevelWonPersistence.LoadData(26));
        // Index 27 follows the last one won and has no result, which must read as NeverWon and not
        // as an error.
        Assert.Equal(LevelWonPersistence.NeverWon, LevelWonPersistence.LoadData(27));

        CustomPersistence.LoadData();
        var custom = CustomPersistence.data!;
        Assert.Equal(("av8", "skin9", CustomData.DefaultId), (custom.selectedAvatar, custom.selectedSkin, custom.selectedBox));
        Assert.True(custom.HasBox("neon"));

        var settings = ConfigurationPersistence.data;
        Assert.Equal((false, 1f, true, 0.5f, false, true),
            (settings.MusicOn, settings.MusicVolume, settings.SoundOn, settings.SoundVolume, settings.AnalyticsConsented, settings.AnalyticsConsentAsked));
        Assert.Equal("de", LanguagePersistence.LoadChoice());

        var review = UserReviewPersistence.data;
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), review.FirstPlayGame);
        Assert.Equal(DateTime.MinValue, review.LastShowAskReview);
        Assert.True(review.UserNeverAswered);

        // A warning would mean that some value was mended or rejected on the way, even if the
        // result happened to match.
        Assert.DoesNotContain(log.Lines, line => line.level >= Engine.Core.LogLevel.Warning);
    }

    [Fact]
    public void The_unfinished_level_reads_back_as_it_was_left()
    {
        var persistence = StoredRecord.Store;
        // The fallbacks -1 and empty text differ from what the fixture holds, so a renamed key
        // cannot pass as a stored value.
        Assert.Equal(27, persistence.GetInt(GameBoardClassic.lastLevelKey, -1));
        var board = SortBoard.FromStateJson(persistence.GetString(GameBoardClassic.lastStateKey, ""));
        // The one move made before leaving is kept with the board, so it can still be undone.
        Assert.Equal(1, board.MovementsCount);
        var used = JsonRecord.FromJson<LevelState>(persistence.GetString(GameBoardClassic.lastWinningContext, ""));
        Assert.Equal((1, 2, 0, 3), (used.boxAdded, used.tipsUsed, used.wildcardsUsed, used.undosUsed));
    }

    [Fact]
    public void Records_saved_only_when_changed_leave_the_file_untouched()
    {
        // Nothing is changed before the two saves, so they must neither mark the store as changed
        // nor write to it. Both checks are needed: the flag covers a change waiting in memory, the
        // text one that already reached the file.
        string before = File.ReadAllText(store.FilePath);
        PowerUpPersistence.SaveData();
        ConfigurationPersistence.SaveData();

        Assert.False(store.Preferences.HasUnsavedChanges);
        Assert.Equal(before, File.ReadAllText(store.FilePath));
    }
}
