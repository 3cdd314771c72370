using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>What comes between two levels: the level at once, the review prompt or an advert.</summary>
public sealed class BetweenLevelsTests
{
    const int TutorialLength = 5;

    [Theory]
    // last level won, level to build, review due, advert ready | step
    [InlineData(-1, 0, true, true, BetweenLevelsStep.BuildNow)] // a new player's lessons
    [InlineData(9, 4, true, true, BetweenLevelsStep.BuildNow)] // the last quiet lesson
    [InlineData(10, 4, true, true, BetweenLevelsStep.ReviewPrompt)] // a lesson replayed by a player further on
    [InlineData(9, 5, true, true, BetweenLevelsStep.ReviewPrompt)] // the first level past the lessons
    [InlineData(9, 5, false, true, BetweenLevelsStep.Advert)]
    [InlineData(9, 5, false, false, BetweenLevelsStep.BuildNow)] // no advert to play
    [InlineData(20, 21, true, false, BetweenLevelsStep.ReviewPrompt)] // the prompt needs no advert
    public void A_classic_level_follows_the_review_prompt_before_an_advert(int lastLevelWon, int levelIndex, bool reviewDue, bool advertReady,
        BetweenLevelsStep step) =>
        Assert.Equal(step, BetweenLevels.Classic(lastLevelWon, levelIndex, TutorialLength, () => reviewDue, advertReady));

    [Fact]
    public void The_quiet_lessons_never_ask_whether_the_review_is_due()
    {
        int asked = 0;

        BetweenLevels.Classic(3, 2, TutorialLength, () => ++asked > 0, advertReady: true);

        Assert.Equal(0, asked);
    }

    [Theory]
    // last level won, level to build, review due, advert ready | step, for a player who chose calm play
    [InlineData(20, 21, false, true, BetweenLevelsStep.BuildNow)] // the next level, no advert
    [InlineData(20, 20, false, true, BetweenLevelsStep.BuildNow)] // a restart, no advert
    [InlineData(20, 21, true, true, BetweenLevelsStep.ReviewPrompt)] // the prompt is no advert and keeps its turn
    public void Calm_play_leaves_the_adverts_out_between_levels_and_before_a_restart(int lastLevelWon, int levelIndex, bool reviewDue,
        bool advertReady, BetweenLevelsStep step) =>
        Assert.Equal(step, BetweenLevels.Classic(lastLevelWon, levelIndex, TutorialLength, () => reviewDue, advertReady, calmPlay: true));

    [Fact]
    public void Calm_play_leaves_the_advert_out_before_a_challenge() =>
        Assert.Equal(BetweenLevelsStep.BuildNow, BetweenLevels.Challenge(advertReady: true, calmPlay: true));

    [Theory]
    [InlineData(true, BetweenLevelsStep.Advert)]
    [InlineData(false, BetweenLevelsStep.BuildNow)]
    public void A_challenge_follows_an_advert_whenever_one_can_play(bool advertReady, BetweenLevelsStep step) =>
        Assert.Equal(step, BetweenLevels.Challenge(advertReady));
}
