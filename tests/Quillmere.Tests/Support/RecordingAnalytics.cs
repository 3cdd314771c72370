/*
 * Keeps the analytics calls of a run as text lines in call order, so that a test can compare them
 * with plain strings.
 */
using Quillmere.Services.Analytics;

namespace Quillmere.Tests.Support;

/// <summary>Registered as the game's analytics; keeps every event as one line, "Event(arguments)", in order.</summary>
public sealed class RecordingAnalytics : IGameAnalytics
{
    /// <summary>
    /// Creating the recorder also registers it, so it has to exist before the action whose events a
    /// test wants to see.
    /// </summary>
    public RecordingAnalytics() => GameAnalytics.Register(this);

    public List<string> Events { get; } = [];

    public void WinningEvent(int gameLevel, int starsWon) => Events.Add($"WinningEvent({gameLevel},{starsWon})");
    public void ExpendedCoinsEvent(string expendedOn, int coins) => Events.Add($"ExpendedCoinsEvent({expendedOn},{coins})");
    public void CoinsWonEvent(string wonFrom, int coins) => Events.Add($"CoinsWonEvent({wonFrom},{coins})");
    public void RestartLevelEvent(int gameLevel, int stepsPlayed) => Events.Add($"RestartLevelEvent({gameLevel},{stepsPlayed})");
    /// <summary>
    /// The time of day is left out: a win on 10 March 2026 reads "DailyChallengeWon(2026-03-10)".
    /// </summary>
    public void DailyChallengeWon(DateTime date) => Events.Add($"DailyChallengeWon({date:yyyy-MM-dd})");
    public void AchievementEvent(string achievementId) => Events.Add($"AchievementEvent({achievementId})");
}
