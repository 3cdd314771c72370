/*
 * Tests the review prompt at two levels. The rule tests pass a record and a fixed date straight to
 * UserReviewAskingRule; the others drive a whole classic run or a calendar node and look at the
 * open dialogs and the stored record. An answer changes UserReviewPersistence.data, which the next
 * reset of the level or showing of the calendar consults. The browser is replaced by a recorder,
 * so a rating can be made to succeed or fail.
 */
using Quillmere.Challenge;
using Quillmere.Engine.Core;
using Quillmere.Game;
using Quillmere.Persistence;
using Quillmere.Services;
using Quillmere.Settings;
using Quillmere.Shell;
using Quillmere.Tests.Classic;

namespace Quillmere.Tests.Services;

/// <summary>The review prompt: when the rule asks, where the prompt replaces the interstitial, and what each answer keeps.</summary>
[Collection(GameCollection.Name)]
public sealed class ReviewPromptTests : IDisposable
{
    static readonly DateTime Today = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);

    readonly ClassicRun run = new();
    readonly Func<string, bool> openerBefore = UrlOpener.Browser;
    readonly List<string> opened = [];

    public ReviewPromptTests()
    {
        // Being online is a condition for asking, so it is fixed here and the result does not hang
        // on the machine's network.
        AskUserReview.IsInternetReachable = static () => true;
        UrlOpener.Browser = url =>
        {
            opened.Add(url);
            return true;
        };
    }

    public void Dispose()
    {
        UrlOpener.Browser = openerBefore;
        run.Dispose();
    }

    /// <summary>
    /// Builds a record whose first play was 40 days ago. A negative daysSinceLater means never put
    /// off and is kept as MinValue; 0 would mean put off today.
    /// </summary>
    static UserReviewData Record(int daysSinceLater = -1, bool reviewed = false, bool declined = false) => UserReviewData.Fresh with
    {
        FirstPlay = new JsonDateTime(Today.AddDays(-40)),
        LastShow = daysSinceLater < 0 ? new JsonDateTime(DateTime.MinValue) : new JsonDateTime(Today.AddDays(-daysSinceLater)),
        Reviewed = reviewed,
        DontAskAgain = declined,
    };

    [Theory]
    [InlineData(12, 13, true, -1, false)] // one level short
    [InlineData(13, 14, true, -1, true)]
    [InlineData(13, 3, true, -1, false)] // replaying a tutorial level
    [InlineData(13, 14, false, -1, false)] // offline
    [InlineData(20, 21, true, 30, false)] // later, exactly 30 days ago
    [InlineData(20, 21, true, 31, true)]
    public void The_classic_rule(int lastLevelWon, int currentLevel, bool online, int daysSinceLater, bool asks)
    {
        var data = Record(daysSinceLater);

        // The wait has to be exceeded, not just reached: 30 days after a "later" does not ask and
        // 31 does. The third argument is true only for the cases that were never put off.
        Assert.Equal(asks, UserReviewAskingRule.WillAskUserForReview(data, online, daysSinceLater < 0, lastLevelWon, Today, 6, currentLevel));
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, false, false, true)]
    [InlineData(5, true, false, false)]
    [InlineData(5, false, true, false)]
    public void The_challenge_rule(int challengesWon, bool reviewed, bool declined, bool asks)
    {
        var data = Record(reviewed: reviewed, declined: declined);

        // Two won challenges are enough, but having reviewed or having declined each blocks the
        // question alone, even with five won.
        Assert.Equal(asks, UserReviewAskingRule.WillAskUserForReviewChallenge(data, true, true, Today, challengesWon));
    }

    void OpenGameAfter(int lastLevelWon)
    {
        // The progress has to be there before the game opens, because opening it is what decides
        // on the prompt.
        run.SetProgress(lastLevelWon);
        run.OpenGame();
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void The_prompt_takes_the_place_of_the_interstitial_once_13_levels_are_won(int lastLevelWon, bool prompted)
    {
        OpenGameAfter(lastLevelWon);

        // The controller may be null when nothing was asked; comparing with true counts that as
        // not shown.
        Assert.Equal(prompted, AskUserReview.Controller?.IsShown == true);
        Assert.Equal(prompted ? 1 : 0, SimpleDialog.Open.Count);
        // Whether or not the prompt comes up, the level behind it must have been built.
        Assert.NotNull(run.Board.CurrentLevel);
    }

    [Fact]
    public void Later_waits_thirty_days_from_the_showing_and_no_thanks_ends_it_for_good()
    {
        OpenGameAfter(13);
        var prompt = AskUserReview.Controller!;
        Assert.True(prompt.IsShown);

        run.Host.PressBack(); // later
        run.Host.Step();
        Assert.False(prompt.IsShown);
        // The full name is needed because the field Today of this class hides the type of the same
        // name.
        var now = Quillmere.Persistence.Today.Instance.NowAlowNoInternet;
        // The expected time passes through JsonDateTime as the stored one does, so both lose the
        // same precision. The minute of tolerance covers the time the test itself takes.
        Assert.Equal(new JsonDateTime(now).ToDateTime(), UserReviewPersistence.data.LastShowAskReview, TimeSpan.FromMinutes(1));
        // A reset runs through the step that may ask, so the prompt staying away shows that the
        // wait is respected.
        run.Flow.ResetLevel();
        run.Host.Step();
        Assert.False(prompt.IsShown);

        // A month and a day later.
        UserReviewPersistence.data.LastShow = new JsonDateTime(now.AddDays(-31));
        // The stored date was moved back instead of the clock moved on; 31 days is the first whole
        // number past the wait.
        run.Flow.ResetLevel();
        run.Host.Step();
        Assert.True(prompt.IsShown);

        // The last entry of the open dialogs is the topmost one, here the prompt that has just
        // come up.
        run.Host.TapNode(SimpleDialog.Open[^1].panel!.Find(AskUserReviewTemplate.NeverPath)!);
        run.Host.Step();
        run.Flow.ResetLevel();
        run.Host.Step();

        Assert.False(prompt.IsShown);
        Assert.True(UserReviewPersistence.data.DontAskAgain);
        // Neither "later" nor refusing may open the review page.
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rating_is_kept_only_when_the_review_page_opened(bool pageOpens)
    {
        // Replaces the constructor's opener with one that still records the address but reports
        // the result chosen by the case.
        UrlOpener.Browser = url =>
        {
            opened.Add(url);
            return pageOpens;
        };
        OpenGameAfter(13);

        run.Host.TapNode(SimpleDialog.Open[^1].yesButton.Node);
        run.Host.Step();
        // What the next run reads.
        var stored = StoredRecord.Read(UserReviewPersistence.UserReviewKey, static () => UserReviewData.Fresh);

        // The page is tried once in both cases; only the stored answer depends on whether it
        // opened.
        Assert.Equal([GameSettings.Current.review.reviewUrl], opened);
        Assert.Equal(pageOpens, stored.Reviewed);
        // Not answered when the page did not open: the question comes again once its wait is over.
        Assert.Equal(!pageOpens, UserReviewAskingRule.WillAskUserForReview(stored, true, false, 13,
            DateTime.UtcNow.AddDays(31), 6, 14));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)] // the calendar opened without a win
    public void Back_on_the_calendar_after_a_win_the_prompt_asks_once_two_challenges_are_won(int challengesWon, bool justWon, bool prompted)
    {
        run.OpenGame();
        ChallengePersistence.SaveChallengesWon(challengesWon);
        // Tells the prompt that the calendar is reached straight after a win. Without it even two
        // won challenges do not ask.
        AskUserReview.ChallengeWonSinceAsked = justWon;
        var calendar = new Node("Calendar");
        // The prompt is attached while the calendar is inactive, so that activating it below plays
        // the player's return, with the wins and the flag already set.
        calendar.SetActive(false);
        var prompt = new Node("Review Prompt", calendar).AddComponent(new AskUserReview { reviewType = ReviewType.challenge });

        calendar.SetActive(true);
        run.Host.Step(2);

        Assert.Equal(prompted, prompt.IsShown);
    }

    [Fact]
    public void The_prompt_never_opens_over_another_overlay_and_waits_on_the_calendar_until_it_closes()
    {
        run.SetProgress(13);
        run.OpenGame();
        // With 13 levels won, opening the game has already brought the prompt up. It is dismissed
        // and given a second to close, so that the checks start with no dialog open.
        SimpleDialog.Open[^1].DoNoAction();
        run.Host.AdvanceSeconds(1f);
        Assert.Empty(SimpleDialog.Open);
        UserReviewPersistence.data.LastShow = new JsonDateTime(DateTime.MinValue);

        // A gift or a result screen is up: the classic step leaves the prompt out.
        var gift = new Node("Gift Screen");
        // The modal layer is what makes this node count as an overlay; it needs no content.
        gift.AddComponent<Engine.UI.ModalLayer>();
        // The stored date was cleared above, so the 30 day wait cannot be the reason the prompt
        // stays away; the overlay is.
        run.Flow.ResetLevel();
        run.Host.Step();
        Assert.Empty(SimpleDialog.Open);

        // The calendar's prompt waits while the overlay stays, and shows once it is gone.
        ChallengePersistence.SaveChallengesWon(2);
        AskUserReview.ChallengeWonSinceAsked = true;
        var prompt = new Node("Review Prompt").AddComponent(new AskUserReview { reviewType = ReviewType.challenge });
        // Several frames pass with the overlay up, to show that the prompt keeps waiting and does
        // not merely start late.
        run.Host.Step(3);
        Assert.False(prompt.IsShown);
        gift.Destroy();
        // Nothing activates or asks the prompt again after the overlay is gone, so it has to
        // notice by itself within these frames.
        run.Host.Step(2);
        Assert.True(prompt.IsShown);
    }
}
