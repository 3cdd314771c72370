using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The scoring of a win from its inputs: stars, the stars above the best, the prize and what is written.</summary>
public sealed class WinScoringTests
{
    const int MinSteps = 10;

    [Theory]
    // moves, best moves, best stars, won in order, doubled | stars, new stars, prize, beats best, moves kept, stars kept
    [InlineData(10, 0, 0, false, false, 3, 3, 15, true, 10, 3)] // a first win
    [InlineData(10, 0, 0, false, true, 3, 3, 30, true, 10, 3)] // while the offer runs
    [InlineData(12, int.MaxValue, 0, false, false, 2, 2, 10, true, 12, 2)] // a level never read as won
    [InlineData(14, 10, 3, true, false, 1, 0, 0, false, 10, 3)] // a worse replay only moves on
    [InlineData(10, 10, 3, true, false, 3, 0, 0, false, 10, 3)] // an equal replay only moves on
    [InlineData(10, 10, 3, false, false, 3, 0, 0, true, 10, 3)] // an equal result out of order is written
    [InlineData(10, 11, 3, true, true, 3, 0, 0, true, 10, 3)] // fewer moves, no new stars, nothing paid
    [InlineData(12, 14, 1, true, false, 2, 1, 5, true, 12, 2)] // one star more pays one star
    [InlineData(15, 11, 2, true, false, 1, 0, 0, false, 11, 2)] // fewer stars keep the best
    public void A_classic_win_is_scored_against_the_stored_best(int moves, int bestMoves, int bestStars, bool wonInOrder, bool doubled,
        int stars, int newStars, int prize, bool beatsBest, int movesKept, int starsKept)
    {
        var score = WinScoring.Classic(moves, MinSteps, new LevelWonStats(bestMoves, bestStars), wonInOrder, doubled);

        Assert.Equal(new ClassicWinScore(stars, newStars, prize, beatsBest, movesKept, starsKept), score);
    }

    [Theory]
    [InlineData(30, false, 30)]
    [InlineData(30, true, 60)]
    public void A_challenge_day_pays_its_coins_doubled_while_the_offer_runs(int coinsPerVictory, bool doubled, int coins) =>
        Assert.Equal(coins, WinScoring.ChallengeCoins(coinsPerVictory, doubled));
}
