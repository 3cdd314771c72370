/*
 * Turns each gameplay event into a named custom event with name and value pairs, and hands it to
 * the analytics service of the current services platform. The platform is looked up on each call,
 * so one put in later receives the events that follow. Consent is not checked here;
 * JsonLinesAnalytics drops events while it is not collecting.
 */
namespace Quillmere.Services.Analytics;

/// <summary>The game's events as custom events of the analytics service.</summary>
public sealed class AnalyticsEvents : IGameAnalytics
{
    static IAnalyticsService Analytics => ServicesPlatform.Current.Analytics;

    public void WinningEvent(int gameLevel, int starsWon) =>
        Analytics.CustomData("WinningLevel", ("starsWon", starsWon), ("gameLevel", gameLevel));

    public void ExpendedCoinsEvent(string expendedOn, int coins) =>
        Analytics.CustomData("expendedCoins", ("expendedOn", expendedOn), ("coins", coins));

    public void CoinsWonEvent(string wonFrom, int coins) =>
        Analytics.CustomData("coinsWon", ("wonFrom", wonFrom), ("coins", coins));

    public void RestartLevelEvent(int gameLevel, int stepsPlayed) =>
        Analytics.CustomData("restartLevel", ("gameLevel", gameLevel), ("stepsPlayed", stepsPlayed));

    /// <summary>
    /// Sent as an int, so JsonLinesAnalytics writes a JSON number; the time of day is lost.
    /// </summary>
    public void DailyChallengeWon(DateTime date) =>
        Analytics.CustomData("dailyChallengeWon", ("dailyChallengeDay", DailyChallengeDay(date)));

    public void AchievementEvent(string achievementId) =>
        Analytics.CustomData("achievement", ("achievementId", achievementId));

    /// <summary>The day as one number: 5 March 2024 is 20240305.</summary>
    public static int DailyChallengeDay(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
