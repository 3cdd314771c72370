using Quillmere.Persistence;

namespace Quillmere.Services;

/// <summary>When the review prompt may be shown: far enough into the game, online, never answered, and not too soon.</summary>
public static class UserReviewAskingRule
{
    public const int DaysForFirstAsking = -1;
    public const int DaysForNextAsking = 30;
    public const int DontAskBeforeLevel = 13;
    public const int DontAskBeforeChallengesWon = 2;

    public static bool WillAskUserForReview(UserReviewData data, bool hasInternet, bool askMeLaterNeverPressed, int lastLevelWon,
        DateTime today, int tutorialLength, int currentLevel) =>
        currentLevel >= tutorialLength && hasInternet && lastLevelWon >= DontAskBeforeLevel
        && AllowsAsking(data, hasInternet, askMeLaterNeverPressed, today);

    public static bool WillAskUserForReviewChallenge(UserReviewData data, bool hasInternet, bool askMeLaterNeverPressed, DateTime today,
        int challengesWon) =>
        challengesWon >= DontAskBeforeChallengesWon && AllowsAsking(data, hasInternet, askMeLaterNeverPressed, today);

    static bool AllowsAsking(UserReviewData data, bool hasInternet, bool askMeLaterNeverPressed, DateTime today)
    {
        if (!hasInternet || !data.UserNeverAswered)
            return false;
        // The stored dates are UTC; today is taken the same way before the two are compared.
        var now = new JsonDateTime(today).ToDateTime();
        if (askMeLaterNeverPressed)
            return data.FirstPlayGame == DateTime.MinValue || data.FirstPlayGame < now.AddDays(-DaysForFirstAsking);
        return data.LastShowAskReview < now.AddDays(-DaysForNextAsking);
    }
}
