using Quillmere.Game;

namespace Quillmere.Endless;

/// <summary>
/// What an endless win pays, from its inputs alone. Stars follow the classic rule against the code's proven
/// fewest moves; only stars new to the code pay, <see cref="CoinsPerStar"/> coin each, and no more than
/// <see cref="CoinsPerDay"/> coins a day in all. So a code pays at most a fifth of a classic level, a day
/// no more than one classic level, and endless stars never fill the gift bar or count for missions.
/// </summary>
public static class EndlessScoring
{
    public const int CoinsPerStar = 1;
    public const int CoinsPerDay = 3 * WinScoring.CoinsPerStar;

    public static EndlessWinScore Score(int moves, int minSteps, EndlessBest? best, int coinsPaidToday)
    {
        int stars = WinScoring.StarsWon(moves, minSteps);
        int newStars = Math.Max(0, stars - (best?.stars ?? 0));
        int coins = Math.Clamp(newStars * CoinsPerStar, 0, Math.Max(0, CoinsPerDay - coinsPaidToday));
        bool newBest = best == null || moves < best.moves;
        return new EndlessWinScore(stars, newStars, coins, newBest);
    }

    /// <summary>A day as the record keeps it, yyyymmdd.</summary>
    public static int DayNumber(DateTime day) => day.Year * 10000 + day.Month * 100 + day.Day;
}

/// <summary>The stars of an endless win, those new to its code, the coins it pays and whether it beats the code's best moves.</summary>
public readonly record struct EndlessWinScore(int Stars, int NewStars, int Coins, bool NewBest);
