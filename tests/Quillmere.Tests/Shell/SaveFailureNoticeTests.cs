/*
 * Makes real saves fail by putting a file where the store's folder belongs, then checks the
 * notice, its retries and the hold on closing the window. The tests block the folder, save and
 * step once, after which the notice is up; once the folder is free, letting more than RetrySeconds
 * pass is enough for the notice to save again by itself. The last test only maps exceptions to
 * text keys and touches no folder.
 */
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Localization;
using Quillmere.Engine.UI;
using Quillmere.Persistence;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Support;
using Quillmere.Engine.Tests.Support;

namespace Quillmere.Tests.Shell;

/// <summary>A save that cannot reach the disk is shown, tried again, and cleared by the first one that does.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveFailureNoticeTests : IDisposable
{
    readonly ServicesRun run = new();
    readonly LogRecorder log = new();
    readonly SaveFailureNotice notice;

    public SaveFailureNoticeTests()
    {
        // English is loaded before the notice is built, because the tests look for English words
        // in its text.
        LocalizationSettings.Initialize(Platform.Assets.Resolve(GameLanguages.Folder), "en");
        notice = SaveFailureNotice.Build(new Node("Services"));
        run.Host.Step(2);
    }

    public void Dispose()
    {
        log.Dispose();
        run.Dispose();
    }

    string Folder => run.Store.Preferences.Folder;

    string Shown => notice.text.GetComponent<TextLabel>()!.Text;

    // A file where the store's folder must be refuses every write, even for root.
    void BlockTheFolder()
    {
        // The folder is moved aside, not deleted, so that what was saved before comes back with
        // FreeTheFolder.
        Directory.Move(Folder, Folder + "-away");
        File.WriteAllText(Folder, "");
    }

    void FreeTheFolder()
    {
        // The blocking file has to go first: Directory.Move fails when its destination exists.
        File.Delete(Folder);
        Directory.Move(Folder + "-away", Folder);
    }

    [Fact]
    public void A_failed_save_is_shown_naming_the_folder_tried_again_and_cleared_by_the_first_save_that_succeeds()
    {
        Assert.False(notice.IsShowing);
        BlockTheFolder();
        // The value stays in memory when the save fails, which is where the later retry takes it
        // from.
        CoinPersistence.data.Coins = 999;
        CoinPersistence.SaveData();
        run.Host.Step(1);

        Assert.True(notice.IsShowing);
        Assert.Contains("not being saved", Shown, StringComparison.Ordinal);
        Assert.Contains(Folder, Shown, StringComparison.Ordinal);

        FreeTheFolder();
        // The test does not call SaveData again, so only the notice's own retry can have cleared
        // it.
        run.Host.AdvanceSeconds(SaveFailureNotice.RetrySeconds + 0.5f);

        Assert.False(notice.IsShowing);
        // After the restart 999 can only come from the disk, which proves that the retry wrote the
        // coins and did not merely hide the notice.
        run.Store.Restart();
        Assert.Equal(999, CoinPersistence.data.Coins);
        Assert.True(log.Any(LogLevel.Info, "saved to"));
    }

    [Fact]
    public void Closing_the_window_while_saves_fail_asks_first_and_closes_once_they_succeed()
    {
        var window = run.Host.Platform.Window;
        BlockTheFolder();
        CoinPersistence.data.Coins = 640;
        CoinPersistence.SaveData();
        run.Host.Step(1);

        window.PressCloseButton();
        run.Host.Step(2);
        Assert.False(window.ShouldClose);
        var question = Assert.Single(SimpleDialog.Open);
        Assert.Equal(SaveFailureNotice.QuitQuestionKey, question.title.GetComponent<LocalizedText>()?.Key);
        // A second press while the question is open is refused too and must not stack another
        // question on the first.
        window.PressCloseButton();
        run.Host.Step(2);
        Assert.Single(SimpleDialog.Open);

        FreeTheFolder();
        run.Host.AdvanceSeconds(SaveFailureNotice.RetrySeconds + 0.5f);
        window.PressCloseButton();
        // No step comes between the press and this check: with saves working again, the press
        // itself lets the window close.
        Assert.True(window.ShouldClose);
        Assert.False(CloseGuard.TryHold());
    }

    // The system's own codes on this desktop (errno values).
    public static TheoryData<Exception, string> Faults => new()
    {
        { new UnauthorizedAccessException("denied"), "saves_failing_denied" },
        { new IOException("read-only file system", 30), "saves_failing_denied" },
        { new IOException("no space left on device", 28), "saves_failing_full" },
        { new IOException("file exists", 17), "saves_failing_blocked" },
        { new IOException("not a directory", 20), "saves_failing_blocked" },
        { new DirectoryNotFoundException("gone"), "saves_failing_blocked" },
        { new IOException("too many levels of symbolic links", 40), "saves_failing_other" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_told_in_the_players_words(Exception fault, string key)
    {
        // The numbers in Faults are not Windows codes, so there the test returns early and counts
        // as passed. Elsewhere code 28 must give saves_failing_full, while 40 has no words of its
        // own and falls to saves_failing_other.
        if (OperatingSystem.IsWindows())
            return;
        Assert.Equal(key, SaveFailure.NoticeKey(fault));
    }
}
