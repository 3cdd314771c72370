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

        Assert.Equal(asks, UserReviewAskingRule.WillAskUserForReviewChallenge(data, true, true, Today, challengesWon));
    }

    void OpenGameAfter(int lastLevelWon)
    {
        run.SetProgress(lastLevelWon);
        run.OpenGame();
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void The_prompt_takes_the_place_of_the_interstitial_once_13_levels_are_won(int lastLevelWon, bool prompted)
    {
        OpenGameAfter(lastLevelWon);

        Assert.Equal(prompted, AskUserReview.Controller?.IsShown == true);
        Assert.Equal(prompted ? 1 : 0, SimpleDialog.Open.Count);
        Assert.NotNull(run.Board.CurrentLevel);
    }

    [Fact]
    public void Later_asks_again_before_the_next_level_and_no_thanks_never_again()
    {
        OpenGameAfter(13);
        var prompt = AskUserReview.Controller!;

        run.Host.PressBack(); // later
        run.Host.Step();
        Assert.False(prompt.IsShown);
        run.Flow.ResetLevel();
        run.Host.Step();
        Assert.True(prompt.IsShown);

        run.Host.TapNode(SimpleDialog.Open[^1].panel!.FindChild(AskUserReviewTemplate.NeverButton)!);
        run.Host.Step();
        run.Flow.ResetLevel();
        run.Host.Step();

        Assert.False(prompt.IsShown);
        Assert.True(UserReviewPersistence.data.DontAskAgain);
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rating_is_kept_only_when_the_review_page_opened(bool pageOpens)
    {
        UrlOpener.Browser = url =>
        {
            opened.Add(url);
            return pageOpens;
        };
        OpenGameAfter(13);

        run.Host.TapNode(SimpleDialog.Open[^1].yesButton.Node);
        run.Host.Step();
        StoredRecords.ForgetAll();
        UserReviewPersistence.LoadData();

        Assert.Equal([GameSettings.Current.review.reviewUrl], opened);
        Assert.Equal(pageOpens, UserReviewPersistence.data.Reviewed);
        Assert.Equal(!pageOpens, AskUserReview.WillAskUserForReviewClassic(6));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_challenge_winning_screen_asks_once_two_challenges_are_won(int challengesWon, bool prompted)
    {
        run.OpenGame();
        ChallengePersistence.SaveChallengesWon(challengesWon);
        var winningScreen = new Node("Winning Challenge");
        winningScreen.SetActive(false);
        var prompt = new Node("Review Prompt", winningScreen).AddComponent(new AskUserReview { reviewType = ReviewType.challenge });

        winningScreen.SetActive(true);
        run.Host.Step(2);

        Assert.Equal(prompted, prompt.IsShown);
    }
}
