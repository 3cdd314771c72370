/*
 * Separates reporting from its destination: GameAnalytics calls whichever implementation is
 * registered, and AnalyticsEvents turns each call into a custom event.
 */
namespace Quillmere.Services.Analytics;

/// <summary>The game's analytics events.</summary>
public interface IGameAnalytics
{
    void WinningEvent(int gameLevel, int starsWon);
    void ExpendedCoinsEvent(string expendedOn, int coins);
    void CoinsWonEvent(string wonFrom, int coins);
    void RestartLevelEvent(int gameLevel, int stepsPlayed);
    void DailyChallengeWon(DateTime date);
    void AchievementEvent(string achievementId);
}
