namespace Quillmere.Game;

/// <summary>The scoring of a win, from its inputs alone: nothing read, nothing written.</summary>
public static class WinScoring
{
    public const int CoinsPerStar = 5;

    /// <summary>
    /// A classic result of <paramref name="moves"/> on a level solvable in <paramref name="minSteps"/>, against the
    /// level's stored <paramref name="best"/> (moves 0: never won). A result no better than the best on a level
    /// already won in order only moves the level to play on.
    /// </summary>
    public static ClassicWinScore Classic(int moves, int minSteps, LevelWonStats best, bool wonInOrder, bool coinsDoubled)
    {
        int stars = StarsWon(moves, minSteps);
        int newStars = Math.Max(0, stars - best.Stars);
        int prize = newStars * CoinsPerStar * (coinsDoubled ? 2 : 1);
        bool wonBefore = best.Moves != 0;
        bool beatsBest = !(wonBefore && moves >= best.Moves && best.Stars >= stars && wonInOrder);
        int movesToSave = Math.Min(moves, wonBefore ? best.Moves : int.MaxValue);
        return new ClassicWinScore(stars, newStars, prize, beatsBest, movesToSave, Math.Max(best.Stars, stars));
    }

    /// <summary>The coins of a challenge day won for the first time.</summary>
    public static int ChallengeCoins(int coinsPerVictory, bool coinsDoubled) => coinsPerVictory * (coinsDoubled ? 2 : 1);

    /// <summary>3 stars within one move of the fewest, 1 beyond three, otherwise 2.</summary>
    public static int StarsWon(int steps, int minSteps) =>
        steps <= minSteps + GameConstants.ThreeStarsLimitOffset ? 3
        : steps > minSteps + GameConstants.TwoStarsLimitOffset ? 1
        : 2;
}
