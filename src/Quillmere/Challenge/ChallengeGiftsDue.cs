using Quillmere.Persistence;

namespace Quillmere.Challenge;

/// <summary>
/// Gifts the challenge's day bar has earned: 1 at 10 and at 20 days solved in a month, 3 for the whole month.
/// They are stored as due with the win, so leaving before the bar fills loses none, and handed on once.
/// </summary>
public static class ChallengeGiftsDue
{
    public const int GiftsAtMilestone = 1;
    public const int GiftsForFullMonth = 3;
    static readonly int[] Milestones = [10, 20];

    /// <summary>The gifts a month of <paramref name="monthDays"/> days earns when its solved days reach <paramref name="solved"/>.</summary>
    public static int ForSolvedDays(int solved, int monthDays) =>
        solved == monthDays ? GiftsForFullMonth : Array.IndexOf(Milestones, solved) >= 0 ? GiftsAtMilestone : 0;

    static readonly StoredInt due = new(ChallengePersistence.ChallengeGiftsDueKey, 0);

    public static int Count => due.Value;

    /// <summary>Adds gifts to those due and saves them (with the win's player action).</summary>
    public static void Add(int gifts)
    {
        if (gifts <= 0)
            return;
        due.Value += gifts;
        due.Save();
    }

    /// <summary>Hands every gift due to <paramref name="receiver"/> and forgets them; nothing happens without one.</summary>
    public static void HandOver(Action<int>? receiver)
    {
        int gifts = Count;
        if (gifts <= 0 || receiver == null)
            return;
        due.Value = 0;
        due.Save();
        receiver(gifts);
    }
}
