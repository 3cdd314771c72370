namespace Quillmere.Challenge;

/// <summary>
/// Gifts the challenge's day bar earns: 1 at 10 and at 20 days solved in a month, 3 for the whole month.
/// They are stored as due with the win (see the rewards' gifts due), so leaving before the bar fills loses none.
/// </summary>
public static class ChallengeGiftsDue
{
    public const int GiftsAtMilestone = 1;
    public const int GiftsForFullMonth = 3;
    static readonly int[] Milestones = [10, 20];

    /// <summary>The gifts a month of <paramref name="monthDays"/> days earns when its solved days reach <paramref name="solved"/>.</summary>
    public static int ForSolvedDays(int solved, int monthDays) =>
        solved == monthDays ? GiftsForFullMonth : Array.IndexOf(Milestones, solved) >= 0 ? GiftsAtMilestone : 0;
}
